using Morvelan.Protocol;

namespace Morvelan.Game.Encounter;

public sealed partial class VoragsDirector
{
    /// <summary>What the encounter stands at, to read: tests and the catalogue watch it through this and never write it.</summary>
    public StateView State => state ??= new(this);
    StateView? state;

    /// <summary>The encounter's state, read through to the director; nothing here can change it.</summary>
    public sealed class StateView(VoragsDirector d)
    {
        public VORAGS_PHASE Phase => d.phase;
        public VORAGS_SUB_PHASE SubPhase => d.subPhase;
        public float PhaseTime => d.phaseTime;
        public bool Practice => d.practiceBattleFlag;
        /// <summary>The practice page open now, or "".</summary>
        public string TutorNo => d.tutorNo;
        /// <summary>Where the camera stands along the lines, and how far it may go either way.</summary>
        public float CameraX => d.cameraX;
        public float CameraMinX => d.cameraMinX;
        public float CameraMaxX => d.cameraMaxX;
        /// <summary>The Vorag tapped to fight, once one is.</summary>
        public EnemyObject? SelectedEnemy => d.selectedEnemy;
        /// <summary>Whether the cannon may fire now, and the Vorags it would strike.</summary>
        public bool CanUseCannon => d.canUseCannon;
        public IReadOnlyList<int> TargetEnemyIdList => d.targetEnemyIdList;
        /// <summary>How many of each item the player holds (the cannon's shells).</summary>
        public IReadOnlyDictionary<int, int> OwnedItems => d.ownedItemsDict;
    }

    /// <summary>Sets the encounter at a phase (and a step of it with that step's timer), as though it had come to it; what is not named stays.</summary>
    public void StartAt(VORAGS_PHASE at, VORAGS_SUB_PHASE? step = null, float? time = null)
    {
        phase = at;
        if (step is { } s) subPhase = s;
        if (time is { } t) phaseTime = t;
    }
}
