/*
 * Takes the fight from scene start to its first playable step. Start launches SetUp, which loads
 * the enemy, gauges and HUD, gets the owned items (from the server unless it is a practice fight)
 * and hands over to Begin; a server error goes to SetUpFailed instead, and Begin is not reached.
 * Begin lays out the field in a fixed order, since the weak point and the player are placed from
 * the Vorag's position and the camera from the player's. A kept fight or a rescue then overrides
 * the opening move phase. The results live in the director's shared fields, which the other phases
 * read.
 */
using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Widgets;
using Morvelan.Protocol;
using SkiaSharp;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    /// <summary>The enemy used when the record has no picture; only row 3 is ever read.</summary>
    static readonly TestVorag[] TestVoragMatrix =
    [
        new("gam_tobble", 1, 0.34f, 0.40f, 0.5f, 0.57f, false),
        new("gam_gorrow", 2, 0.62f, 0.60f, 0.5f, 0.34f, true),
        new("gam_lanternel", 3, 0.68f, 1.00f, 0.5f, 0.55f, false),
        new("gam_boss-12-139", 4, 1.11f, 1.40f, 0.5f, 0.36f, false),
    ];

    protected override void Start()
    {
        if (TapEffectManager.isExist) TapEffectManager.Instance.GameObject.SetActive(false);
        // The Vorag's cries and the cut-ins come without a touch, mid-fight: decoded now, they cost no frame of it.
        AudioManager.PreloadSe(SE_TYPE.BattleRoarNormal, SE_TYPE.BattleRoarThreat, SE_TYPE.BattleRoarAttack1, SE_TYPE.BattleRoarAttack2,
            SE_TYPE.BattleRoarAssault, SE_TYPE.BattleRoarCriticalHit1, SE_TYPE.BattleRoarCriticalHit2, SE_TYPE.BattleRoarDie1, SE_TYPE.BattleRoarDie2,
            SE_TYPE.BattleRoarExplosion, SE_TYPE.BattleMoveCutin, SE_TYPE.BattleAssaultCutin, SE_TYPE.BattleWinCutin);
        // The task is discarded, so Start returns at SetUp's first await. A practice fight awaits
        // nothing, so its whole set-up, Begin included, finishes inside this call.
        _ = SetUp();
    }

    async Task SetUp()
    {
        // The master values go in first, because LoadEnemy later lays the enemy's own tuning over
        // them.
        Tuning = Tuning.WithMaster(APIManager.GetMasterResponse());
        // All four keys are seeded with zero, so an item missing from the server's reply still has
        // a count.
        ownedItemsDict = new() { [ItemID.RAISOH_INFINITY] = 0, [ItemID.RAISOH_NORMAL] = 0, [ItemID.SHINENDAN] = 0, [ItemID.GAS_CYLINDER] = 0 };
        damageList = [];
        // Both flags start from the same preference. The first picks the items, gas, help and
        // battlefields; the second picks the Vorag's hit points, the starting distance and the
        // tutor pages.
        practiceBattleFlag = practiceBattleShowTutor = PlayerPrefsZor.GetBool(K.PRACTICE_BATTLE_FLAG, false);

        voragPlane = vorag.GetComponentInChildren<BattleVoragLocalController>(true);
        markerParticles = marker.GetComponent<BattleParticles>();
        playerParticles = player.GetComponent<BattleParticles>();
        signalParticles = signalFire.GetComponent<BattleParticles>();
        explosionParticles = explosion.GetComponent<BattleParticles>();
        playerBody = player.GetComponent<Engine.Physics.Rigidbody>();

        // LoadEnemy needs voragPlane from the lookups above, and FillGauges needs the hit points
        // that LoadEnemy sets.
        LoadEnemy();
        FillGauges();
        ResetHud();
        Hud.DistanceText.Value = "";
        // These checks run before the owned counts are known; Begin repeats them once they are.
        CheckHelpButton();
        CheckRecoverButton();
        CheckPowerupButton();

        if (practiceBattleFlag)
        {
            // A practice fight gets one of each item except RAISOH_INFINITY and never asks the
            // server.
            ownedItemsDict = new() { [ItemID.RAISOH_INFINITY] = 0, [ItemID.RAISOH_NORMAL] = 1, [ItemID.SHINENDAN] = 1, [ItemID.GAS_CYLINDER] = 1 };
            powerup = false;
        }
        else if (!await LoadOwnedItems()) return;
        Begin();
    }

    /// <summary>The stored enemy and its tuning; an empty or unreadable one fights as the test enemy rather than stopping the scene.</summary>
    void LoadEnemy()
    {
        enemy = DataManager.LoadEnemy() ?? new EnemyObject();
        // The test enemy sets its own MaxVoragHp inside TestVorag and keeps the master tuning,
        // since WithEnemy is applied in the other branch alone.
        if (string.IsNullOrEmpty(enemy.enemy_image)) TestVorag(vorag);
        else
        {
            if (enemy.enemy_class == EnemyClass.CLASS_RESCUE)
            {
                // A rescueNo above zero makes Begin skip the move phase, and makes the power-up
                // sequence skip its camera moves.
                rescueNo = 1;
                voragPlane?.LoadVorag(assetBundleBattleRescue, enemy, "", 0, 0);
            }
            else voragPlane?.LoadVorag(assetBundleBattle, enemy, "", 0, 0);
            Tuning = Tuning.WithEnemy(enemy);
            // A record without hit points fights with its class's.
            Gauges.MaxVoragHp = practiceBattleShowTutor ? 1575 : enemy.hp > 0 ? enemy.hp : DataManager.GetEnemyHp(enemy.enemy_class);
        }
        // Both branches have settled the maximum by now, so the Vorag starts at full health
        // whichever enemy was loaded.
        Gauges.VoragHp = Gauges.MaxVoragHp;
        // Read after WithEnemy, so the step limit comes from the tuning this enemy fights with.
        attackMaxStepNum = Tuning.MaxAttackStepNumRank;
    }

    /// <summary>The gauges from the stored gas and help (a practice fight keeps its own), set without easing.</summary>
    void FillGauges()
    {

        if (!practiceBattleFlag)
        {
            Gauges.Gas = DataManager.GetGasValue();
            Gauges.Help = DataManager.GetHelpValue();
        }
        // The Fill calls must follow the values and precede the image lines below, which copy the
        // resulting fill amounts to the HUD.
        Gauges.FillHp();
        Gauges.FillGas();
        Gauges.FillHelp();
        Gauges.FillVoragHp();
        Hud.HpGaugeImage.FillAmount = Gauges.HpFill;
        Hud.GasGaugeImage.FillAmount = Gauges.GasFill;
        Hud.HelpGaugeImage.FillAmount = Gauges.HelpFill;
        Hud.VoragHpGaugeImage.FillAmount = Gauges.VoragHpFill;
        Hud.GasRecoveryText.Value = Tuning.ShowGasRecoveryText ? DataManager.getTimeTextForFullRecovery() : "";
    }

    /// <summary>The owned items and the standing thunder spear from the server; false when set-up failed.</summary>
    async Task<bool> LoadOwnedItems()
    {
        // The spinner stays up across both requests; success hides it at the end, and a failure
        // hides it in SetUpFailed.
        APIManager.ShowManualSpinner();
        var error = await APIManager.ConnectItems().Owned(this);
        if (error != "") { SetUpFailed(error); return false; }
        // A missing reply counts as an empty list and leaves the zeros in place. Ids outside the
        // range are skipped, and if an id comes twice the later count wins.
        foreach (var item in APIManager.GetItemsResponse()?.items ?? [])
            if (item.item_id is >= ItemID.RAISOH_INFINITY and <= ItemID.GAS_CYLINDER) ownedItemsDict[item.item_id] = item.owned_number;
        error = await APIManager.ConnectItemEffect().Owned(this);
        if (error != "") { SetUpFailed(error); return false; }
        // A null reply or list makes the comparison with true fail, so powerup becomes false
        // rather than throwing.
        powerup = APIManager.GetItemEffectResponse()?.items?.Any(i => i.item_id == ItemID.RAISOH_INFINITY && i.effect_flag) == true;
        APIManager.HideManualSpinner();
        return true;
    }

    /// <summary>The fight stands ready: the buttons as owned, the field laid out, and the move (or a kept fight) begins.</summary>
    void Begin()
    {
        CheckHelpButton();
        CheckRecoverButton();
        CheckPowerupButton();
        Show(vorag);
        Show(player);
        // Each call reads what the one before it placed: the weak point and the player's ring come
        // from the Vorag's position, and the camera from the player's position and yaw. Changing
        // the order would build on stale positions.
        InitPlace();
        InitVorag();
        InitPlayer();
        SetCamera(Tuning.StartCameraPlayerDistance);
        DataManager.ClearBattleResult();
        // The ordinary opening is set first so that Restore or StartAttack below can overwrite it.
        phase = BATTLE_PHASE.MOVE;
        subPhase = BATTLE_SUB_PHASE.MOVE_INIT;

        // Both the preference and the kept data are needed. A kept rescue fight also comes this
        // way, so it resumes at its stored step instead of starting the attack afresh.
        if (PlayerPrefsZor.GetBool(K.ON_BATTLE, false) && restoreData != null) Restore(restoreData);
        else if (rescueNo > 0)
        {
            HideMoveHud();
            StartAttack();
        }
        if (practiceBattleShowTutor)
        {
            // The jump page falls due after 2 seconds, but PracticeTutor holds it back until the
            // player stands at an input.
            tutorNextTime = 2;
            nextTutorNo = TUTOR_NO_JUMP;
        }
    }

    /// <summary>From the approach to the strike: the player leaves the view and the target is set on the Vorag.</summary>
    void StartAttack()
    {
        Hide(player);
        // The move phase's prompts have no button to point at once the attack begins.
        Hide(Hud.TutorTapJumpImage); Hide(Hud.TutorTapShinendanImage);
        attackStepNum = 1;
        SetTarget();
        SetPlayerPosition();
        phase = BATTLE_PHASE.ATTACK;
        subPhase = BATTLE_SUB_PHASE.ATTACK_INIT;
    }

    /// <summary>
    /// Ends the fight before it begins. The HUD stays hidden behind the dialog and comes back in
    /// the callback, just before the scene change.
    /// </summary>
    void SetUpFailed(string error)
    {
        APIManager.HideManualSpinner();
        phase = BATTLE_PHASE.END;
        Hud.Canvas.SetActive(false);
        ZorBaseDialog.ShowErrorDialog(GameObject, error, () =>
        {
            Hud.Canvas.SetActive(true);
            SceneManagerZor.LoadSceneAsync(this, SceneNames.Vorags);
        });
        ModifyErrorDialogRenderMode();
    }

    /// <summary>The help gauge and the move phase's buttons, hidden from the move cut-in (or a rescue fight's start) on.</summary>
    void HideMoveHud()
    {
        Hide(Hud.HelpGauge);
        Hide(Hud.HelpButton);
        Hide(Hud.ShinendanButton);
        Hide(Hud.JumpButton);
    }

    /// <summary>
    /// Puts the HUD into a known state before anything is shown. The Vorag and the player are
    /// hidden too, so neither is seen while the server is being asked; Begin shows them again.
    /// </summary>
    void ResetHud()
    {
        Hide(signalFire); Hide(explosion); Hide(marker); Hide(Hud.MarkerImage); Hide(Hud.PlayerImage);
        Hide(Hud.AttackButton); Hide(Hud.TargetCoreImage); Hide(Hud.TargetRingImage); Hide(Hud.CountImageNo); Hide(Hud.DamageImageNo);
        Hide(Hud.BlackPanel);
        // An alpha of 128 out of 255 leaves the fight about half visible behind the panel.
        Hud.BlackPanel.Color = new SKColor(0, 0, 0, 128);
        Hide(Hud.CutinImage); AnchorAt(Hud.CutinImage, 0, 0);
        Hide(Hud.BloodRImage); Hide(Hud.BloodLImage); Hide(Hud.ArrowImage); Hide(Hud.AttackJudgementImage); Hide(Hud.AssaultJudgementImage);
        Hide(Hud.TutorTapJumpImage); Hide(Hud.TutorTapPowerupImage); Hide(Hud.TutorTapShinendanImage); Hide(Hud.TutorTapAttackImage); Hide(Hud.TutorSwipeImage);
        Hud.PauseBackImage.Color = new SKColor(0, 0, 0, 255);
        HideMenus();
        AnchorAt(Hud.PauseFrame1Image, 0, 0); AnchorAt(Hud.PauseFrame2Image, 0, 0); AnchorAt(Hud.PauseTextImage, 0, 100); AnchorAt(Hud.PauseBarImage, 0, 20);
        AnchorAt(Hud.PauseRetire1Button, 0, -40); AnchorAt(Hud.PauseRetire2Button, 0, -200); AnchorAt(Hud.PauseShopButton, 0, -70);
        AnchorAt(Hud.PauseRecoverButton, 0, -70); AnchorAt(Hud.CloseButton, 0, 127);
        Hide(Hud.TutorBackImage); Hide(Hud.TutorImage); Hide(Hud.TutorOKButton);
        Hud.TutorBackImage.Color = new SKColor(0, 0, 0, 255);
        AnchorAt(Hud.TutorImage, 0, 0); AnchorAt(Hud.TutorOKButton, 0, 127);
        Hide(Hud.TutorJumpBackImage); Hide(Hud.TutorJumpButtonImage); Hide(Hud.TutorPowerupButtonImage); Hide(Hud.TutorShinendanButtonImage);
        Hide(vorag); Hide(player);
    }

    /// <summary>
    /// Runs after Begin has laid out a new fight and overwrites its positions, phase and hit
    /// points. Gas is not part of the kept data; it comes from the store through FillGauges. The
    /// battlefield was already put back by InitPlace.
    /// </summary>
    void Restore(BattleRestoreData r)
    {
        Gauges.Hp = r.hp;
        Gauges.VoragHp = r.voragHp;
        powerup = r.powerup;
        attackStepNum = r.attackStepNum;
        // The director takes over the kept list itself, not a copy, so strikes added later also
        // show in the restore data.
        damageList = r.damageList;
        phase = r.phase;
        subPhase = r.subPhase;
        cam.Position = r.cameraPosition; cam.LocalRotation = r.cameraRotation;
        player.Transform.Position = r.playerPosition; player.Transform.LocalRotation = r.playerRotation;
        vorag.Transform.Position = r.voragPosition; vorag.Transform.LocalRotation = r.voragRotation;
        Gauges.FillHp();
        Gauges.FillVoragHp();
        Hud.HpGaugeImage.FillAmount = Gauges.HpFill;
        Hud.VoragHpGaugeImage.FillAmount = Gauges.VoragHpFill;
        CheckPowerupButton();
        // The weak point was computed from the newly drawn position, so it is worked out again
        // from the restored one before SetTarget uses it.
        InitVorag();
        if (phase == BATTLE_PHASE.ATTACK)
        {
            HideMoveHud();
            Hide(player);
            SetTarget();
            // Compares the gas with what this phase uses, so a fight resumed with too little goes
            // straight to Empty; the move phase has its own threshold below.
            if (Gauges.Gas < Tuning.UseGasInAttack) Empty();
        }
        else if (phase == BATTLE_PHASE.MOVE && Gauges.Gas < Tuning.UseGasInMove) Empty();
    }

    /// <summary>Draws the battlefield among those the mission allows and stands the enemy on it.</summary>
    public void InitPlace()
    {
        var fields = new List<int>();
        if (practiceBattleFlag) fields.AddRange([0, 1]);
        else if (APIManager.GetMissionResponse() is { } m)
        {
            if (m.house_flag) fields.Add(0);
            if (m.wall_flag) fields.Add(1);
            if (m.forest_flag) fields.Add(2);
            if (m.grassy_plain_flag) fields.Add(3);
            if (m.lake_flag) fields.Add(4);
        }
        // A mission that names no battlefield fights on the first one.
        if (fields.Count == 0) fields.Add(0);
        // The upper bound is exclusive: with the wall and lake flags set the list is [1, 4], the
        // draw gives index 0 or 1, and the field is 1 or 4.
        battlefield = fields[Rng.Range(0, fields.Count)];
        // A fight kept across the shop comes back to the field it was fought on.
        if (PlayerPrefsZor.GetBool(K.ON_BATTLE, false) && restoreData is { } kept) battlefield = kept.battlefield;
        // Each battlefield has its own patch of the world. Field 1 is a strip about 500 wide in x
        // near z 350 to 390, while field 0 lies around the origin. A kept fight later replaces
        // this position in Restore.
        var (x, z) = battlefield switch
        {
            1 => (Rng.Range(-250, 250), Rng.Range(350, 390)),
            2 => (Rng.Range(240, 260), Rng.Range(-140, -160)),
            3 => (Rng.Range(-140, -160), Rng.Range(-140, -160)),
            4 => (Rng.Range(-290, -310), Rng.Range(70, 80)),
            _ => (Rng.Range(-20, 20), Rng.Range(-10, 10)),
        };
        vorag.Transform.Position = new Vector3(x, 0, z);
        World.BattlefieldChosen(battlefield);
    }

    /// <summary>The battlefield drawn at set-up: 0 house, 1 wall, 2 forest, 3 grassy plain, 4 lake.</summary>
    int battlefield;

    /// <summary>
    /// Needs the enemy loaded and the Vorag in place; call it again whenever the Vorag is moved, or
    /// strikes and cameras will aim at the old spot.
    /// </summary>
    public void InitVorag()
    {
        voragPlane?.SetSlow(false);
        var p = vorag.Transform.Position;
        // A height of 4 with weak_point_z 0.5 gives Y = 4 * 10 * 0.5 = 20, straight above the
        // Vorag's own x and z.
        weakPointPosition = new Vector3(p.X, enemy.height * 10 * enemy.weak_point_z, p.Z);
    }

    public void InitPlayer()
    {
        Show(player);
        // Between 180 and 360 degrees the sine is zero or negative, so the player starts on the
        // Vorag's lower-z side. At 270 the player stands directly at z - r.
        var angle = Rng.Range(180f, 360f) * MathF.PI / 180;
        // A tutored practice fight uses the rank 2 distance whatever the enemy; class 1 and any
        // class not listed use rank 1.
        moveDistance = practiceBattleShowTutor ? Tuning.MoveDistanceRank2 : enemy.enemy_class switch
        {
            4 => Tuning.MoveDistanceRank4,
            3 => Tuning.MoveDistanceRank3,
            2 => Tuning.MoveDistanceRank2,
            _ => Tuning.MoveDistanceRank1,
        };
        // Covering moveDistance straight toward the Vorag leaves the player at ApproachedDistance:
        // with 30 and 100 the start is 130 away.
        var r = Tuning.ApproachedDistance + moveDistance;
        var v = vorag.Transform.Position;
        player.Transform.Position = new Vector3(v.X + r * MathF.Cos(angle), Tuning.PlayerDefaultY, v.Z + r * MathF.Sin(angle));
        FacePlayerToEnemy();
        if (playerBody != null) playerBody.isKinematic = true;
    }

    /// <summary>
    /// Turns the player by yaw alone, from the x and z positions, so a difference in height causes
    /// no tilt. The position must be set first.
    /// </summary>
    void FacePlayerToEnemy()
    {
        var p = player.Transform.Position;
        var v = vorag.Transform.Position;
        player.Transform.LocalEulerAngles = new Vector3(0, GetAngle(new(p.X, p.Z), new(v.X, v.Z)), 0);
    }

    /// <summary>
    /// Stands the camera behind the player, so the player must already be placed and facing the
    /// Vorag.
    /// </summary>
    public void SetCamera(float distance)
    {
        var yaw = player.Transform.LocalEulerAngles.Y;
        cam.LocalEulerAngles = new Vector3(0, yaw, 0);
        var p = player.Transform.Position;
        cam.Position = new Vector3(p.X, 2, p.Z);
        // The offset follows the yaw set above, and with no pitch the height stays at 2. At yaw 0,
        // with CameraPlayerDistance 3 and distance 5, the camera ends 0.4 to the left and 8
        // behind.
        MoveLocal(cam, new Vector3(-0.4f, 0, -(Tuning.CameraPlayerDistance + distance)));
    }

    /// <summary>
    /// Without a plane under the object it returns early, leaving the enemy and its hit points as
    /// they were.
    /// </summary>
    public void TestVorag(GameObject obj)
    {
        var plane = obj.GetComponentInChildren<BattleVoragLocalController>(true);
        if (plane == null) return;
        plane.LoadRandomVorag(assetBundleBattle, TestVoragMatrix, 3);
        // A null from the plane keeps the current enemy, so the hit points below still have a
        // class to go by.
        enemy = plane.GetEnemy() ?? enemy;
        Gauges.MaxVoragHp = DataManager.GetEnemyHp(enemy.enemy_class);
    }
}
