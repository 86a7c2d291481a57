/*
 * Runs the player's three support actions (help signal, powerup, gas recovery), the look of their
 * buttons and the powerup's explosion. Help, Powerup and Recover share one path: check phase,
 * stock and practice page, pay, then change the gauges or the phase machine. They hold buttonFlag
 * across the awaited payment, so a second press is ignored until the first is settled. The Check
 * methods set the buttons from stock, gauge and powerup state as they stand at the call.
 */
using System.Numerics;
using Morvelan.Game.Core.Audio;
using SkiaSharp;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    /// <summary>
    /// An item with no entry counts as 0, so callers can test stock without looking for the key
    /// first.
    /// </summary>
    int Owned(int item) => ownedItemsDict.GetValueOrDefault(item);

    public async void Help()
    {
        if (buttonFlag) return;
        buttonFlag = true;
        // Help needs the move input and a way to pay: a full gauge or an owned SHINENDAN. While
        // practice pages are shown, the SHINENDAN page must also be the last one closed.
        var ok = phase == BATTLE_PHASE.MOVE && subPhase == S.MOVE_INPUT && (Gauges.Help == 100 || Owned(ItemID.SHINENDAN) > 0)
            && (!practiceBattleShowTutor || lastTutorNo == TUTOR_NO_SHINENDAN);
        if (!ok)
        {
            PlaySe(SE_TYPE.ButtonDisabled);
            buttonFlag = false;
            return;
        }
        // A full gauge pays first and leaves the stock alone. On a refused item SpendItem has
        // already released buttonFlag, so the bare return does not leave the buttons locked.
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
        // Callers return at once on false, so the lock is released and the buttons are set again
        // here.
        buttonFlag = false;
        CheckHelpButton();
        CheckRecoverButton();
        CheckPowerupButton();
        return false;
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
        // With both kinds owned the infinity one is used, giving explosionCount 3 instead of 1.
        if (Owned(ItemID.RAISOH_INFINITY) > 0) { explosionCount = 3; item = ItemID.RAISOH_INFINITY; }
        else { explosionCount = 1; item = ItemID.RAISOH_NORMAL; }
        if (!await SpendItem(item)) return;
        if (phase == BATTLE_PHASE.ATTACK)
        {
            Hide(Hud.TargetCoreImage); Hide(Hud.TargetRingImage); Hide(Hud.AttackButton); Hide(Hud.CountImageNo);
        }
        else ClearMarkers();
        phaseTime = 0.5f;
        // Saved before the next line overwrites phase, or the interrupted phase would be lost.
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

    void Explode()
    {
        explosion.Transform.Position = weakPointPosition;
        explosion.Transform.LocalRotation = vorag.Transform.LocalRotation;
        // The two-unit shift follows the enemy's rotation copied above, so it must come before the
        // half turn about Y, which changes where local Z points.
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
        // There must be room for the full 50: gas at 50 is accepted, 51 is refused. With practice
        // pages on, lastTutorNo must be empty and the page timer run out.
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

    /// <summary>
    /// Hiding both first leaves at most one showing; the full gauge wins over the item, the same
    /// order in which Help pays.
    /// </summary>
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

    /// <summary>
    /// An active powerup comes before stock: its four pictures show even when more items are owned,
    /// and the button stays hidden.
    /// </summary>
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

    /// <summary>
    /// Returns the new amount without storing it in Gauges, so the caller must assign it. In
    /// practice 30 + 50 gives 80 and the result is held between 0 and maxGas; otherwise DataManager
    /// supplies it.
    /// </summary>
    public int AddGasValue(int additionalGas) =>
        practiceBattleFlag ? Math.Clamp(Gauges.Gas + additionalGas, 0, maxGas) : DataManager.AddGasValue(additionalGas);

    public int AddHelpValue(int additionalHelp) =>
        practiceBattleFlag ? Math.Clamp(Gauges.Help + additionalHelp, 0, maxHelp) : DataManager.AddHelpValue(additionalHelp);
}
