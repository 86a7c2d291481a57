using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Physics;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Rendering.Effects;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Packages;
using Morvelan.Protocol;
using SkiaSharp;

namespace Morvelan.Game.Battle;

/// <summary>
/// Drives one fight of the player against one enemy: the tuning, the set-up, the gauges and the phase
/// machine. The phases, buttons, menus and the practice pages are told in the other parts of this class.
/// </summary>
public sealed partial class BattleDirector : Component
{
    /// <summary>The numbers this fight is played by; a bench or a catalogue entry may hand others before it starts.</summary>
    public BattleTuning Tuning { get; private set; } = new();

    public const int maxHp = 100, maxGas = 100, maxHelp = 100;
    public const float MOVE_CUTIN_TIME = 1.5f, MOVE_FADE_TIME = 0.2f;
    public const float ATTACK_CUTIN_TIME = 1.5f, ATTACK_FADE_TIME = 0.2f;
    public const float LOSE_CUTIN_TIME = 1.5f, LOSE_FADE_TIME = 1.0f;
    public const float HELP_CUTIN_TIME = 2.0f, HELP_FADE_TIME = 0.4f;
    public const float POWERUP_CUTIN_TIME = 2.0f, POWERUP_FADE_TIME = 0.4f;
    public const float ASSAULT_CUTIN_TIME = 2.0f, ASSAULT_FADE_TIME = 0.4f;
    public const string TUTOR_NO_JUMP = "2-1", TUTOR_NO_ASSAULT = "2-2", TUTOR_NO_SHINENDAN = "2-4", TUTOR_NO_ATTACK = "3", TUTOR_NO_POWERUP = "2-3";

    public readonly SE_TYPE[] SE_TYPE_ATTACK_LIST = [SE_TYPE.BattleRoarThreat, SE_TYPE.BattleRoarAttack1, SE_TYPE.BattleRoarAttack2];
    public readonly SE_TYPE[] SE_TYPE_DIE_LIST = [SE_TYPE.BattleRoarDie1, SE_TYPE.BattleRoarDie2];
    public readonly SE_TYPE[] SE_TYPE_CRITICAL_HIT_LIST = [SE_TYPE.BattleRoarCriticalHit1, SE_TYPE.BattleRoarCriticalHit2];

    // Battle state.
    BATTLE_PHASE phase = BATTLE_PHASE.END;
    BATTLE_SUB_PHASE subPhase;
    BATTLE_PHASE oldPhase;
    float phaseTime;
    /// <summary>The player's and the enemy's gauges and the fills their pictures ease toward.</summary>
    public BattleGauges Gauges { get; } = new();
    bool powerup;
    int attackStepNum, attackMaxStepNum;
    List<int> damageList = [];
    EnemyObject enemy = new();
    Dictionary<int, int> ownedItemsDict = [];
    int rescueNo;
    PicturePackage assetBundleBattle = PicturePackage.Battle, assetBundleBattleRescue = PicturePackage.BattleRescue, assetBundleBattleCutin = PicturePackage.BattleCutin;
    bool empty, pause;
    float pauseTime;
    bool buttonFlag;
    float moveDistance;
    float latestCameraPlayerDistance;
    Vector3 oldPlayerPosition, oldCameraPosition;
    Vector3 weakPointPosition, targetPosition, chasePosition;
    MARKER_TYPE markerType;
    float markerTime, markerMaxTime;
    float assaultTime;
    int assaultCount;
    float targetTime, targetMaxTime, targetAttackedTime, targetCoreRange, inputTimeInAttack;
    int inputCount;
    bool attackSuccess;
    int damage;
    Vector3 targetCoreStartPos, targetCoreEndPos;
    int avoidStatus;
    DIRECTION avoidDirection, awayDirection, direction;
    float avoidDistance, judgementTime;
    Vector2 touchStartPos, touchEndPos;
    int explosionCount;
    bool justHelpMax;
    bool practiceBattleFlag, practiceBattleShowTutor;
    string tutorNo = "", lastTutorNo = "", nextTutorNo = "";
    float tutorNextTime, tutorFadeInTime, tutorFadeOutTime;

    /// <summary>The fight kept across the visit to the shop.</summary>
    public static BattleRestoreData? restoreData
    {
        get => GameContext.Current.Service<RestoreSlot>().Data;
        set => GameContext.Current.Service<RestoreSlot>().Data = value;
    }

