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
    public void Frame(SKCanvas? canvas, Func<SKImage?>? snapshot = null)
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
        if (canvas != null && game.Screen.Visible) game.Renderer.Render(canvas, snapshot);
        scenes.Routines.Step(RoutinePhase.EndOfFrame);
        scenes.DestroyDue();
        scenes.ApplyPendingLoad();
    }

    void Fail(string where, Exception e)
    {
        game.Log.Error($"{where} failed: {e}");
        if (!game.Scenes.CatchExceptions) throw e;
        game.Scenes.LastException ??= e;
    }
}
