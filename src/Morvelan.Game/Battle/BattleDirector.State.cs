using System.Numerics;

namespace Morvelan.Game.Battle;

public sealed partial class BattleDirector
{
    /// <summary>What the fight stands at, to read: tests and benches watch the fight through this and never write it.</summary>
    public StateView State => state ??= new(this);
    StateView? state;

    /// <summary>The fight's state, read through to the director; nothing here can change it.</summary>
    public sealed class StateView(BattleDirector d)
    {
        public BATTLE_PHASE Phase => d.phase;
        public BATTLE_SUB_PHASE SubPhase => d.subPhase;
        public float PhaseTime => d.phaseTime;
        public bool Practice => d.practiceBattleFlag;
        /// <summary>The practice page open now, or "".</summary>
        public string TutorNo => d.tutorNo;
        public string LastTutorNo => d.lastTutorNo;
        public bool Empty => d.empty;
        /// <summary>The battlefield fought on: 0 house, 1 wall, 2 forest, 3 grassy plain, 4 lake.</summary>
        public int Battlefield => d.battlefield;
        public bool Pause => d.pause;
        public bool Powerup => d.powerup;
        /// <summary>A menu's button has been pressed and its answer is still on the way.</summary>
        public bool ButtonFlag => d.buttonFlag;
        public float AssaultTime => d.assaultTime;
        public int AssaultCount => d.assaultCount;
        public DIRECTION AvoidDirection => d.avoidDirection;
        public int AvoidStatus => d.avoidStatus;
        public int AttackStepNum => d.attackStepNum;
        public int AttackMaxStepNum => d.attackMaxStepNum;
        public bool AttackSuccess => d.attackSuccess;
        public float TargetTime => d.targetTime;
        public float TargetMaxTime => d.targetMaxTime;
        public float TargetAttackedTime => d.targetAttackedTime;
        public float InputTimeInAttack => d.inputTimeInAttack;
        public MARKER_TYPE MarkerType => d.markerType;
        public bool MarkerShown => d.marker.ActiveInHierarchy;
        public Vector3 MarkerPosition => d.marker.Transform.Position;
        public Vector3 PlayerPosition => d.player.Transform.Position;
        public Vector3 VoragPosition => d.vorag.Transform.Position;
        public Vector3 CameraPosition => d.cam.Position;
        /// <summary>Where the strikes aim: the Vorag's weak point in the world.</summary>
        public Vector3 WeakPointPosition => d.weakPointPosition;
        /// <summary>The damage of each strike so far, in order.</summary>
        public IReadOnlyList<int> DamageList => d.damageList;
        /// <summary>How many of each support item the player holds.</summary>
        public IReadOnlyDictionary<int, int> OwnedItems => d.ownedItemsDict;

        /// <summary>Where a point of the world shows on the screen (z is its depth in front of the camera).</summary>
        public Vector3 ScreenPointOf(Vector3 world) => d.mainCamera.WorldToScreenPoint(world);
    }

    /// <summary>Starts the fight at a step of a phase with that step's timer, as though the fight had come to it.</summary>
    public void StartAt(BATTLE_PHASE at, BATTLE_SUB_PHASE step, float time) => StartAt(new BattleStart { Phase = at, SubPhase = step, PhaseTime = time });

    /// <summary>
    /// Sets the fight where it would stand: what the start names is set, the rest stays as the fight has it.
    /// Gauges are set without easing their pictures, and the buttons that hang on them wait for their next check.
    /// </summary>
    public void StartAt(BattleStart at)
    {
        if (at.Tuning is { } tuning) Tuning = tuning;
        if (at.Practice is { } practice) practiceBattleFlag = practice;
        if (at.NextTutorNo is { } next)
        {
            lastTutorNo = "";
            nextTutorNo = next;
            tutorNextTime = at.TutorIn;
        }
        if (at.Battlefield is { } field)
        {
            battlefield = field;
            World.BattlefieldChosen(field);
        }
        if (at.Hp is { } hp) Gauges.Hp = hp;
        if (at.Gas is { } gas) Gauges.Gas = gas;
        if (at.Help is { } help) Gauges.Help = help;
        if (at.MaxVoragHp is { } max) Gauges.MaxVoragHp = max;
        if (at.VoragHp is { } voragHp) Gauges.VoragHp = voragHp;
        if (at.AssaultTime is { } assaultIn) assaultTime = assaultIn;
        if (at.AwayDirection is { } away) awayDirection = away;
        if (at.DamageList is { } dealt) damageList = [.. dealt];
        if (at.OwnedItems is { } items)
            foreach (var (item, count) in items) ownedItemsDict[item] = count;
        if (at.Phase is { } phaseAt)
        {
            phase = phaseAt;
            subPhase = at.SubPhase;
            phaseTime = at.PhaseTime;
        }
    }
}

/// <summary>
/// A state to set a fight at, for tests, benches and the catalogue. Every part is optional; a phase comes
/// with its step and that step's timer.
/// </summary>
public sealed record BattleStart
{
    public BATTLE_PHASE? Phase { get; init; }
    public BATTLE_SUB_PHASE SubPhase { get; init; }
    public float PhaseTime { get; init; }
    public BattleTuning? Tuning { get; init; }
    /// <summary>Whether the fight counts as the practice fight (its items and gas are its own).</summary>
    public bool? Practice { get; init; }
    /// <summary>A practice page to open after <see cref="TutorIn"/> seconds, even if it was shown before.</summary>
    public string? NextTutorNo { get; init; }
    public float TutorIn { get; init; }
    /// <summary>The battlefield to fight on, dressed as the set-up dresses the one it draws; the Vorag stays where it stands.</summary>
    public int? Battlefield { get; init; }
    public int? Hp { get; init; }
    public int? Gas { get; init; }
    public int? Help { get; init; }
    public int? VoragHp { get; init; }
    public int? MaxVoragHp { get; init; }
    /// <summary>Seconds until the Vorag's next assault.</summary>
    public float? AssaultTime { get; init; }
    /// <summary>The side the player swings away to after a landed strike.</summary>
    public DIRECTION? AwayDirection { get; init; }
    public IReadOnlyList<int>? DamageList { get; init; }
    /// <summary>Counts of support items in hand, by item; items not named keep theirs.</summary>
    public IReadOnlyDictionary<int, int>? OwnedItems { get; init; }
}
