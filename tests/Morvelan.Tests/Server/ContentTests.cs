/*
 * Reads the JSON files in the repository's content folder without starting a server. One test
 * walks the raw JSON of each file for empty texts, while the other loads the folder through
 * DrelContent and pins the ids and keys that must not drift.
 */
using System.Text.Json;
using Morvelan.Server.Content;
using Morvelan.Server.Store;

namespace Morvelan.Tests.Server;

/// <summary>Drel as data is checked like code: both languages everywhere, and the numbering the screens rely on.</summary>
public sealed class ContentTests
{
    static readonly string Dir = Path.Combine(TestServer.RepoRoot(), "content");

    [Fact]
    public void EveryTextHasBothLanguages()
    {
        var missing = new List<string>();
        // Recurses through objects and arrays, extending the path as it goes, so a failure names
        // the place, such as "file.json.areas[2].name".
        void Walk(JsonElement e, string where)
        {
            if (e.ValueKind == JsonValueKind.Object)
            {
                var names = e.EnumerateObject().Select(p => p.Name).ToHashSet();
                // Only an object with exactly the keys jp and en counts as a text. For example, an
                // empty jp beside a filled en records the path once, even if both are empty.
                // Values that are not strings are left to the recursion below.
                if (names.SetEquals(["jp", "en"]) && new[] { e.GetProperty("jp"), e.GetProperty("en") }
                    .Any(t => t.ValueKind == JsonValueKind.String && t.GetString() is not { Length: > 0 }))
                    missing.Add(where);
                foreach (var p in e.EnumerateObject()) Walk(p.Value, $"{where}.{p.Name}");
            }
            else if (e.ValueKind == JsonValueKind.Array)
            {
                var i = 0;
                foreach (var item in e.EnumerateArray()) Walk(item, $"{where}[{i++}]");
            }
        }
        foreach (var file in Directory.GetFiles(Dir, "*.json", SearchOption.AllDirectories))
            Walk(JsonDocument.Parse(File.ReadAllText(file)).RootElement, Path.GetFileName(file));
        // Checked after all files are walked, so one failure lists every gap found.
        Assert.Empty(missing);
    }

    [Fact]
    public void MissionsAreNumberedAsTheClearPicturesAndEveryAreaButVodeHasABoss()
    {
        var content = DrelContent.Load(Dir);
        // Numbers come from PlayedMissions rather than from the raw mission list, and must run on
        // from one area to the next.
        var played = content.Areas.Areas.ToDictionary(a => a.Key, a => DrelContent.PlayedMissions(a).Select(m => m.MissionId).ToArray());
        Assert.Equal([1, 2, 3, 4], played["drel"]);
        Assert.Equal([5, 6, 7, 8], played["zuver"]);
        Assert.Equal([9, 10], played["zararav"]);
        Assert.Equal([11], played["doro"]);
        Assert.Equal([12, 13, 14, 15], played["okudrel"]);
        Assert.Equal([16], played["vode"]);
        // The comparison is ordered, so the bosses must also follow the order of the areas. A
        // BossVoragId of 0 means no boss and is filtered out before the lookup.
        Assert.Equal(["plathe", "sirren", "wagrun", "vennik", "frask"],
            content.Areas.Areas.Where(a => a.BossVoragId != 0).Select(a => content.VoragById[a.BossVoragId].Key));
        Assert.All(content.Areas.Areas.SelectMany(a => a.Missions), m => Assert.Equal(4, m.Lines.Count));
        // Rivals appear beside members in the rankings, so their names must pass the same check as
        // a member's.
        Assert.All(content.Rivals.Rivals, r => Assert.True(MemberStore.IsValidUserName(r.UserName), r.UserName));
        Assert.Equal(Enumerable.Range(1, 8), content.ArSpots.ArSpots.Select(s => s.ArSpotId));
    }
}
