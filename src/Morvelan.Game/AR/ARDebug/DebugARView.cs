using System.Globalization;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;
using SkiaSharp;

namespace Morvelan.Game.AR.ARDebug;

/// <summary>
/// The developer's readout of frames per second and the camera's turn, over every scene from its first
/// visit on. There is one per game, however often the debug scene is opened, and it reads whichever camera
/// is the main one now.
/// </summary>
public sealed class DebugARView : Component
{
    /// <summary>The frame rate is measured over windows just longer than this.</summary>
    public const float Window = 0.5f;

    /// <summary>The readout's letters are this many times smaller than the screen's longer side.</summary>
    public const float LongSidePerFontSize = 36.8f;

    public GameObject? cameraObject;
    public int screenLongSide;
    public SKRect boxRect;
    public float fontSize;
    public int frameCount;
    public float elapsedTime;
    public double frameRate;

    public Text label = null!;

    sealed class One { public DebugARView? view; }

    /// <summary>The game's readout, made at the first call and kept across scenes.</summary>
    public static DebugARView Ensure()
    {
        var one = GameContext.Current.Service<One>();
        if (one.view is { Alive: true } alive) return alive;
        var root = Kit.Panel("DebugARView", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>().SortingOrder = 990;
        var box = new Fill { ObjectName = "Box", Rect = Anchor.TopLeft(300, 200, 1, 1), Color = Palette.Ink.WithAlpha(150), RaycastTarget = false };
        var label = Kit.Label("Readout", "", Anchor.Fill(8, 6, 8, 6), 24, SKColors.White, align: TextAnchor.UpperLeft);
        label.Wrap = false;
        label.MinFontSize = 10;
        box.With(label);
        root.With(box);
        var view = root.GameObject.Add(new DebugARView { label = label });
        GameContext.Current.Scenes.Persistent.Add(root.GameObject);
        view.UpdateUISize();
        return one.view = view;
    }

    static int LongSide()
    {
        var size = GameContext.Current.Screen.Size;
        return (int)MathF.Max(size.X, size.Y);
    }

    public void UpdateUISize()
    {
        screenLongSide = LongSide();
        boxRect = new SKRect(1, 1, 301, 201);
        fontSize = (int)(screenLongSide / LongSidePerFontSize);
        if (label != null) label.FontSize = fontSize;
    }

    protected override void Update()
    {
        Count(GameContext.Current.Time.UnscaledDeltaTime);
        cameraObject = Camera.Main?.GameObject;
        var turn = cameraObject is { } eye ? Euler.FromQuaternion(eye.Transform.Rotation) : default;
        label.Value = " " + frameRate.ToString(CultureInfo.InvariantCulture) + "fps\nRotate: x=" + Num(turn.X) + "  y=" + Num(turn.Y) + "  z=" + Num(turn.Z);
    }

    static string Num(float v) => MathF.Round(v, 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>One frame of the measure: a window that has passed <see cref="Window"/> gives the rate and starts again.</summary>
    public void Count(float frameSeconds)
    {
        frameCount++;
        elapsedTime += frameSeconds;
        if (elapsedTime <= Window) return;
        frameRate = Math.Round(frameCount / (double)elapsedTime, 1, MidpointRounding.AwayFromZero);
        frameCount = 0;
        elapsedTime = 0;
        if (LongSide() != screenLongSide) UpdateUISize();
    }
}
