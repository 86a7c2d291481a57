using System.Numerics;
using Morvelan.Engine.Hosting;
using Morvelan.Game.Battle;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Tests.Road;

/// <summary>
/// Plays the battle scene as a player does: reads what the screen shows (pages, markers, the closing ring,
/// the dodge arrow) from the director's state and answers with taps and swipes where the buttons are drawn.
/// </summary>
public sealed class Fighter(HeadlessHost host, BattleDirector d)
{
    /// <summary>What the player did, in order, for a failure message that says where the fight went wrong.</summary>
    public List<string> Moves { get; } = [];

    /// <summary>Fights until the scene leaves the battle; fails if the fight stands still or the gas runs out.</summary>
    public void FightToTheEnd(float seconds = 400)
    {
        double end = host.Clock.Seconds + seconds;
        while (host.Scene() == BattleScene.Name)
        {
            if (host.Clock.Seconds > end) throw new TimeoutException($"the battle did not end in {seconds} s; last moves: {Last()}");
            if (d.State.Empty) throw new InvalidOperationException($"the gas ran out in the fight; last moves: {Last()}");
            if (!Act()) host.Step();
        }
    }

    string Last() => string.Join(", ", Moves.TakeLast(12)) + $" | phase {d.State.Phase}/{d.State.SubPhase} tutor '{d.State.TutorNo}' last '{d.State.LastTutorNo}' hp {d.Gauges.Hp} vorag {d.Gauges.VoragHp}";

    bool Act()
    {
        if (d.State.Phase == BATTLE_PHASE.END) return false;
        if (d.Hud.TutorOKButton.GameObject.ActiveInHierarchy)
        {
            Press("page " + d.State.TutorNo, d.Hud.TutorOKButton.GameObject);
            return true;
        }
        if (d.State.TutorNo != "") return false;
        return d.State.SubPhase switch
        {
            S.MOVE_INPUT => Move(),
            S.ASSAULT_CUTIN => Dodge(),
            S.ATTACK_INPUT => Strike(),
            _ => false,
        };
    }

    bool Move()
    {
        // The practice pages point at the button to press next; a player follows the pointing hand.
        if (d.Hud.TutorTapShinendanImage.GameObject.ActiveInHierarchy)
        {
            var help = d.Hud.HelpButton.ActiveInHierarchy ? d.Hud.HelpButton : d.Hud.ShinendanButton;
            if (!help.ActiveInHierarchy) return false;
            return Tried("help", help, () => d.State.Phase != BATTLE_PHASE.MOVE);
        }
        if (d.Hud.TutorTapPowerupImage.GameObject.ActiveInHierarchy && d.Hud.PowerupButton.ActiveInHierarchy)
            return Tried("power-up", d.Hud.PowerupButton, () => d.State.Phase != BATTLE_PHASE.MOVE);
        var marker = d.State.MarkerShown || d.Hud.MarkerImage.GameObject.ActiveInHierarchy;
        // A red marker throws the player back: wait for the next one.
        if (!marker || d.State.MarkerType == MARKER_TYPE.RED) return false;
        return Tried("jump " + d.State.MarkerType, d.Hud.JumpButton, () => d.State.SubPhase != S.MOVE_INPUT);
    }

    bool Dodge()
    {
        // The swipe counts once the cut-in has slid in and before it slides out.
        var m = MathF.Max(d.Tuning.InputAssaultTimeRate - 0.1f * d.State.AssaultCount, 0.4f);
        var r = 0.4f * m;
        if (d.State.AvoidStatus != 0 || d.State.PhaseTime > 2 * m - r - 0.02f || d.State.PhaseTime < r + 0.25f) return false;
        var from = host.ScreenSize / 2;
        var way = d.State.AvoidDirection switch
        {
            DIRECTION.UP => new Vector2(0, 220),
            DIRECTION.DOWN => new Vector2(0, -220),
            DIRECTION.LEFT => new Vector2(-220, 0),
            _ => new Vector2(220, 0),
        };
        Moves.Add("swipe " + d.State.AvoidDirection);
        host.Drag(from, from + way, steps: 4);
        return true;
    }

    bool Strike()
    {
        if (d.State.TargetAttackedTime != 0) return false;
        if (d.Hud.TutorTapPowerupImage.GameObject.ActiveInHierarchy && d.Hud.PowerupButton.ActiveInHierarchy)
            return Tried("power-up", d.Hud.PowerupButton, () => d.State.Phase != BATTLE_PHASE.ATTACK);
        // The ring closes on the core once a cycle; the tap lands in the next frame, so aim a frame early.
        var a = d.State.InputTimeInAttack;
        var perFrame = 2 * HeadlessHost.FrameTime / a;
        var next = (d.State.TargetTime % a / a) - perFrame;
        if (next is <= 0.02f or > 0.25f) return false;
        Moves.Add($"strike {next:0.00}");
        host.Press(d.Hud.AttackButton);
        return true;
    }

    /// <summary>Presses a button; if the game refuses the press, waits a moment before trying again.</summary>
    bool Tried(string what, Morvelan.Engine.Scenes.GameObject button, Func<bool> took)
    {
        Press(what, button);
        if (!took()) host.Wait(0.3f);
        return true;
    }

    void Press(string what, Morvelan.Engine.Scenes.GameObject button)
    {
        Moves.Add(what);
        host.Press(button);
    }
}
