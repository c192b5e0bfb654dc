using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The tutorial's stand-in for the kingdom map camera.</summary>
public sealed class TutorialFieldCameraBehaviour : Behaviour
{
    private Hex _center = Hex.Center;
    private float _zoomRate = 1f;

    /// <summary>The tile under the screen centre; the map's centre when there is no tutorial camera.</summary>
    public static Hex ScreenCenter => Find()?._center ?? Hex.Center;

    public static float ZoomRate => Find()?._zoomRate ?? 1f;

    public void SetView(Hex center, float zoomRate)
    {
        _center = center;
        _zoomRate = zoomRate;
    }

    private static TutorialFieldCameraBehaviour? Find() => SceneObject.FindFirstOfType<TutorialFieldCameraBehaviour>(includeInactive: true);
}
