/*
 * Runs one frame of the battle: refreshes the gas gauge, then either serves an open menu or eases
 * the gauges and steps the current phase. An open pause or empty-gas menu ends the frame early, so
 * phases and gauges stand still behind it. The tutorial comes next and can hold the phase back as
 * well.
 */
using System.Numerics;
using Morvelan.Engine;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    protected override void Update()
    {
        Gauges.Gas = practiceBattleFlag ? Gauges.Gas : DataManager.GetGasValue();
        Gauges.FillGas();

        if (empty || pause)
        {
            // Empty sets pauseTime to 1, so the world runs on for a second before it freezes.
            // Close refuses until then, and the call below is simply tried again on later frames.
            if (pauseTime > 0)
            {
                pauseTime -= dt;
                if (pauseTime <= 0) Time.timeScale = 0;
            }
            if (empty && Gauges.Gas > 50)
            {
                buttonFlag = false;
                Close();
            }
            return;
        }

        Ease(Hud.HpGaugeImage, Gauges.HpFill);
        Ease(Hud.GasGaugeImage, Gauges.GasFill);
        Ease(Hud.HelpGaugeImage, Gauges.HelpFill);
        Ease(Hud.VoragHpGaugeImage, Gauges.VoragHpFill);
        if (Tuning.ShowGasRecoveryText) Hud.GasRecoveryText.Value = DataManager.getTimeTextForFullRecovery();
        if (powerup)
        {
            Hud.OnPowerupFlare1Image.Transform.LocalEulerAngles += new Vector3(0, 0, -45 * dt);
            Hud.OnPowerupFlare2Image.Transform.LocalEulerAngles += new Vector3(0, 0, 90 * dt);
        }
        if (practiceBattleShowTutor && tutor.Update()) return;
        if (tutorNo != "") return;

        // END has no case here, so setting it stops the battle logic.
        switch (phase)
        {
            case BATTLE_PHASE.MOVE: move.Update(); break;
            case BATTLE_PHASE.ASSAULT: assault.Update(); break;
            case BATTLE_PHASE.ATTACK: attack.Update(); break;
            case BATTLE_PHASE.HELP: helpPhase.Update(); break;
            case BATTLE_PHASE.POWERUP: powerupPhase.Update(); break;
        }
    }

    /// <summary>A gauge moves toward its target by one whole gauge per second and stops on it.</summary>
    static void Ease(Engine.UI.Image gauge, float target)
    {
        var f = gauge.FillAmount;
        // From 0.52 toward 0.5 with dt 0.05, Max turns 0.47 into 0.5, so the gauge cannot
        // overshoot and jitter.
        if (f > target) f = MathF.Max(target, f - dt);
        else if (f < target) f = MathF.Min(target, f + dt);
        gauge.FillAmount = f;
    }
}
