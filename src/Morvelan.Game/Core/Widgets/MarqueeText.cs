/*
 * Awake looks up the box width for marqueeType and remembers the resting position; Start then
 * measures the text and starts Loop only when it is wider than that box. Loop waits, runs Scroll
 * to its end, waits again and puts the text back. The width is measured once, so marqueeType must
 * be set before Awake and the text before Start.
 */
using System.Collections;
using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;

namespace Morvelan.Game.Core.Widgets;

/// <summary>Scrolls a text sideways, one unit per physics step, when it is too wide for its box; then back.</summary>
public sealed class MarqueeText : Component
{
    public enum MARQUEE_TYPE { MEMORIES_LIST_TITLE = 0, WIDTH_100 = 1, WIDTH_200 = 2, WIDTH_300 = 3, WIDTH_400 = 4, WIDTH_500 = 5, WIDTH_600 = 6 }

    public MARQUEE_TYPE marqueeType;
    public readonly Dictionary<MARQUEE_TYPE, float> dicMaxWidth = new()
    {
        [MARQUEE_TYPE.MEMORIES_LIST_TITLE] = 360,
        [MARQUEE_TYPE.WIDTH_100] = 100,
        [MARQUEE_TYPE.WIDTH_200] = 200,
        [MARQUEE_TYPE.WIDTH_300] = 300,
        [MARQUEE_TYPE.WIDTH_400] = 400,
        [MARQUEE_TYPE.WIDTH_500] = 500,
        [MARQUEE_TYPE.WIDTH_600] = 600,
    };

    public float MASK_WIDTH;
    public Text? marqueeText;
    public RectTransform? rectTransform;
    public float widthFull, widthOver, defaultPositionX, defaultPositionY;

    protected override void Awake()
    {
        marqueeText = GetComponent<Text>();
        rectTransform = GameObject.Rect;
        MASK_WIDTH = dicMaxWidth[marqueeType];
        var p = Transform.LocalPosition;
        defaultPositionX = p.X;
        defaultPositionY = p.Y;
    }

    protected override void Start()
    {
        if (marqueeText == null) return;
        widthFull = marqueeText.PreferredWidth;
        if (widthFull <= MASK_WIDTH) return;
        widthOver = widthFull - MASK_WIDTH;
        StartCoroutine(Loop());
    }

    IEnumerator Loop()
    {
        while (true)
        {
            yield return new WaitForSeconds(1);
            yield return StartCoroutine(Scroll());
            yield return new WaitForSeconds(2);
            Place(defaultPositionX);
        }
    }

    /// <summary>
    /// Moves left by one unit per fixed step while m is below widthOver. A text 450 wide in the 360
    /// box has widthOver 90, so it takes 90 steps with offsets 0 to 89; the first step leaves it
    /// where it rests.
    /// </summary>
    IEnumerator Scroll()
    {
        for (float m = 0; m < widthOver; m += 1)
        {
            yield return new WaitForFixedUpdate();
            Place(defaultPositionX - m);
        }
        yield return null;
    }

    void Place(float x) => Transform.LocalPosition = new Vector3(x, defaultPositionY, 0);
}
