using Morvelan.Engine;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;
using Morvelan.Game;
using Morvelan.Game.Core;

namespace Morvelan.Catalogue;

public enum Language { Japanese, English }

/// <summary>Opens catalogue entries on a game: headless for pictures and tests, or in a window.</summary>
public static class CatalogueRun
{
    /// <summary>The game with the development scenes added.</summary>
    public static MorvelanGame Definition() => new MorvelanGame().With(Stage.Install);

    /// <summary>Stored settings that a returning player in this language and screen shape has.</summary>
    public static void PrepareProfile(GameContext game, Language language)
    {
        int num = language == Language.English ? ZorUtility.LANGUAGE_ENGLISH : ZorUtility.LANGUAGE_JAPANESE;
        PlayerPrefsZor.SetInt(Def.PlayerPrefsKey.APP_LANGUAGE_NUM, num);
        PlayerPrefsZor.SetString(Def.PlayerPrefsKey.APP_LANGUAGE_CODE, ZorUtility.GetCountryCode(num));
        PlayerPrefsZor.SetBool(Def.PlayerPrefsKey.IS_LANGUAGE_SET, true);
        PlayerPrefsZor.SetFloat(Def.PlayerPrefsKey.VAL_APP_ASPECT, game.Screen.Aspect);
        PlayerPrefsZor.SetBool(Def.PlayerPrefsKey.IS_ASPECT_DEFAULT, game.Screen.Aspect > Def.Common.ASPECT_BOUND_VALUE);
    }

    /// <summary>Starts an entry on a game that has not run a frame yet.</summary>
    public static void Start(GameContext game, CatalogueEntry entry, Language language)
    {
        game.MakeCurrent();
        PrepareProfile(game, language);
        entry.Prepare?.Invoke(game);
        entry.Open(game);
    }

    /// <summary>A headless game showing the entry, settled.</summary>
    public static HeadlessHost Headless(CatalogueEntry entry, Language language, ScreenShape shape, string assets, bool catchExceptions = true)
    {
        // Only the last frame is drawn: settling is behaviour, and drawing every frame on the CPU is slow.
        var host = Settled(entry, language, shape, assets, catchExceptions, target: null);
        host.Draw = true;
        host.Step();
        return host;
    }

    /// <summary>
    /// A game brought to the entry's state as the tests bring it (settled, its act done, waiting for outside work
    /// on the way), drawing every frame into <paramref name="target"/> when one is given and drawing nothing otherwise,
    /// with the host's further <paramref name="services"/> (an album for the photos) when it offers them.
    /// </summary>
    public static HeadlessHost Settled(CatalogueEntry entry, Language language, ScreenShape shape, string assets, bool catchExceptions, IFrameTarget? target,
        IReadOnlyDictionary<Type, object>? services = null)
    {
        var platform = new Platforms
        {
            Settings = new MemorySettingsStore(),
            Resources = new FolderResources(Path.Combine(assets, "resources")),
            Extra = services?.ToDictionary() ?? [],
        };
        var host = new HeadlessHost(Definition(), platform, shape, draw: false) { Target = target };
        host.Game.Scenes.CatchExceptions = catchExceptions;
        // The entry's set-up and act are game code run between frames: on the loop, so that what they await
        // comes back to a frame.
        host.OnLoop(() => Start(host.Game, entry, language));
        host.Wait(entry.Settle);
        if (entry.Act is { } act) host.OnLoop(() => act(host));
        return host;
    }

    /// <summary>The built assets: MORVELAN_ASSETS, or artifacts/assets above the working directory.</summary>
    public static string FindAssets()
    {
        if (Environment.GetEnvironmentVariable("MORVELAN_ASSETS") is { Length: > 0 } env) return env;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "artifacts", "assets");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("no built assets: run ./run or ./test once");
    }
}
