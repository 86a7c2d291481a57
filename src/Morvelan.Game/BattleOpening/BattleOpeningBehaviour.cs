using Morvelan.Engine.Animation;
using Morvelan.Engine.Scenes;

namespace Morvelan.Game.BattleOpening;

/// <summary>The opening timeline's clip: it makes the behaviour that keeps a part of the timeline looping.</summary>
public sealed class BattleOpeningAsset
{
    public GameObject? pageObj;

    public BattleOpeningBehaviour CreatePlayable(PlayableDirector owner) => new() { pageObj = pageObj, director = owner };
}

/// <summary>Sends the opening timeline back to 0.5 s whenever its clip passes 2.9 s, until the scene is left.</summary>
public sealed class BattleOpeningBehaviour
{
    public const float LoopEnd = 2.9f, LoopStart = 0.5f;

    public GameObject? pageObj;
    public PlayableDirector? director;

    public void OnGraphStart() { }
    public void OnGraphStop() { }
    public void OnBehaviourPlay() { }
    public void OnBehaviourPause() { }

    public void PrepareFrame(float clipTime)
    {
        if (pageObj != null && director != null && clipTime > LoopEnd) director.Time = LoopStart;
    }
}
