/*
 * Loads the content files into one object and builds the look-ups by id. Load reads the master,
 * Vorag and area files first, because the legal texts need the master file and the enemy
 * placements need the other two. The look-ups point at the same objects as the file lists. Missing
 * files, repeated ids and unknown Vorag kinds throw during Load, so no partly filled object is
 * returned.
 */
using System.Text.Json;

namespace Morvelan.Server.Content;

/// <summary>Drel as data, read once from the content folder, with the look-ups the calls need.</summary>
public sealed class DrelContent
{
    /// <summary>
    /// The naming policy ties C# names to file keys, so AreaId is read from area_id; renaming a
    /// property changes the key it reads. Comments in the files are skipped.
    /// </summary>
    static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public required AreasFile Areas { get; init; }
    public required VoragsFile Vorags { get; init; }
    public required ItemsFile Items { get; init; }
    public required AwardsFile Awards { get; init; }
    public required ArSpotsFile ArSpots { get; init; }
    public required AuthorMemoriesFile AuthorMemories { get; init; }
    public required NewsFile News { get; init; }
    public required InformationFile Information { get; init; }
    public required CampaignsFile Campaigns { get; init; }
    public required RivalsFile Rivals { get; init; }
    public required MaintenanceFile Maintenance { get; init; }
    public required MasterFile Master { get; init; }
    public required IReadOnlyDictionary<string, Localized> Texts { get; init; }

    /// <summary>
    /// The empty defaults apply only to an object built without Load, since the setters are
    /// private.
    /// </summary>
    public IReadOnlyDictionary<int, VoragContent> VoragById { get; private init; } = new Dictionary<int, VoragContent>();
    public IReadOnlyDictionary<int, (AreaContent Area, MissionContent Mission)> MissionById { get; private init; } =
        new Dictionary<int, (AreaContent, MissionContent)>();
    /// <summary>
    /// Ids come from EnemyPlacement.IdOf and must not collide. In mission 7 the boss is 719, the
    /// same id as a ninth enemy in the back line, so a mission with a boss has room for eight
    /// there.
    /// </summary>
    public IReadOnlyDictionary<int, EnemyPlacement> EnemyById { get; private init; } = new Dictionary<int, EnemyPlacement>();

    public static DrelContent Load(string dir)
    {
        // Deserialize gives null when the file holds only the JSON word null, and that is reported
        // by file name. A file with no text at all fails earlier, in the parser.
        T Read<T>(string name) => JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(dir, name)), Json)
            ?? throw new InvalidDataException($"{name} is empty");
        var master = Read<MasterFile>("master.json");
        var vorags = Read<VoragsFile>("vorags.json");
        var areas = Read<AreasFile>("areas.json");
        var voragById = vorags.Vorags.ToDictionary(v => v.VoragId);
        return new DrelContent
        {
            Areas = areas,
            Vorags = vorags,
            Items = Read<ItemsFile>("items.json"),
            Awards = Read<AwardsFile>("awards.json"),
            ArSpots = Read<ArSpotsFile>("ar_spots.json"),
            AuthorMemories = Read<AuthorMemoriesFile>("author_memories.json"),
            News = Read<NewsFile>("news.json"),
            Information = Read<InformationFile>("information.json"),
            Campaigns = Read<CampaignsFile>("campaigns.json"),
            Rivals = Read<RivalsFile>("rivals.json"),
            Maintenance = Read<MaintenanceFile>("maintenance.json"),
            Master = master,
            Texts = LegalTexts.Load(dir, master),
            VoragById = voragById,
            MissionById = areas.Areas.SelectMany(a => a.Missions.Select(m => (a, m))).ToDictionary(p => p.m.MissionId),
            EnemyById = areas.Areas
                .SelectMany(a => a.Missions.SelectMany(m => EnemyPlacement.Of(a, m, voragById)))
                .ToDictionary(e => e.EnemyId),
        };
    }

    /// <summary>
    /// Scans all enemies at each enumeration, and an unknown mission gives an empty sequence.
    /// </summary>
    public IEnumerable<EnemyPlacement> EnemiesOf(int missionId) => EnemyById.Values.Where(e => e.Mission.MissionId == missionId);

    /// <summary>The missions that count towards clearing an area (memory places do not).</summary>
    public static IEnumerable<MissionContent> PlayedMissions(AreaContent area) => area.Missions.Where(m => !m.AuthorMemory);
}
