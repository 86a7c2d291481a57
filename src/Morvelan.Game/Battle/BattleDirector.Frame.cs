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

        Ease(hpGaugeImage, Gauges.HpFill);
        Ease(gasGaugeImage, Gauges.GasFill);
        Ease(helpGaugeImage, Gauges.HelpFill);
        Ease(voragHpGaugeImage, Gauges.VoragHpFill);
        if (Tuning.ShowGasRecoveryText) gasRecoveryText.Value = DataManager.getTimeTextForFullRecovery();
        if (powerup)
        {
            onPowerupFlare1Image.Transform.LocalEulerAngles += new Vector3(0, 0, -45 * dt);
            onPowerupFlare2Image.Transform.LocalEulerAngles += new Vector3(0, 0, 90 * dt);
        }
        if (practiceBattleShowTutor && tutor.Update()) return;
        if (tutorNo != "") return;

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
        if (f > target) f = MathF.Max(target, f - dt);
        else if (f < target) f = MathF.Min(target, f + dt);
        gauge.FillAmount = f;
    }
}
