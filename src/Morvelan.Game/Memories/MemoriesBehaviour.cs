using Morvelan.Engine.Animation;
using Morvelan.Game.Core;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Memories;

/// <summary>A clip of the memories screen's timeline: it keeps the stored area for the page it belongs to.</summary>
public sealed class MemoriesBehaviour
{
    public PlayableDirector? director;
    public int area_id;
    public int status = 1;

    public void OnGraphStart() => area_id = PlayerPrefsZor.GetInt(K.AREA_ID, 0);

    public void OnBehaviourPause()
    {
        if (area_id == 0) area_id = PlayerPrefsZor.GetInt(K.AREA_ID, 0);
    }
}

/// <summary>The clip asset that makes a <see cref="MemoriesBehaviour"/>.</summary>
public sealed class MemoriesAsset
{
    public MemoriesBehaviour CreatePlayable(PlayableDirector director) => new() { director = director, status = 1 };
}
