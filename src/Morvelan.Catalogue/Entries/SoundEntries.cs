using System.Collections;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;

namespace Morvelan.Catalogue;

/// <summary>
/// The music and effects as a player hears them, over the widget stage: the first run's music from its first
/// bar, and a reel of effects over the shuffled cycle. In a window with a recording sound driver these are
/// what the sound check listens to.
/// </summary>
public static class SoundEntries
{
    public static IReadOnlyList<CatalogueEntry> All { get; } =
    [
        new("Sound.FirstRun", g => Catalogue.Over(g, Stage.SceneName, _ =>
        {
            var audio = StoredVolumes();
            audio.ActivateAudioBgmInit();
            audio.PlayBgmInit();
        })),
        new("Sound.Effects", g => Catalogue.Over(g, Stage.SceneName, root =>
        {
            var audio = StoredVolumes();
            audio.ActivateAudioBgm();
            audio.PlayBgm();
            root.AddComponent<EffectReel>();
        }), Settle: 2),
    ];

    /// <summary>The manager at the volumes a player has stored, as the start-up screen sets them.</summary>
    static AudioManager StoredVolumes()
    {
        var audio = AudioManager.Instance;
        audio.SetBgmVolume(PlayerPrefsZor.GetFloat(Def.PlayerPrefsKey.VAL_AUDIO_VOLUME_BGM, AudioManager.DefaultBgmVolume));
        audio.SetStreamingVolume(PlayerPrefsZor.GetFloat(Def.PlayerPrefsKey.VAL_AUDIO_VOLUME_STREAMING, AudioManager.DefaultStreamingVolume));
        audio.SetSeVolume(PlayerPrefsZor.GetFloat(Def.PlayerPrefsKey.VAL_AUDIO_VOLUME_SE, AudioManager.DefaultSeVolume));
        return audio;
    }

    /// <summary>
    /// Plays effects that tell their meaning apart, one after another: the graded strikes best first, a roar,
    /// a refused press beside an accepted one, and rewards.
    /// </summary>
    public sealed class EffectReel : Component
    {
        public static readonly SE_TYPE[] Reel =
        [
            SE_TYPE.BattleAttack1, SE_TYPE.BattleAttack3, SE_TYPE.BattleAttack5, SE_TYPE.BattleRoarThreat,
            SE_TYPE.ButtonOK, SE_TYPE.ButtonDisabled, SE_TYPE.ButtonCancel, SE_TYPE.GetRaisou2, SE_TYPE.RankUp2,
            SE_TYPE.BattleResultLose,
        ];

        const float Gap = 1.2f;

        protected override void Start() => StartCoroutine(Play());

        IEnumerator Play()
        {
            foreach (var effect in Reel)
            {
                AudioManager.Instance.PlaySe(effect);
                yield return new WaitForSecondsRealtime(Gap);
            }
        }
    }
}
