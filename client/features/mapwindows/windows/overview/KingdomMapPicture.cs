using System.Numerics;
using Engine.Events;
using Engine.Objects;
using Engine.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The picture of the whole kingdom in the overview map: it turns a point of the picture into the tile there (held
/// inside the map's 1..1000, however far past the picture's edge the finger goes) and a tile into a point for its pins,
/// and reports presses, drags and releases over it as tiles.
/// </summary>
public sealed class KingdomMapPicture : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private const float Side = 1000f;
    private const float Half = 500f;

    public event Action<Hex>? Pressed;

    public event Action<Hex>? Dragged;

    public event Action<Hex>? Released;

    private RectTransform Frame => SceneObject.GetComponent<RectTransform>()!;

    /// <summary>The tile under a point of the picture, in the picture's units from its centre.</summary>
    public static Hex TileAt(Vector2 local, Vector2 size)
    {
        var x = size.X > 0f ? (local.X / size.X * Side) + Half : Half;
        var y = size.Y > 0f ? (local.Y / size.Y * Side) + Half : Half;
        return new Hex(Clamp(x, Hex.MinX, Hex.MaxX), Clamp(y, Hex.MinY, Hex.MaxY));
    }

    /// <summary>Where a tile stands on the picture, in its units from its centre.</summary>
    public static Vector2 PointOf(Hex hex, Vector2 size) => new((hex.X - Half) / Side * size.X, (hex.Y - Half) / Side * size.Y);

    public Vector2 PointOf(Hex hex) => PointOf(hex, Frame.SizeDelta);

    public void OnPointerDown(PointerEventData eventData) => Pressed?.Invoke(Tile(eventData));

    public void OnDrag(PointerEventData eventData) => Dragged?.Invoke(Tile(eventData));

    public void OnPointerUp(PointerEventData eventData) => Released?.Invoke(Tile(eventData));

    // Truncated toward zero as the picture is read, then held inside the map (a NaN reads as the map's first tile).
    private static int Clamp(float value, int min, int max) => float.IsNaN(value) ? min : (int)Math.Clamp(MathF.Truncate(value), min, max);

    // Read from the picture's centre, wherever the layout puts its pivot.
    private Hex Tile(PointerEventData eventData) => TileAt(Frame.ScreenToLocalPoint(eventData.Position) - Frame.Rect.Center, Frame.SizeDelta);
}
