using System.Collections;
using Engine.Objects;
using EngineHelper;

namespace Varnis.Client;

public sealed partial class TroopModelHandler
{
    /// <summary>
    /// The handler's build of its march's formation as one resumable routine the handler keeps and runs again: a
    /// walking march's build lives until its last row stands, and made anew (with the formation's start and the
    /// closure that hears of the formation) it was copied by every young collection of a crowd. It reads the march
    /// only in its first step, so it keeps nothing of it. A formation not made costs the frame a routine ended at its
    /// start makes its waiter wait; a formation's build is waited for, and the handler hears the end in its last step.
    /// </summary>
    private sealed class MarchBuild : IEnumerator, IDisposable
    {
        private readonly TroopModelHandler _handler;
        private readonly Action<TroopModelBehaviour> _holdLiving;
        private Step _step = Step.Ended;
        private object? _current;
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

        private enum Step
        {
            Starting,
            Built,
            Ended,
        }

        /// <summary>True once it ran to its end or its routine let it go: no one steps it any more.</summary>
        public bool Free => _step == Step.Ended;

        public object? Current => _current;

        public MarchBuild Begin(SceneObject parent, HeroSquad march, bool immediately, bool lose)
        {
            (_parent, _march, _immediately, _lose) = (parent, march, immediately, lose);
            _step = Step.Starting;
            return this;
        }

        public bool MoveNext()
        {
            _current = null;
            switch (_step)
            {
                case Step.Starting:
                    _step = Step.Built;
                    _current = Start(_parent!, _march!);
                    (_parent, _march) = (null, null);
                    return true;
                case Step.Built:
                    _handler._createRoutine = null;
                    _step = Step.Ended;
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
            _step = Step.Ended;
            (_current, _parent, _march) = (null, null, null);
        }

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
