using System.Globalization;
using System.Collections;
using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.UI;

namespace Morvelan.Catalogue.Entries;

/// <summary>
/// The music and effects as a player hears them: a board to audition every piece and effect, the first run's
/// music from its first bar over the widget stage, and a reel of effects over the shuffled cycle. In a window
/// with a recording sound driver the last two are what the sound check listens to.
/// </summary>
public static class SoundEntries
{
    public const string BoardScene = "SoundBoard";

    public static IReadOnlyList<CatalogueEntry> All { get; } =
    [
        new("Sound.Board", g =>
        {
            g.Scenes.RegisterScene(BoardScene, Board);
            g.Scenes.LoadScene(BoardScene);
        }),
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

    const float PieceHeight = 88, EffectHeight = 80, Gap = 14;

    /// <summary>Twelve plaques for the pieces, a stop, what is playing, and every effect in a scrolling list.</summary>
    static void Board(Scene scene)
    {
        bool en = ZorUtility.IsEnglish;
        StoredVolumes();
        var root = Kit.Panel("Canvas", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();

        var pieces = Kit.Panel("Pieces", Anchor.Top(4 * 150 + 3 * Gap, 3 * PieceHeight + 2 * Gap, 180));
        pieces.GameObject.Add(new LayoutGroup { Cell = new Vector2(150, PieceHeight), Columns = 4, Spacing = Gap });
        for (int n = 1; n <= 12; n++)
        {
            var type = (BGM_TYPE)n;
            pieces.With(Kit.PlaqueButton($"Piece{n}", n.ToString(CultureInfo.InvariantCulture), PlaqueStyle.Plain, Anchor.Center(150, PieceHeight), () => Play(type)));
        }
        var playing = Kit.Label("Playing", "", Anchor.TopBand(50, 500, 60), 28, Palette.Ink);
        var stop = Kit.PlaqueButton("Stop", EntriesTexts.Stop.In(en), PlaqueStyle.Sub, Anchor.Top(240, 96, 560), () => AudioManager.Instance.StopBgm());

        var list = Kit.Panel("List", Anchor.TopBand(0));
        list.GameObject.Add(new LayoutGroup { Cell = new Vector2(320, EffectHeight), Columns = 2, Spacing = 12, Padding = 8 });
        foreach (var effect in Enum.GetValues<SE_TYPE>())
        {
            var label = SeFiles.Table()[effect].Replace("se_battle_", "").Replace("se_", "");
            list.With(Kit.PlaqueButton(effect.ToString(), label, PlaqueStyle.Plain, Anchor.Center(320, EffectHeight),
                () => AudioManager.Instance.PlaySe(effect), fontSize: 26));
        }
        var view = Kit.Picture("Effects", Art.PaperBackground, Anchor.Fill(20, 780, 20, 30), touch: true);
        view.GameObject.Add(new ScrollRect { Content = list.RectTransform });
        view.With(list);

        root.With(
            Kit.Picture("Ground", Art.PaperBackground, Anchor.Fill()),
            Kit.Label("Title", EntriesTexts.SoundBoard.In(en), Anchor.TopBand(80, 40, 40), 54, Palette.Indigo, FontFace.Display),
            Kit.Label("Music", EntriesTexts.Music.In(en), Anchor.TopBand(44, 130, 60), 30, Palette.Ink, align: TextAnchor.MiddleLeft),
            pieces, playing, stop,
            Kit.Label("EffectsTitle", EntriesTexts.Effects.In(en), Anchor.TopBand(44, 720, 60), 30, Palette.Ink, align: TextAnchor.MiddleLeft),
            view);
        root.GameObject.Add(new NowPlaying { Label = playing, English = en });
        scene.Add(root.GameObject);
    }

    /// <summary>A piece on its own, from its start: the cycle's watcher is not started, so it plays once.</summary>
    static void Play(BGM_TYPE type)
    {
        var audio = AudioManager.Instance;
        audio.ActivateAudioBgm();
        audio.StopBgm();
        audio.PlayBgm(type);
    }

    /// <summary>Shows the piece that plays and how far it has come.</summary>
    sealed class NowPlaying : Component
    {
        public Text Label { get; init; } = null!;
        public bool English { get; init; }

        protected override void Update()
        {
            var source = AudioManager.audioSourceBgm;
            Label.Value = source is { IsPlaying: true, Clip: { } clip }
                ? $"{clip.Name}   {Clock(source.Time)} / {Clock(clip.Length)}"
                : English ? "Tap a number to hear that piece" : "番号を押すと曲が流れます";
        }

        static string Clock(double seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:00}";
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

        const float Spacing = 1.2f;

        /// <summary>Read ahead as a scene reads what it plays by itself, so what the reel measures is the mixing of them.</summary>
        protected override void Start()
        {
            AudioManager.PreloadSe(Reel);
            StartCoroutine(Play());
        }

        IEnumerator Play()
        {
            foreach (var effect in Reel)
            {
                AudioManager.Instance.PlaySe(effect);
                yield return new WaitForSecondsRealtime(Spacing);
            }
        }
    }
}
