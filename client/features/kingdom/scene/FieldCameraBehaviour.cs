using System.Numerics;
using Engine.Objects;
using Engine.World;
using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The kingdom map's camera: the tile under the screen centre, its zoom rate and the object it follows.</summary>
public sealed class FieldCameraBehaviour : Behaviour
{
    private Hex _center = Hex.Center;
    private float _zoomRate = 1f;
    private ViewLayerType _viewLayer = ViewLayerType.Layer1;

    /// <summary>The tile under the screen centre; the map's centre when there is no field camera.</summary>
    public static Hex ScreenCenter => Find()?._center ?? Hex.Center;

    /// <summary>The zoom rate of the camera's view layer; 1 when there is no field camera.</summary>
    public static float ZoomRate => Find()?._zoomRate ?? 1f;

    /// <summary>The camera's zoom layer; the nearest when there is no field camera.</summary>
    public static ViewLayerType ViewLayer => Find()?._viewLayer ?? ViewLayerType.Layer1;

    /// <summary>The camera that draws the map; none when there is no field camera.</summary>
    public static Camera? MainCamera => Find()?.SceneObject.GetComponent<Camera>();

    /// <summary>The object the camera follows, if any.</summary>
    public SceneObject? Followed { get; set; }

    /// <summary>Stops following any object.</summary>
    public static void Detach()
    {
        if (Find() is { } camera)
        {
            camera.Followed = null;
        }
    }

    /// <summary>Back to the nearest zoom layer at the default zoom, when there is a field camera.</summary>
    public static void ResetZoom()
    {
        if (Find() is { } camera)
        {
            camera._zoomRate = 1f;
            camera._viewLayer = ViewLayerType.Layer1;
        }
    }

    /// <summary>Switches the field camera's object on or off, when there is one.</summary>
    public static void SetActive(bool value) => Find()?.SceneObject.SetActive(value);

    /// <summary>Makes the field camera's object survive later scene loads, when there is one.</summary>
    public static void KeepAcrossLoads() => Find()?.SceneObject.KeepAcrossLoads();

    /// <summary>The screen position (x, y and depth) of a world point through the map camera; zero without one.</summary>
    public static Vector3 GetWorldToScreenPosition(Vector3 world) => MainCamera?.WorldToScreenPoint(world) ?? Vector3.Zero;

    /// <summary>The world point of a screen position (x, y and depth) through the map camera; zero without one.</summary>
    public static Vector3 GetScreenToWorldPoint(Vector3 screen) => MainCamera?.ScreenToWorldPoint(screen) ?? Vector3.Zero;

    /// <summary>Centres the camera on a world position: it slides over the ground by the way from the centre tile to it.</summary>
    public static void Move(Vector3 worldPosition)
    {
        if (Find() is not { } camera)
        {
            return;
        }

        var from = camera._center.World3D.ToEngineForm();
        camera.SceneObject.Position += new Vector3(worldPosition.X - from.X, 0f, worldPosition.Z - from.Z);
        camera._center = new Hex(Hex.TranslateWorld3DToCoordinate3D(worldPosition.ToCoreForm()));
    }

    /// <summary>
    /// Where to centre the camera so that a point seen at <paramref name="seen"/> comes to lie at
    /// <paramref name="world"/>'s distance from the centre, along the way from the centre to the seen point; a seen point
    /// at the centre itself gives no way to go and leaves the camera at the centre.
    /// </summary>
    public static Vector3 CentreToward(Vector3 centre, Vector3 seen, Vector3 world)
    {
        var flat = seen with { Y = 0f };
        var way = flat - centre;
        var direction = way == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(way);
        var distance = Vector3.Distance(flat, world);
        return new Vector3(centre.X + (direction.X * distance), 0f, centre.Z + (direction.Z * distance));
    }

    public void SetView(Hex center, float zoomRate)
    {
        _center = center;
        _zoomRate = zoomRate;
    }

    /// <summary>Moves the camera to another zoom layer, announcing the change's begin and end.</summary>
    public void ChangeViewLayer(ViewLayerType layer)
    {
        GameStateHelper.BeginChangeViewLayer(layer);
        _viewLayer = layer;
        GameStateHelper.EndChangeViewLayer(layer);
    }

    private static FieldCameraBehaviour? Find() => SceneObject.FindFirstOfType<FieldCameraBehaviour>(includeInactive: true);
}
