using Morvelan.Engine.Animation;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Introduction;

/// <summary>
/// The introduction's timing: the skip button comes after the opening, the animation stands still at the end of
/// its part until the player skips, and missions 7 and 8 play their own longer part.
/// </summary>
public sealed class MysteryBehaviour
{
    public const float SkipShownAfter = 2.9f, SkipWindowEnd = 4.0f;
    public const float NormalStop = 5.0f, LongPartStart = 6.1f, LongStop = 8.5f;

    /// <summary>Where the closing part begins; the skip button jumps here.</summary>
    public const float ClosingStart = 9.1f;

    public GameObject? pageObj;
    public GameObject? SkipButton;
    public PlayableDirector? director;
    public int mission_id;
    public int cutNum = 1;
    public bool skip_flg;

    bool started;

    public static bool HasLongPart(int missionId) => missionId is 7 or 8;

    public void OnGraphStart()
    {
        mission_id = PlayerPrefsZor.GetInt(K.MISSION_ID, 0);
        pageObj?.SetActive(true);
    }

    /// <summary>Called by the clip on every frame with the clip's time in seconds.</summary>
    public void ProcessFrame(float t)
    {
        if (!started)
        {
            started = true;
            OnGraphStart();
        }
        if (t != 0 && t > SkipShownAfter && t < SkipWindowEnd)
        {
            cutNum = 2;
            SkipButton?.SetActive(true);
            if (HasLongPart(mission_id))
            {
                cutNum = 3;
                if (director != null) director.Time = LongPartStart;
            }
        }
        if (skip_flg) return;
        // Only inside its own part does the animation wait: once a skip has reached the closing part it plays
        // on to the end, so the map and watch-again buttons always come.
        bool waitHere = t < ClosingStart && (cutNum == 2 && t > NormalStop || cutNum == 3 && t > LongStop);
        if (!waitHere) return;
        SetSpeed(director, 0);
        skip_flg = true;
    }

    /// <summary>The speed of the timeline's root: 0 holds it where it is, 1 plays it on.</summary>
    public static void SetSpeed(PlayableDirector? director, double speed)
    {
        if (director == null) return;
        if (speed == 0) director.Pause(); else director.Resume();
    }
}

/// <summary>The introduction's clip: it makes the behaviour that times the introduction.</summary>
public sealed class MysteryAsset
{
    public GameObject? pageObj;
    public GameObject? SkipButton;

    public MysteryBehaviour CreatePlayable(PlayableDirector director) =>
        new() { pageObj = pageObj, SkipButton = SkipButton, director = director, cutNum = 1 };
}
