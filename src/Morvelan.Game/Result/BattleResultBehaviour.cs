using Morvelan.Engine.Animation;
using Morvelan.Game.Core;
using Morvelan.Protocol;

namespace Morvelan.Game.Result;

/// <summary>The result timeline's clip: it makes the behaviour that freezes the timeline where its part ends.</summary>
public sealed class BattleResultAsset
{
    public BattleResultBehaviour CreatePlayable(PlayableDirector owner) => new() { director = owner };
}

/// <summary>Holds the result timeline at the end of the win part (5.8 s) or of the lose part (8.9 s).</summary>
public sealed class BattleResultBehaviour
{
    public const float WinFreeze = 5.8f, LoseFreeze = 8.9f;

    public PlayableDirector? director;
    public string battle_result = "";

    public void OnGraphStart() => battle_result = PlayerPrefsZor.GetString(Def.PlayerPrefsKey.BATTLE_RESULT, "");

    public float? FreezePoint => battle_result switch { BattleResults.Win => WinFreeze, BattleResults.Lose => LoseFreeze, _ => null };

    /// <summary>Before each frame: once the clip passes its freeze point it is set back to it and stops.</summary>
    public void PrepareFrame(float clipTime)
    {
        if (director == null || FreezePoint is not { } freeze || clipTime <= freeze) return;
        director.Time = freeze;
        director.Pause();
    }

    public void OnBehaviourPause(double time)
    {
        if (time != 0) director?.Pause();
    }
}
