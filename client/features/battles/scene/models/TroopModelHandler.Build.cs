using System.Collections;
using Engine.Objects;
using EngineHelper;

namespace Varnis.Client;

public sealed partial class TroopModelHandler
{
    /// <summary>
    /// The handler's build of its march's formation as one routine the handler keeps: made anew (with the formation's
    /// start and the closure that hears of the formation), a walking march's build lived until its last row stood. It
    /// reads the march only in its first step, so it keeps nothing of it. A formation not made costs the frame a
    /// routine ended at its start makes its waiter wait; a formation's build is waited for, and the handler hears the
    /// end in the step it ends.
    /// </summary>
    private sealed class MarchBuild : KeptRoutine
    {
        private readonly TroopModelHandler _handler;
        private readonly Action<TroopModelBehaviour> _holdLiving;
        private SceneObject? _parent;
        private HeroSquad? _march;
        private bool _immediately;
        private bool _lose;
        private bool _mine;

        public MarchBuild(TroopModelHandler handler)
        {
            _handler = handler;
            _holdLiving = model => _handler.Hold(model, _mine, living: true);
        }

        public MarchBuild Begin(SceneObject parent, HeroSquad march, bool immediately, bool lose)
        {
            (_parent, _march, _immediately, _lose) = (parent, march, immediately, lose);
            Begun();
            return this;
        }

        protected override bool Step()
        {
            if (_march is { } march)
            {
                var build = Start(_parent!, march);
                Forget();
                return Wait(build);
            }

            _handler._createRoutine = null;
            return false;
        }

        protected override void Forget() => (_parent, _march) = (null, null);

        // The formation's build to wait for, or nothing for the frame when no formation was made.
        private IEnumerator? Start(SceneObject parent, HeroSquad march)
        {
            var division = march.DivisionCenter;
            var direction = march.ScheduleCenter.RelativeDirection.ToEngineForm();
            var guardian = march.GuardianCenter.GuardianPrefabPath;
            var soldiers = division.TotalTroopCount;
            _mine = march.Mine;
            if (_lose)
            {
                var mine = _mine;
                return TroopModelBehaviour.CreateLoseNew(parent, direction, division.TroopLeaderPrefabPath, division.InfantryPrefabPath, division.ArcherPrefabPath, division.CavalryPrefabPath, division.ArtilleryPrefabPath, guardian, soldiers, model => _handler.Hold(model, mine, living: false));
            }

            return TroopModelBehaviour.Prepare(parent, direction, division.TroopLeaderPrefabPath, march.HeroCenter.IsRanged, division.InfantryPrefabPath, division.ArcherPrefabPath, division.CavalryPrefabPath, division.ArtilleryPrefabPath, guardian, soldiers, _holdLiving, _immediately, _handler.FormationFor(soldiers))?.Create();
        }
    }
}
