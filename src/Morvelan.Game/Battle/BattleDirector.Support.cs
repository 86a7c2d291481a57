using System.Numerics;
using Morvelan.Game.Core.Audio;
using SkiaSharp;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    int Owned(int item) => ownedItemsDict.GetValueOrDefault(item);

    public async void Help()
    {
        if (buttonFlag) return;
        buttonFlag = true;
        var ok = phase == BATTLE_PHASE.MOVE && subPhase == S.MOVE_INPUT && (Gauges.Help == 100 || Owned(ItemID.SHINENDAN) > 0)
            && (!practiceBattleShowTutor || lastTutorNo == TUTOR_NO_SHINENDAN);
        if (!ok)
        {
            PlaySe(SE_TYPE.ButtonDisabled);
            buttonFlag = false;
            return;
        }
        if (Gauges.Help == 100)
        {
            Gauges.Help = AddHelpValue(-100);
            Gauges.FillHelp();
        }
        else if (!await SpendItem(ItemID.SHINENDAN)) return;
        CheckHelpButton();
        ClearMarkers();
        signalFire.Transform.Position = player.Transform.Position;
        signalFire.Transform.LocalRotation = player.Transform.LocalRotation;
        Show(signalFire);
        PlayParticles(signalParticles, loop: true);
        PlaySe(SE_TYPE.BattleHelp);
        phaseTime = 1;
        phase = BATTLE_PHASE.HELP;
        subPhase = S.HELP_SIGNAL;
        PlaySe(SE_TYPE.ButtonOK);
        if (practiceBattleShowTutor) Hide(Hud.TutorTapShinendanImage);
        buttonFlag = false;
    }

    /// <summary>
    /// Spends one owned item: in practice only its local count falls; otherwise through the server, whose
    /// reply gives the new count. False when the server refused it: the item is not used.
    /// </summary>
    async Task<bool> SpendItem(int item)
    {
        if (practiceBattleFlag)
        {
            ownedItemsDict[item] = Owned(item) - 1;
            return true;
        }
        if (await ConnectUseItem(item)) return true;
        buttonFlag = false;
        CheckHelpButton();
        CheckRecoverButton();
        CheckPowerupButton();
        return false;
    }

    /// <summary>
    /// The flare: a signal rises from the player, the camera runs at the Vorag, the covering fire's cut-in
    /// drops in and three blasts follow, the middle one carrying the Gauges.Help damage.
    /// </summary>
    sealed class HelpPhase(BattleDirector d)
    {
        const float SignalRise = 10, CutinY = 1500, CutinSlide = 0.4f, BlastsTime = 1;
        static readonly Vector2 FlashAt = new(0.5f, 0.3f);
        static readonly SKColor Ember = new(0xd0, 0x41, 0x2b);

        public void Update()
        {
            switch (d.subPhase)
            {
                case S.HELP_SIGNAL: Signal(); break;
                case S.HELP_CAMERA_ACTION2:
                    MoveLocal(d.cam, new Vector3(0, 0, d.Tuning.CameraSpeed * dt));
                    if (GetPlaneDistance(d.cam.Position, d.vorag.Transform.Position) <= d.Tuning.ApproachedDistance)
                    {
                        Hide(d.signalFire);
                        Show(d.Hud.BlackPanel);
                        d.ShowCutin("covering_", d.Tuning.HelpSpritesNum, 0, -CutinY);
                        d.phaseTime = HELP_CUTIN_TIME;
                        d.subPhase = S.HELP_CUTIN;
                    }
                    break;
                case S.HELP_CUTIN: Cutin(); break;
                case S.HELP_ATTACK: Blast(); break;
                case S.HELP_FADE2:
                    d.phaseTime -= dt;
                    if (d.phaseTime <= 0) d.SetInputMove();
                    break;
            }
        }

        void Signal()
        {
            if (d.phaseTime > 0)
            {
                MoveLocal(d.signalFire.Transform, new Vector3(0, SignalRise * dt, SignalRise * dt));
                d.phaseTime -= dt;
                return;
            }
            LookAt(d.cam, d.weakPointPosition);
            var t = GetPlaneDistance(d.cam.Position, d.vorag.Transform.Position) / d.Tuning.CameraSpeed;
            d.subPhase = S.HELP_CAMERA_ACTION2;
            d.effects.ComicFlash(FlashAt, t, 5, SKColors.White);
            d.effects.RadialBlur(FlashAt, t, 0.05f);
        }

        void Cutin()
        {
            if (d.phaseTime > 0)
            {
                d.phaseTime -= dt;
                var tt = d.phaseTime;
                var y = tt > HELP_CUTIN_TIME - CutinSlide ? -CutinY * MathF.Cos((HELP_CUTIN_TIME - tt) / CutinSlide * MathF.PI / 2)
                    : tt < CutinSlide ? CutinY * MathF.Sin((CutinSlide - tt) / CutinSlide * MathF.PI / 2) : 0;
                AnchorAt(d.Hud.CutinImage, 0, y);
                return;
            }
            Hide(d.Hud.BlackPanel);
            Hide(d.Hud.CutinImage);
            d.explosionCount = 3;
            d.phaseTime = BlastsTime;
            d.subPhase = S.HELP_ATTACK;
            d.effects.HitFlash(0.5f, Ember);
            d.effects.Shake(0.5f, 30, 2);
            d.effects.Shockwave(new Vector2(0.3f, 0.4f), 0.5f, 2);
            PlaySe(SE_TYPE.BattleAttack1);
            d.HitVorag();
        }

        /// <summary>Each blast waits longer than the last; after the third the Vorag falls or the fight goes on.</summary>
        void Blast()
        {
            if (d.phaseTime > 0) { d.phaseTime -= dt; return; }
            var n = d.explosionCount;
            d.explosionCount = n - 1;
            if (n - 1 >= 1)
            {
                d.phaseTime = (4 - n) * 0.5f + 1;
                d.effects.HitFlash(d.phaseTime - 0.5f, Ember);
                d.effects.Shake(d.phaseTime - 0.5f, 30, 4);
                if (n - 1 == 1)
                {
                    d.Gauges.HurtVorag(d.Tuning.HelpAttackDamage);
                    d.effects.Shockwave(new Vector2(0.5f, 0.6f), d.phaseTime - 0.5f, 2);
                }
                else d.effects.Shockwave(new Vector2(0.7f, 0.5f), d.phaseTime - 0.5f, 2);
                d.HitVorag();
                return;
            }
            d.phaseTime = 0.5f;
            if (d.Gauges.VoragHp == 0) d.Fell();
            else
            {
                d.subPhase = S.HELP_FADE2;
                d.effects.Fade(SKColors.Black, 1);
                d.PlayRandomSe(d.SE_TYPE_CRITICAL_HIT_LIST);
            }
        }
    }

    /// <summary>The Vorag falls to a flare or a thunder spear: straight to the win.</summary>
    void Fell()
    {
        phase = BATTLE_PHASE.ATTACK;
        subPhase = S.ATTACK_WIN;
        PlayRandomSe(SE_TYPE_DIE_LIST);
        BreakVorag();
    }

    public async void Powerup()
    {
        if (buttonFlag) return;
        buttonFlag = true;
        var standing = (phase == BATTLE_PHASE.MOVE && subPhase == S.MOVE_INPUT) || (phase == BATTLE_PHASE.ATTACK && subPhase == S.ATTACK_INPUT);
        var owned = Owned(ItemID.RAISOH_INFINITY) > 0 || Owned(ItemID.RAISOH_NORMAL) > 0;
        if (!standing || powerup || !owned || (practiceBattleShowTutor && lastTutorNo != TUTOR_NO_POWERUP))
        {
            PlaySe(SE_TYPE.ButtonDisabled);
            buttonFlag = false;
            return;
        }
        int item;
        if (Owned(ItemID.RAISOH_INFINITY) > 0) { explosionCount = 3; item = ItemID.RAISOH_INFINITY; }
        else { explosionCount = 1; item = ItemID.RAISOH_NORMAL; }
        if (!await SpendItem(item)) return;
        if (phase == BATTLE_PHASE.ATTACK)
        {
            Hide(Hud.TargetCoreImage); Hide(Hud.TargetRingImage); Hide(Hud.AttackButton); Hide(Hud.CountImageNo);
        }
        else ClearMarkers();
        phaseTime = 0.5f;
        oldPhase = phase;
        phase = BATTLE_PHASE.POWERUP;
        subPhase = S.POWERUP_FADE1;
        effects.Fade(SKColors.Black, 1);
        PlaySe(SE_TYPE.ButtonOK);
        if (practiceBattleShowTutor)
        {
            Hide(Hud.TutorTapPowerupImage);
            nextTutorNo = "";
        }
        buttonFlag = false;
    }

    /// <summary>
    /// The thunder spear: a fade, the camera set below the weak point and climbing, the spear's cut-in, then
    /// one blast or three; the fight takes up where it was, powered up, unless the Vorag fell.
    /// </summary>
    sealed class PowerupPhase(BattleDirector d)
    {
        const float CutinY = 1500, CutinSlide = 0.4f, ClimbSpeed = 10, BelowWeakPoint = 10, BlastGap = 0.5f;

        public void Update()
        {
            var h = 1.2f * d.weakPointPosition.Y;
            if (d.rescueNo == 0 && d.subPhase is S.POWERUP_CAMERA_ACTION3 or S.POWERUP_CAMERA_ACTION4) Circle(h);
            switch (d.subPhase)
            {
                case S.POWERUP_FADE1:
                    d.phaseTime -= dt;
                    if (d.phaseTime <= 0) PlaceCamera(h);
                    break;
                case S.POWERUP_CAMERA_ACTION3:
                    d.phaseTime -= dt;
                    if (d.phaseTime > 0) break;
                    Show(d.Hud.BlackPanel);
                    d.ShowCutin("attack_raisou_", d.Tuning.PowerupSpritesNum, 0, CutinY);
                    d.phaseTime = POWERUP_CUTIN_TIME;
                    d.subPhase = S.POWERUP_CUTIN;
                    break;
                case S.POWERUP_CUTIN: Cutin(); break;
                case S.POWERUP_CAMERA_ACTION4:
                    d.phaseTime -= dt;
                    if (d.phaseTime <= 0) d.Explode();
                    break;
                case S.POWERUP_EXPLOSION:
                    d.phaseTime -= dt;
                    if (d.phaseTime <= 0) AfterBlast();
                    break;
                case S.POWERUP_FADE2:
                    d.phaseTime -= dt;
                    if (d.phaseTime <= 0) Resume();
                    break;
            }
        }

        /// <summary>The camera climbs toward the weak point's height and circles it at the approach distance.</summary>
        void Circle(float h)
        {
            var up = d.cam.Position.Y < h ? 5 * dt : 1 * dt;
            var g = GetPlaneDistance(d.cam.Position, d.weakPointPosition);
            var forward = g > d.Tuning.ApproachedDistance ? 5 * dt : g < d.Tuning.ApproachedDistance ? -1 * dt : 0;
            var side = (d.awayDirection == DIRECTION.RIGHT ? 1 : -1) * 10 * dt;
            MoveLocal(d.cam, new Vector3(side, up, forward));
            LookAt(d.cam, d.weakPointPosition);
        }

        void PlaceCamera(float h)
        {
            if (d.rescueNo == 0)
            {
                var w = d.weakPointPosition;
                var y0 = MathF.Max(h - BelowWeakPoint, d.Tuning.PlayerDefaultY);
                d.cam.Position = new Vector3(w.X, y0, w.Z);
                LookAt(d.cam, w with { Y = y0 });
                d.cam.LocalEulerAngles = new Vector3(0, d.vorag.Transform.LocalEulerAngles.Y + 180, 0);
                MoveLocal(d.cam, new Vector3(0, 0, -2 * d.Tuning.ApproachedDistance));
                LookAt(d.cam, w);
                d.awayDirection = Rng.Range(0, 2) == 0 ? DIRECTION.LEFT : DIRECTION.RIGHT;
                d.phaseTime = (h - y0) / ClimbSpeed;
                d.effects.RadialBlur(new Vector2(0.5f, 0.5f), d.phaseTime, 0.1f);
            }
            else d.phaseTime = 0;
            d.subPhase = S.POWERUP_CAMERA_ACTION3;
        }

        void Cutin()
        {
            if (d.phaseTime > 0)
            {
                d.phaseTime -= dt;
                var t = d.phaseTime;
                var y = t > POWERUP_CUTIN_TIME - CutinSlide ? CutinY * MathF.Cos((POWERUP_CUTIN_TIME - t) / CutinSlide * MathF.PI / 2)
                    : t < CutinSlide ? -CutinY * MathF.Sin((CutinSlide - t) / CutinSlide * MathF.PI / 2) : 0;
                AnchorAt(d.Hud.CutinImage, 0, y);
                return;
            }
            Hide(d.Hud.BlackPanel);
            Hide(d.Hud.CutinImage);
            d.Explode();
        }

        void AfterBlast()
        {
            d.explosionParticles?.Clear();
            Hide(d.explosion);
            d.explosionCount--;
            if (d.explosionCount <= 0)
            {
                d.phaseTime = 0.5f;
                if (d.Gauges.VoragHp > 0)
                {
                    d.subPhase = S.POWERUP_FADE2;
                    d.effects.Fade(SKColors.Black, 1);
                    PlaySe(SE_TYPE.BattleRoarExplosion);
                }
                else d.Fell();
            }
            else if (d.rescueNo == 0)
            {
                d.phaseTime = BlastGap;
                d.subPhase = S.POWERUP_CAMERA_ACTION4;
                d.effects.RadialBlur(new Vector2(0.5f, 0.5f), 0.5f, 0.1f);
            }
            else
            {
                d.phaseTime = 0;
                d.subPhase = S.POWERUP_CAMERA_ACTION4;
            }
        }

        void Resume()
        {
            d.powerup = true;
            d.CheckPowerupButton();
            d.phase = d.oldPhase;
            if (d.phase == BATTLE_PHASE.ATTACK)
            {
                d.cam.Position = d.oldCameraPosition;
                d.SetTarget();
                Hide(d.Hud.BlackPanel);
                d.subPhase = S.ATTACK_MOVE;
                d.effects.RadialBlur(d.CoreScreenPoint, 0.5f, 0.1f);
            }
            else d.SetInputMove();
        }
    }

    void Explode()
    {
        explosion.Transform.Position = weakPointPosition;
        explosion.Transform.LocalRotation = vorag.Transform.LocalRotation;
        MoveLocal(explosion.Transform, new Vector3(0, 0, 2));
        explosion.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * explosion.Transform.LocalRotation;
        Show(explosion);
        PlayParticles(explosionParticles, loop: false);
        Gauges.HurtVorag(Tuning.PowerupAttackDamage);
        phaseTime = 1;
        subPhase = S.POWERUP_EXPLOSION;
        effects.Zoom(new Vector2(0.5f, 0.5f), 1, 0.5f);
        effects.Shockwave(new Vector2(0.5f, 0.5f), 1, 1);
        PlaySe(SE_TYPE.BattlePowerup2);
        HitVorag();
    }

    public async void Recover()
    {
        if (pauseTime > 0 || buttonFlag) return;
        buttonFlag = true;
        const int recovery = 50;
        var standing = empty || subPhase is S.MOVE_INPUT or S.ATTACK_INPUT;
        if (!standing || Owned(ItemID.GAS_CYLINDER) <= 0 || Gauges.Gas > maxGas - recovery
            || (practiceBattleShowTutor && !(lastTutorNo == "" && tutorNextTime <= 0)))
        {
            PlaySe(SE_TYPE.ButtonDisabled);
            buttonFlag = false;
            return;
        }
        if (!await SpendItem(ItemID.GAS_CYLINDER)) return;
        Gauges.Gas = AddGasValue(recovery);
        Gauges.FillGas();
        CheckRecoverButton();
        PlaySe(SE_TYPE.BattleRecover);
        buttonFlag = false;
        Close();
        buttonFlag = false;
    }

    public void CheckHelpButton()
    {
        Hide(Hud.HelpButton);
        Hide(Hud.ShinendanButton);
        if (Gauges.Help == 100) Show(Hud.HelpButton);
        else if (Owned(ItemID.SHINENDAN) > 0) Show(Hud.ShinendanButton);
    }

    public void CheckRecoverButton()
    {
        var owned = Owned(ItemID.GAS_CYLINDER) > 0;
        Hud.RecoverButton.SetActive(owned);
        Hud.RecoverImage.SetActive(!owned);
    }

    public void CheckPowerupButton()
    {
        Hide(Hud.PowerupButton); Hide(Hud.PowerupImage);
        Hide(Hud.OnPowerupBackImage); Hide(Hud.OnPowerupFlare1Image); Hide(Hud.OnPowerupFlare2Image); Hide(Hud.OnPowerupFrontImage);
        if (powerup)
        {
            Show(Hud.OnPowerupBackImage); Show(Hud.OnPowerupFlare1Image); Show(Hud.OnPowerupFlare2Image); Show(Hud.OnPowerupFrontImage);
        }
        else if (Owned(ItemID.RAISOH_INFINITY) > 0 || Owned(ItemID.RAISOH_NORMAL) > 0) Show(Hud.PowerupButton);
        else Show(Hud.PowerupImage);
    }

    public int AddGasValue(int additionalGas) =>
        practiceBattleFlag ? Math.Clamp(Gauges.Gas + additionalGas, 0, maxGas) : DataManager.AddGasValue(additionalGas);

    public int AddHelpValue(int additionalHelp) =>
        practiceBattleFlag ? Math.Clamp(Gauges.Help + additionalHelp, 0, maxHelp) : DataManager.AddHelpValue(additionalHelp);
}
