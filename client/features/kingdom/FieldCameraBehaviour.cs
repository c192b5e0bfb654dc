using Engine.Objects;
using Engine.World;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The kingdom map's camera: the tile under the screen centre, its zoom rate and the object it follows.</summary>
public sealed class FieldCameraBehaviour : Behaviour
{
    private Hex _center = Hex.Center;
    private float _zoomRate = 1f;

    /// <summary>The tile under the screen centre; the map's centre when there is no field camera.</summary>
    public static Hex ScreenCenter => Find()?._center ?? Hex.Center;

    /// <summary>The zoom rate of the camera's view layer; 1 when there is no field camera.</summary>
    public static float ZoomRate => Find()?._zoomRate ?? 1f;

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

    /// <summary>Switches the field camera's object on or off, when there is one.</summary>
    public static void SetActive(bool value) => Find()?.SceneObject.SetActive(value);

    /// <summary>Makes the field camera's object survive later scene loads, when there is one.</summary>
    public static void KeepAcrossLoads() => Find()?.SceneObject.KeepAcrossLoads();

    public void SetView(Hex center, float zoomRate)
    {
        _center = center;
        _zoomRate = zoomRate;
    }

    private static FieldCameraBehaviour? Find() => SceneObject.FindFirstOfType<FieldCameraBehaviour>(includeInactive: true);
}
