using System.Numerics;

namespace Varnis.Client.Behaviours;

/// <summary>
/// The rig positions (x, depth) for which a view of a given size stays inside a box of the city: the box shrunk by
/// half the view on each side, and moved back by the cameras' offset from the rig.
/// </summary>
public readonly record struct LobbyCameraArea(float XMin, float DepthMin, float Width, float Height)
{
    public static LobbyCameraArea Of(Vector2 center, Vector2 size, Vector2 view, Vector2 offset) =>
        new(center.X + (view.X / 2f) - (size.X / 2f) - offset.X, center.Y + (view.Y / 2f) - (size.Y / 2f) - offset.Y, size.X - view.X, size.Y - view.Y);

    /// <summary>
    /// The position brought inside the area; on an axis where the view is larger than the box (the width is
    /// negative) there is no position inside it, and the rig stands at the middle, so the view is centred on the box.
    /// </summary>
    public Vector2 Clamp(Vector2 position) => new(Axis(position.X, XMin, Width), Axis(position.Y, DepthMin, Height));

    private static float Axis(float value, float min, float length)
    {
        if (length < 0f || !float.IsFinite(value))
        {
            return min + (length / 2f);
        }

        return Math.Clamp(value, min, min + length);
    }
}
