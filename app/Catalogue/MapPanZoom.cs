using System.Numerics;
using Engine.Events;
using Engine.Objects;
using Engine.Inputs;
using Engine.World;

namespace Varnis.App.Catalogue;

/// <summary>
/// Pans the map camera by dragging anywhere on the map (the ground or a site) and zooms it with the wheel, keeping
/// its centre over the map: the drags and scrolls reach this object from the colliders under it. A scroll comes in
/// pixels; each notch's worth zooms by one step.
/// </summary>
public sealed class MapPanZoom : Behaviour, IBeginDragHandler, IDragHandler, IScrollHandler
{
    private const float MinSize = 4f;
    private const float MaxSize = 60f;
    private const float ZoomPerNotch = 1.15f;

    public Camera? Camera { get; set; }

    /// <summary>The map's extent on x and z from 0.</summary>
    public float MapSize { get; set; } = 1000f;

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    /// <summary>Moves the camera so that the ground under the pointer stays under it.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (Camera is not { } camera)
        {
            return;
        }

        var now = GroundPoint(camera, eventData.Position);
        var before = GroundPoint(camera, eventData.Position - eventData.Delta);
        if (now is { } to && before is { } from)
        {
            MoveBy(camera, from - to);
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (Camera is { } camera && eventData.ScrollDelta.Y != 0f)
        {
            camera.OrthographicSize = Math.Clamp(camera.OrthographicSize * MathF.Pow(ZoomPerNotch, -eventData.ScrollDelta.Y / WheelScroll.PixelsPerNotch), MinSize, MaxSize);
        }
    }

    /// <summary>Where a screen point's ray meets the ground plane (y = 0).</summary>
    private static Vector3? GroundPoint(Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        if (MathF.Abs(ray.Direction.Y) < 1e-5f)
        {
            return null;
        }

        return ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
    }

    private void MoveBy(Camera camera, Vector3 offset)
    {
        var eye = camera.SceneObject;
        var moved = eye.Position + offset with { Y = 0f };
        var centre = GroundPoint(camera, camera.PixelRect.Center) ?? Vector3.Zero;
        var shifted = centre + (moved - eye.Position);
        var clamped = new Vector3(Math.Clamp(shifted.X, 0f, MapSize), 0f, Math.Clamp(shifted.Z, 0f, MapSize));
        eye.Position = moved + (clamped - shifted);
    }
}
