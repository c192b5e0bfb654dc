using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Places the labels of one frame so that none covers another: each keeps its centre when that spot is free, or
/// moves down by whole label heights (then up) until it clears every label placed before it.
/// </summary>
internal sealed class LabelLayout
{
    // Beyond this many steps each way a label is left where it overlaps rather than drift far from its model.
    private const int MaxSteps = 6;

    private readonly List<(Vector2 Min, Vector2 Max)> _placed = [];

    public void Clear() => _placed.Clear();

    /// <summary>The centre where a label of <paramref name="size"/> wanted at <paramref name="centre"/> is drawn.</summary>
    public Vector2 Place(Vector2 centre, Vector2 size)
    {
        var half = size / 2f;
        var chosen = centre;
        for (var step = 0; step <= MaxSteps * 2; step++)
        {
            // 0, +1, -1, +2, -2...: down first, since a label over a model's centre hides less of it below.
            var offset = step == 0 ? 0 : (step % 2 == 1 ? 1 : -1) * ((step + 1) / 2);
            var candidate = centre + new Vector2(0f, offset * size.Y);
            if (!OverlapsAny(candidate - half, candidate + half))
            {
                chosen = candidate;
                break;
            }
        }

        _placed.Add((chosen - half, chosen + half));
        return chosen;
    }

    // A loop rather than a query: it runs for every label of every frame, and a query's closure would be garbage each time.
    private bool OverlapsAny(Vector2 min, Vector2 max)
    {
        foreach (var box in _placed)
        {
            if (Overlaps(box, min, max))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Overlaps((Vector2 Min, Vector2 Max) box, Vector2 min, Vector2 max) =>
        min.X < box.Max.X && box.Min.X < max.X && min.Y < box.Max.Y && box.Min.Y < max.Y;
}
