using System.Numerics;
using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>A march of a named actor (value 1) from one object (value 2) to another (value 3) at a time per tile (value 4) for a side (value 5).</summary>
public abstract class TutorialMarchStep : TutorialActorStep
{
    protected override void Check() => RequireMarch();

    protected override void Act()
    {
        var actor = Find(Current.Value1);
        var from = Find(Current.Value2);
        var to = Find(Current.Value3);
        var perTile = ParseFloat(Current.Value4);
        // A side the row does not name skips the march; the tutorial still goes on.
        if (!TryParseSide(Current.Value5, out var side) || actor is null || from is null || to is null)
        {
            return;
        }

        March(actor, from.Position, to.Position, perTile, side);
    }

    protected abstract void March(SceneObject actor, Vector3 from, Vector3 to, float perTile, TeamType side);
}
