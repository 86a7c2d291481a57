using Morvelan.Catalogue;
using Morvelan.Engine;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Protocol;
using Morvelan.Tests.Server;

namespace Morvelan.Tests.Spots;

/// <summary>The real game against the real server, as a player who has cleared some missions, at one of the AR spots' screens.</summary>
public static class SpotGame
{
    /// <summary>Drel's first area (its spots 2, 4 and 6 open with it) and Doro's one mission (spot 8).</summary>
    public static readonly int[] DrelMissions = [1, 2, 3, 4];
    public const int DoroMission = 11;

    public static async Task<GameStart> AtAsync(TestServer server, string scene, int[]? cleared = null, Action<GameContext>? prepare = null,
        Language language = Language.Japanese, bool developer = false, string? token = null, List<string>? log = null)
    {
        var player = await server.NewPlayerAsync("Walker", language == Language.English ? "en" : "jp");
        foreach (var mission in cleared ?? [DoroMission]) await ClearAsync(player, mission);
        if (developer)
        {
            var user = await player.CallAsync<UserResponseObject>(ApiPaths.User);
            Assert.True(await server.Server.SetDebugFlagAsync(user.member_no!, true));
        }
        return new()
        {
            Scene = scene,
            Server = server.Server.BaseAddress.ToString().TrimEnd('/'),
            Language = language,
            Log = log,
            // The AR scene itself is another screen's; where it is not built, a stand-in shows that it was reached.
            Install = g =>
            {
                if (!g.Scenes.HasScene(SceneNames.PhotoAR)) g.Scenes.RegisterScene(SceneNames.PhotoAR, s => TestGame.StandIn(s, SceneNames.PhotoAR));
            },
            Prepare = () =>
            {
                PlayerPrefsZor.SetString(Def.PlayerPrefsKey.MEMBER_TOKEN, token ?? player.Token);
                prepare?.Invoke(GameContext.Current);
            },
        };
    }

    static async Task ClearAsync(Player player, int mission)
    {
        var e = await player.CallAsync<EnemiesResponseObject>(ApiPaths.Enemies, ("mission_id", $"{mission}"));
        foreach (var enemy in new[] { e.enemies1, e.enemies2, e.enemies3, e.enemies4 }.SelectMany(l => l ?? []).Where(x => x.enemy_class != 5 && !x.delete_flag))
            Assert.True((await player.CallAsync<BattleResultResponseObject>(ApiPaths.BattleResult,
                ("enemy_id", $"{enemy.enemy_id}"), ("result", BattleResults.Win), ("evaluation", "80"))).ok);
    }
}
