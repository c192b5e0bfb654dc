using System.Collections;
using System.Numerics;

namespace Varnis.Client;

public sealed partial class TroopModelBehaviour
{
    /// <summary>
    /// The build of a living formation as one resumable routine the formation keeps and runs again: a walking march's
    /// build lives until its last row stands, and made anew as a routine a level (the rows, each row's placing) it
    /// was copied by every young collection of a crowd. Each row goes on as its own routine would have: a row placed
    /// at once, or not made, costs the frame a routine ended at its start makes its waiter wait; a row revealed as
    /// the formation walks is waited for, and the build goes on in the step its reveal ends.
    /// </summary>
    private sealed class FormationBuild(TroopModelBehaviour formation) : IEnumerator, IDisposable
    {
        private Step _step = Step.Ended;
        private object? _current;

        private enum Step
        {
            Starting,
            MeleeDone,
            RangeDone,
            Ended,
        }

        /// <summary>True once it ran to its end or its routine let it go: no one steps it any more.</summary>
        public bool Free => _step == Step.Ended;

        public object? Current => _current;

        public FormationBuild Begin()
        {
            _step = Step.Starting;
            return this;
        }

        public bool MoveNext()
        {
            _current = null;
            switch (_step)
            {
                case Step.Starting:
                    formation._troopsMeleeVisibled = false;
                    formation.OnLeader(formation, static (leader, built) => leader.SceneObject.LocalPosition = built._leaderStartPosition);
                    _step = Step.MeleeDone;
                    return Row(formation.RowFor(ref formation._troopsMelee, ref formation._meleeRowPath, formation.GetMeleeRoot(), MeleeRow),
                        formation._footmanPrefabPath.Length > 0, formation._riderPrefabPath.Length > 0);
                case Step.MeleeDone:
                    _step = Step.RangeDone;
                    return Row(formation.RowFor(ref formation._troopsRange, ref formation._rangeRowPath, formation.GetRangeRoot(), RangeRow),
                        formation._rangedPrefabPath.Length > 0, formation._siegeWeaponPrefabPath.Length > 0);
                case Step.RangeDone:
                    formation.GetGuardian(static guardian => guardian.SceneObject.LocalPosition = Vector3.Zero);
                    formation.SetDirection(formation._direction);
                    formation._created = true;
                    formation.SwitchAnimations();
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
            _current = null;
        }

        // Yields the reveal to be waited for, or nothing for the frame.
        private bool Row(TroopRowsBehaviour? row, bool first, bool second)
        {
            if (row is null)
            {
                return true;
            }

            var count = GetModelCount(formation._troopQuantity);
            if (formation._immediately)
            {
                row.Create(first, second, count);
                return true;
            }

            _current = row.CreateAsync(first, second, count);
            return true;
        }
    }
}
