using System.Collections;
using Engine.Objects;

namespace Varnis.Client;

public abstract partial class TroopRowsBehaviour
{
    /// <summary>
    /// The one-by-one reveal as one resumable routine a row keeps and runs again: every march shown builds its two
    /// rows this way, and the reveal lives as long as the march walks, so made anew it was copied by every young
    /// collection of a crowd. Each row is placed as a routine of its own would place it, one slot a frame; a row with
    /// no slot to fill costs the frame a routine ended at its start makes its waiter wait.
    /// </summary>
    private sealed class Reveal(TroopRowsBehaviour rows) : IEnumerator, IDisposable
    {
        private readonly List<SceneObject> _slots = [];
        private Step _step = Step.Ended;
        private IReadOnlyList<(int Row, int Kind, int Count)> _layout = [];
        private bool _first;
        private bool _second;
        private int _createCount;
        private int _placed;
        private float _threshold;
        private int _kind;
        private int _slot;
        private bool _rowWaited;
        private SpriteDirectionType _facing;
        private AnimationInPlay? _unit;

        private enum Step
        {
            Starting,
            AtThreshold,
            UnitShowing,
            UnitShown,
            EmptyRowWaited,
            Ended,
        }

        /// <summary>True once it ran to its end or its routine let it go: no one steps it any more.</summary>
        public bool Free => _step == Step.Ended;

        public object? Current => null;

        public Reveal Begin(bool existFirst, bool existSecond, int createCount)
        {
            (_first, _second, _createCount) = (existFirst, existSecond, createCount);
            _step = Step.Starting;
            return this;
        }

        public bool MoveNext()
        {
            switch (_step)
            {
                case Step.Starting:
                    rows.BeginCreation();
                    _layout = TroopRowLayout.Rows(_first, _second, _createCount, rows.SecondIsSiege);
                    _placed = 0;
                    return NextRow();
                case Step.AtThreshold:
                    return AtThreshold();
                case Step.UnitShowing:
                    return UnitShowing();
                case Step.UnitShown:
                    _slot++;
                    return NextSlot();
                case Step.EmptyRowWaited:
                    _placed++;
                    return NextRow();
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose() => End();

        private bool NextRow()
        {
            if (_placed >= _layout.Count)
            {
                rows.EndCreation();
                return End();
            }

            _threshold = TroopRowLayout.Threshold(_placed);
            return AtThreshold();
        }

        private bool AtThreshold()
        {
            if (rows._currentMoveDistance < _threshold)
            {
                return Wait(Step.AtThreshold);
            }

            if (rows.SceneObject.IsDestroyed)
            {
                rows.EndCreation();
                return End();
            }

            var (row, kind, count) = _layout[_placed];
            _kind = kind;
            _facing = rows.RowFacing();
            rows.Slots(row, count, _slots);
            _slot = 0;
            _rowWaited = false;
            return NextSlot();
        }

        private bool NextSlot()
        {
            if (_slot >= _slots.Count || rows.SceneObject.IsDestroyed)
            {
                _slots.Clear();
                if (!_rowWaited)
                {
                    return Wait(Step.EmptyRowWaited);
                }

                _placed++;
                return NextRow();
            }

            _unit = rows.Take(_kind, _slots[_slot]);
            _unit.Trigger = rows._currentTroopsTrigger;
            return UnitShowing();
        }

        private bool UnitShowing()
        {
            _rowWaited = true;
            if (!_unit!.SceneObject.ActiveInHierarchy)
            {
                return Wait(Step.UnitShowing);
            }

            _unit.Direction = _facing;
            _unit = null;
            return Wait(Step.UnitShown);
        }

        private bool Wait(Step next)
        {
            _step = next;
            return true;
        }

        private bool End()
        {
            _step = Step.Ended;
            _unit = null;
            _slots.Clear();
            _layout = [];
            return false;
        }
    }
}