    sealed class RestoreSlot { public BattleRestoreData? Data { get; set; } }

    /// <summary>The world's objects, handed over by the world's layout in one initialiser.</summary>
    internal BattleWorldObjects World { get; set; } = null!;

    /// <summary>The widgets over the fight, handed over by the scene's layout in one initialiser.</summary>
    public BattleHud Hud { get; internal set; } = null!;

    GameObject player => World.Player;
    GameObject vorag => World.Vorag;
    GameObject signalFire => World.SignalFire;
    GameObject explosion => World.Explosion;
    GameObject marker => World.Marker;
    Camera mainCamera => World.Camera;
    ScreenEffects effects => World.Effects;

    readonly MovePhase move;
    readonly AssaultPhase assault;
    readonly AttackPhase attack;
    readonly HelpPhase helpPhase;
    readonly PowerupPhase powerupPhase;
    readonly PracticeTutor tutor;

    public BattleDirector()
    {
        move = new(this);
        assault = new(this);
        attack = new(this);
        helpPhase = new(this);
        powerupPhase = new(this);
        tutor = new(this);
    }

    /// <summary>Lets a practice fight run on past its pages, as any fight does.</summary>
    public void LeavePracticePages()
    {
        practiceBattleShowTutor = false;
        nextTutorNo = lastTutorNo = tutorNo = "";
        tutorNextTime = 0;
    }

    BattleVoragLocalController? voragPlane;
    BattleParticles? markerParticles, playerParticles, signalParticles, explosionParticles;
    Rigidbody? playerBody;

    static float dt => Time.deltaTime;
    static RandomSource Rng => GameContext.Current.Random;
    Transform cam => mainCamera.Transform;

    /// <summary>Where the attack target's core sits on the screen, as fractions from the lower left.</summary>
    Vector2 CoreScreenPoint
    {
        get
        {
            var size = GameContext.Current.Screen.Size;
            var p = Hud.TargetCoreImage.RectTransform.AnchoredPosition;
            return new Vector2((size.X / 2 + p.X) / size.X, (size.Y / 2 + p.Y) / size.Y);
        }
    }

    public static float GetPlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    public static float GetAngle(Vector2 start, Vector2 target)
    {
        var d = target - start;
        return MathF.Atan2(d.X, d.Y) * 180 / MathF.PI;
    }

    static void Show(GameObject? o) => o?.SetActive(true);
    static void Hide(GameObject? o) => o?.SetActive(false);
    static void Show(Component? c) => c?.GameObject.SetActive(true);
    static void Hide(Component? c) => c?.GameObject.SetActive(false);
    static void AnchorAt(Component c, float x, float y) => c.GameObject.Rect!.AnchoredPosition = new Vector2(x, y);
    static void AnchorAt(GameObject o, float x, float y) => o.Rect!.AnchoredPosition = new Vector2(x, y);
    static void Scale(Component c, float x, float y) => c.Transform.LocalScale = new Vector3(x, y, 1);
    static void Turn(Component c, float degrees) => c.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
    static void SetAlpha(Graphic g, float a) => g.Color = SKColors.White.WithAlpha((byte)(Math.Clamp(a, 0, 1) * 255));

    static void PlaySe(SE_TYPE type) => AudioManager.Instance.PlaySe(type);

    /// <summary>A picture at its own size: its bounds x 100 in the world's measure are its pixels on the screen.</summary>
    static void ShowSized(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        if (sprite != null) image.SetNativeSize();
    }

    /// <summary>Moves a transform along its own axes by a local offset.</summary>
    static void MoveLocal(Transform t, Vector3 by) => t.Position += Vector3.Transform(by, t.Rotation);

    static void LookAt(Transform t, Vector3 target)
    {
        var d = target - t.Position;
        if (d.LengthSquared() < 1e-8f) return;
        var yaw = MathF.Atan2(d.X, d.Z) * 180 / MathF.PI;
        var pitch = -MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180 / MathF.PI;
        t.LocalEulerAngles = new Vector3(pitch, yaw, 0);
    }

    static Vector3 Forward(Transform t) => Vector3.Transform(Vector3.UnitZ, t.Rotation);
}
