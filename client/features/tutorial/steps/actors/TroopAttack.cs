using System.Numerics;
using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>Sends a troop group to attack an object and come back, with the sound of value 6 on arrival.</summary>
public sealed class TroopAttack : TutorialMarchStep
{
    protected override void March(SceneObject actor, Vector3 from, Vector3 to, float perTile, TeamType side) =>
        actor.GetComponent<TutorialTroopModelHandler>()?.Attack(from, to, perTile, side, Current.Value6 ?? string.Empty);
}
