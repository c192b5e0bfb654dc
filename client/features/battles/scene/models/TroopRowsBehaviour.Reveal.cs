using Engine.Objects;

namespace Varnis.Client;

public abstract partial class TroopRowsBehaviour
{
    /// <summary>
    /// The one-by-one reveal as one routine a row keeps: every march shown builds its two rows this way, and made anew
    /// (with a routine for each row's placing) the reveal lived as long as the march walked. Each row is placed as a
    /// routine of its own would place it, one slot a frame; a row with no slot to fill costs the frame a routine ended
    /// at its start makes its waiter wait.
    /// </summary>
    private sealed class Reveal(TroopRowsBehaviour rows) : KeptRoutine
    {
        private readonly List<SceneObject> _slots = [];
        private Stage _stage;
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

        private enum Stage
        {
            Starting,
            AtThreshold,
            UnitShowing,
            UnitShown,
            EmptyRowWaited,
        }

        public Reveal Begin(bool existFirst, bool existSecond, int createCount)
        {
            (_first, _second, _createCount) = (existFirst, existSecond, createCount);
            _stage = Stage.Starting;
            Begun();
            return this;
        }

        protected override bool Step()
        {
            switch (_stage)
            {
                case Stage.Starting:
                    rows.BeginCreation();
                    _layout = TroopRowLayout.Rows(_first, _second, _createCount, rows.SecondIsSiege);
                    _placed = 0;
                    return NextRow();
                case Stage.AtThreshold:
                    return AtThreshold();
                case Stage.UnitShowing:
                    return UnitShowing();
                case Stage.UnitShown:
                    _slot++;
                    return NextSlot();
                default:
                    _placed++;
                    return NextRow();
            }
        }

        protected override void Forget()
        {
            _unit = null;
            _slots.Clear();
            _layout = [];
        }

        private bool NextRow()
        {
            if (_placed >= _layout.Count)
            {
                rows.EndCreation();
                return false;
            }

            _threshold = TroopRowLayout.Threshold(_placed);
            return AtThreshold();
        }

        private bool AtThreshold()
        {
            if (rows._currentMoveDistance < _threshold)
            {
                return Next(Stage.AtThreshold);
            }

            if (rows.SceneObject.IsDestroyed)
            {
                rows.EndCreation();
                return false;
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
                    return Next(Stage.EmptyRowWaited);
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
                return Next(Stage.UnitShowing);
            }

            _unit.Direction = _facing;
            _unit = null;
            return Next(Stage.UnitShown);
        }

        // Waits for the next frame.
        private bool Next(Stage stage)
        {
            _stage = stage;
            return Wait(null);
        }
    }
}
