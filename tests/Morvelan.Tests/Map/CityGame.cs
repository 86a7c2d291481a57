using Morvelan.Catalogue;
using Morvelan.Engine;
using Morvelan.Engine.Platform;
using Morvelan.Game.Core;
using Morvelan.Tests.Server;

namespace Morvelan.Tests.Map;

/// <summary>The real game against the real server, as a registered player, starting at one of the city's screens.</summary>
public static class CityGame
{
    public const string BattleOpening = "BattleOpeningScene";

    /// <summary>A new registered player of the real server, about to open <paramref name="scene"/>.</summary>
    public static async Task<GameStart> AtAsync(TestServer server, string scene, Action<GameContext>? prepare = null,
        Language language = Language.Japanese, Platforms? platform = null, bool developer = false)
    {
        var player = await server.NewPlayerAsync("Walker", language == Language.English ? "en" : "jp");
        if (developer)
        {
            var user = await player.CallAsync<Morvelan.Protocol.UserResponseObject>(Morvelan.Protocol.ApiPaths.User);
            Assert.True(await server.Server.SetDebugFlagAsync(user.member_no!, true));
        }
        return new()
        {
            Scene = scene,
            Server = server.Server.BaseAddress.ToString().TrimEnd('/'),
            Language = language,
            Platform = platform,
            // The battle opening belongs to the battle; where it is not built yet, the stand-in takes its place.
            Install = g =>
            {
                if (!g.Scenes.HasScene(BattleOpening)) g.Scenes.RegisterScene(BattleOpening, s => TestGame.StandIn(s, BattleOpening));
            },
            Prepare = () =>
            {
                PlayerPrefsZor.SetString(Def.PlayerPrefsKey.MEMBER_TOKEN, player.Token);
                prepare?.Invoke(GameContext.Current);
            },
        };
    }
}
