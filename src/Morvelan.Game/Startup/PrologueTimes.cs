namespace Morvelan.Game.Startup;

/// <summary>When each page begins and when the timeline's signals fire, in seconds.</summary>
public static class PrologueTimes
{
    public const float Page1 = 0, Page2 = 5.5f, Page3 = 11, Page4 = 14.5f, Page5 = 18.5f, Page6 = 24, Page7 = 29.5f, Page8 = 35, End = 41;
    public const float Music = 0.2f;
    public const float Skip = 2.5f;
    public const float FlashSteady = Page4 + 2.8f;
}
