using System.Numerics;
using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>
/// Sends a troop group to attack an object and come back, with the sound of value 6 on arrival. A monster attacked
/// dies when the battle begins: the link is the two objects', not the step's, so it outlives the step.
/// </summary>
public sealed class TroopAttack : TutorialMarchStep
{
    protected override void March(SceneObject actor, Vector3 from, Vector3 to, float perTile, TeamType side)
    {
        if (actor.GetComponent<TutorialTroopModelHandler>() is not { } group)
        {
            return;
        }

        group.Attack(from, to, perTile, side, Current.Value6 ?? string.Empty);
        if (Find(Current.Value3)?.GetComponent<TutorialMonster>() is { } monster)
        {
            group.OnBattle += monster.OnBattle;
        }
    }
}
