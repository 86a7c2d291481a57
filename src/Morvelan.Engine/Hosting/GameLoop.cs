using Morvelan.Engine.Scenes;
using SkiaSharp;

namespace Morvelan.Engine.Hosting;

/// <summary>
/// One frame: input, continuations, physics steps, updates, routines, animation, drawing, end of frame,
/// then a pending scene load.
/// </summary>
public sealed class GameLoop(GameContext game)
{
    double fixedAccumulator;

    /// <summary>Runs a frame and draws it on <paramref name="canvas"/>; <paramref name="snapshot"/> reads back what the canvas holds so far.</summary>
    public void Frame(SKCanvas? canvas, Func<SKImage?>? snapshot = null) => Run(canvas, snapshot, null, redraw: true);

    /// <summary>
    /// Runs a frame and draws it into <paramref name="target"/> only when it would look other than the frame the
    /// target shows, or when <paramref name="redraw"/> asks (the window was uncovered or resized): a screen that
    /// stands still costs its updates and no drawing. Says whether it drew; the caller then ends the target's frame.
    /// </summary>
    public bool Frame(IFrameTarget target, bool redraw) => Run(null, null, target, redraw);

    bool Run(SKCanvas? canvas, Func<SKImage?>? snapshot, IFrameTarget? target, bool redraw)
    {
        game.MakeCurrent();
        SynchronizationContext.SetSynchronizationContext(game.MainThread);
        var time = game.Time;
        var scenes = game.Scenes;
        time.BeginFrame();
        game.Input.BeginFrame();
        game.MainThread.Drain(e => Fail("a continuation", e));
        for (fixedAccumulator += time.DeltaTime; fixedAccumulator >= TimeState.FixedStep - 1e-9; fixedAccumulator -= TimeState.FixedStep)
        {
            scenes.ForEachActive(c => c.FixedUpdate());
            scenes.Routines.Step(RoutinePhase.FixedStep);
        }
        scenes.ForEachActive(c => c.Update());
        game.Timers.Step();
        scenes.Routines.Step(RoutinePhase.Frame);
        game.Tweens.Step(time.DeltaTime, time.UnscaledDeltaTime);
        scenes.ForEachActive(c => c.LateUpdate());
        if (target != null && game.Screen.Visible && (redraw || game.Renderer.Changed()))
        {
            canvas = target.BeginFrame();
            snapshot = target.Drawn;
        }
        bool drawn = canvas != null && game.Screen.Visible;
        if (drawn) game.Renderer.Render(canvas!, snapshot);
        scenes.Routines.Step(RoutinePhase.EndOfFrame);
        scenes.DestroyDue();
        scenes.ApplyPendingLoad();
        return drawn;
    }

    void Fail(string where, Exception e)
    {
        game.Log.Error($"{where} failed: {e}");
        if (!game.Scenes.CatchExceptions) throw e;
        game.Scenes.LastException ??= e;
    }
}
