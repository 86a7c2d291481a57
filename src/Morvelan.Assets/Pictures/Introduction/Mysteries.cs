/*
 * Joins two sources into one list of mysteries: the titles and areas from content/areas.json, and
 * the messages and clue motifs written in the table here. Load runs once, when the class is first
 * used, and All then serves the result. The mission id is the key between the two sources, and a
 * mission needs an entry in both to appear.
 */
using System.Text.Json;

namespace Morvelan.Assets.Pictures.Introduction;

/// <summary>Each mission's small mystery: its title (from the town's data), its message and what its clues show.</summary>
public sealed record Mystery(int MissionId, int Area, string TitleJp, string TitleEn, string MessageJp, string MessageEn, Motif[] Clues);

public static class Mysteries
{
    /// <summary>
    /// Must stay above All: static initialisers run in the order written, and Load reads this
    /// table. Japanese messages carry their own \n because Letters breaks lines only there and at
    /// spaces. The position of a motif sets its picture's number, so reordering clues swaps what
    /// the numbered files show.
    /// </summary>
    static readonly Dictionary<int, (string jp, string en, Motif[] clues)> Texts = new()
    {
        [1] = ("石畳の下から、\n夜ごと鼓動が聞こえる。", "Every night a heartbeat rises from under the cobbles.", [Motif.Cobbles, Motif.Lantern]),
        [2] = ("時計は三時で止まった。\n影だけが動いている。", "The clock stopped at three. Only its shadow still moves.", [Motif.Clock, Motif.Shadow]),
        [3] = ("開かずの蔵の扉に、\n内側から爪の跡。", "Claw marks on the sealed storehouse door, from the inside.", [Motif.Door, Motif.Rope, Motif.Mask]),
        [4] = ("渡し舟が、\n誰も乗せずに岸を離れた。", "The ferry left the bank with no one aboard.", [Motif.Boat, Motif.Ripple]),
        [5] = ("散った花びらに、\n巨きな足跡が残っている。", "Giant footprints lie pressed into the fallen petals.", [Motif.Petals, Motif.Footprints]),
        [6] = ("茶屋の裏で、\n二つの灯がまばたきをした。", "Behind the teahouse, two lights blinked.", [Motif.Teacup, Motif.Eyes, Motif.Lantern]),
        [7] = ("水門の鐘が、\n風もないのに鳴りつづける。", "The floodgate bell keeps ringing with no wind.", [Motif.Bell, Motif.Crack]),
        [8] = ("放水路の轟きに、\n低い唸りがまじる。", "A low growl runs beneath the roar of the spillway.", [Motif.Spray, Motif.Eyes]),
        [9] = ("湯けむりの向こうに、\n仮面の顔が浮かぶ。", "A masked face floats beyond the steam.", [Motif.Mask, Motif.Lantern, Motif.Eyes]),
        [10] = ("源泉が、\n溶岩のように赤く光った。", "The spring's source glowed red like molten rock.", [Motif.Lava, Motif.Shadow]),
        [11] = ("牛たちが一斉に、\n丘の向こうを見つめている。", "Every cow stares at something beyond the hill.", [Motif.Fence, Motif.Footprints]),
        [12] = ("雪の杉並木に、\n根を引きずった跡。", "Tracks of dragged roots cross the snowy cedar avenue.", [Motif.Roots, Motif.Footprints, Motif.Shadow]),
        [13] = ("吊り橋が、\n重いものを渡したように揺れた。", "The bridge swayed as if something heavy had crossed.", [Motif.Bridge, Motif.Rope]),
        [14] = ("凍った滝の中に、\n大きな目がひとつ。", "One great eye waits inside the frozen falls.", [Motif.IceEye, Motif.Crack]),
        [15] = ("奥宮の注連縄が、\nひとりでにほどけた。", "The inner shrine's sacred rope untied itself.", [Motif.Rope, Motif.Torii, Motif.Moon]),
        [16] = ("満月の湖に、\n鳥居がふたつ映っている。", "The full-moon lake shows two gates where one stands.", [Motif.Moon, Motif.Torii]),
    };

    public static IReadOnlyList<Mystery> All { get; } = Load();

    static List<Mystery> Load()
    {
        // A missing file, bad JSON or an absent property throws here, and so surfaces as a type
        // initialisation error at the first use of the class.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AssetBuild.RepoRoot(), "content", "areas.json")));
        var list = new List<Mystery>();
        foreach (var area in doc.RootElement.GetProperty("areas").EnumerateArray())
            foreach (var m in area.GetProperty("missions").EnumerateArray())
            {
                int id = m.GetProperty("mission_id").GetInt32();
                // Missions without a text are passed over silently, and so get no title, message
                // or clues.
                if (!Texts.TryGetValue(id, out var t)) continue;
                var title = m.GetProperty("title");
                // Entries keep the order of the JSON file, not that of the ids. The strings are
                // separate from the document, so they outlive its disposal.
                list.Add(new Mystery(id, area.GetProperty("area_id").GetInt32(), title.GetProperty("jp").GetString()!, title.GetProperty("en").GetString()!, t.jp, t.en, t.clues));
            }
        return list;
    }
}
