using Morvelan.Catalogue;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Game;

namespace Morvelan.Tests;

/// <summary>The real game, headless on a manual clock, with a scene of the test's own when it needs one.</summary>
public static class TestGame
{
    public static string Assets => CatalogueRun.FindAssets();

    /// <summary>The result of a task the host has already run to its end, or the exception it ended with.</summary>
    public static T Completed<T>(this Task<T> task)
    {
        Assert.True(task.IsCompleted, "the task has not ended");
#pragma warning disable RS0030 // The task has ended: reading its result does not wait.
        return task.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    public static Platforms Platform(ISettingsStore? settings = null, List<string>? log = null) => new()
    {
        Settings = settings ?? new MemorySettingsStore(),
        Resources = new FolderResources(Path.Combine(Assets, "resources")),
        LogSink = (level, line) => { lock (log ?? []) log?.Add($"{level}: {line}"); },
    };

    /// <summary>A game whose first scene is built by the test; exceptions in components fail the test.</summary>
    public static HeadlessHost Start(Action<Scene> build, Platforms? platform = null, ScreenShape shape = ScreenShape.Standard)
    {
        var definition = new MorvelanGame().With(g => g.Scenes.RegisterScene("TestScene", build));
        var host = new HeadlessHost(definition, platform ?? Platform(), shape, draw: false);
        host.Game.Scenes.CatchExceptions = false;
        CatalogueRun.PrepareProfile(host.Game, Language.Japanese);
        host.Start("TestScene");
        host.Step();
        return host;
    }

    public static HeadlessHost Open(string catalogueEntry, Language language = Language.Japanese, ScreenShape shape = ScreenShape.Standard) =>
        CatalogueRun.Headless(Morvelan.Catalogue.Catalogue.Find(catalogueEntry)!, language, shape, Assets, catchExceptions: false);
}
