/*
 * Supplies the walk for the base march step; an actor without a TutorialCollectorModelHandler is
 * passed over without an error.
 */
using System.Numerics;
using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>Walks a collector onto an object.</summary>
public sealed class CollectorMove : TutorialMarchStep
{
    protected override void March(SceneObject actor, Vector3 from, Vector3 to, float perTile, TeamType side) =>
        actor.GetComponent<TutorialCollectorModelHandler>()?.Move(from, to, perTile, side);
}
