using System.Numerics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// Decides which object on the map owns a tap: the nearest collider along the tap's ray that belongs to a
/// <see cref="IMapTapTaker"/> and takes it. A site's pick box is a coarse volume around a tall model, so a model
/// that stands inside it (a march at a castle's gate) owns the tap before the box does.
/// </summary>
public static class MapTap
{
    /// <summary>Hands the tap at the screen point to its owner; false when nobody took it (the tile's turn).</summary>
    public static bool Take(Camera? camera, Vector2 screenPoint)
    {
        if (camera is not { IsActiveAndEnabled: true })
        {
            return false;
        }

        var hits = Physics.RaycastAll(camera, screenPoint, Physics.AllLayers);
        for (var i = 0; i < hits.Length; i++)
        {
            if (TakerOf(hits[i]) is not { } taker)
            {
                continue;
            }

            if (taker is ActorPickerBehaviour && InsideBox(hits, i) is { } inner && TakerOf(inner)!.Take(inner.Point))
            {
                return true;
            }

            if (taker.Take(hits[i].Point))
            {
                return true;
            }
        }

        return false;
    }

    private static IMapTapTaker? TakerOf(RaycastHit hit) =>
        hit.SceneObject.GetComponentInParent<IMapTapTaker>() is Behaviour { IsActiveAndEnabled: true } and IMapTapTaker taker ? taker : null;

    // The first later hit on a model (not another pick box) whose point lies within the box hit at index.
    private static RaycastHit? InsideBox(RaycastHit[] hits, int index)
    {
        var box = hits[index].Collider.Bounds;
        for (var j = index + 1; j < hits.Length; j++)
        {
            var point = hits[j].Point;
            if (TakerOf(hits[j]) is not (null or ActorPickerBehaviour)
                && point.X >= box.Min.X && point.X <= box.Max.X
                && point.Y >= box.Min.Y && point.Y <= box.Max.Y
                && point.Z >= box.Min.Z && point.Z <= box.Max.Z)
            {
                return hits[j];
            }
        }

        return null;
    }
}
