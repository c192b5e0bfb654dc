using System.Numerics;
using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>Marches a troop group to an object, where it disappears.</summary>
public sealed class TroopMove : TutorialMarchStep
{
    protected override void March(SceneObject actor, Vector3 from, Vector3 to, float perTile, TeamType side) =>
        actor.GetComponent<TutorialTroopModelHandler>()?.Move(from, to, perTile, side);
}
