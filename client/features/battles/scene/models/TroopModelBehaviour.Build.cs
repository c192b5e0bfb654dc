using System.Numerics;

namespace Varnis.Client;

public sealed partial class TroopModelBehaviour
{
    /// <summary>
    /// The build of a living formation as one routine the formation keeps: made anew as a routine a level (the rows,
    /// each row's placing), a walking march's build lived until its last row stood. Each row goes on as its own
    /// routine would have: a row placed at once, or not made, costs the frame a routine ended at its start makes its
    /// waiter wait; a row revealed as the formation walks is waited for, and the build goes on in the step its reveal
    /// ends.
    /// </summary>
    private sealed class FormationBuild(TroopModelBehaviour formation) : KeptRoutine
    {
        private Stage _stage;

        private enum Stage
        {
            Starting,
            MeleeDone,
            RangeDone,
        }

        public FormationBuild Begin()
        {
            _stage = Stage.Starting;
            Begun();
            return this;
        }

        protected override bool Step()
        {
            switch (_stage)
            {
                case Stage.Starting:
                    formation._troopsMeleeVisibled = false;
                    formation.OnLeader(formation, static (leader, built) => leader.SceneObject.LocalPosition = built._leaderStartPosition);
                    _stage = Stage.MeleeDone;
                    return Row(formation.RowFor(ref formation._troopsMelee, ref formation._meleeRowPath, formation.GetMeleeRoot(), MeleeRow),
                        formation._footmanPrefabPath.Length > 0, formation._riderPrefabPath.Length > 0);
                case Stage.MeleeDone:
                    _stage = Stage.RangeDone;
                    return Row(formation.RowFor(ref formation._troopsRange, ref formation._rangeRowPath, formation.GetRangeRoot(), RangeRow),
                        formation._rangedPrefabPath.Length > 0, formation._siegeWeaponPrefabPath.Length > 0);
                default:
                    formation.GetGuardian(static guardian => guardian.SceneObject.LocalPosition = Vector3.Zero);
                    formation.SetDirection(formation._direction);
                    formation._created = true;
                    formation.SwitchAnimations();
                    return false;
            }
        }

        // Waits for the reveal, or for the next frame.
        private bool Row(TroopRowsBehaviour? row, bool first, bool second)
        {
            if (row is null)
            {
                return Wait(null);
            }

            var count = GetModelCount(formation._troopQuantity);
            if (formation._immediately)
            {
                row.Create(first, second, count);
                return Wait(null);
            }

            return Wait(row.CreateAsync(first, second, count));
        }
    }
}
