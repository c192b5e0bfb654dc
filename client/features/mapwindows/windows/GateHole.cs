using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Engine.World;

namespace Varnis.Client.UI;

/// <summary>
/// The ring of a gate-hole transition between the city and the kingdom map: at scale k the mask "sys_mask_img" stands
/// at its first position times k and it and the ring "sys_ring_img" take their first sizes times k. The camera
/// "sys_camera" frames the destination; in a city-bound hole a small ring widens its view. The timed transitions run
/// for <see cref="Seconds"/> of engine time, the finishing animations of the zoom-driven ones for <see cref="FinishSeconds"/>.
/// </summary>
public sealed class GateHole
{
    public const string Mask = "sys_mask_img";
    public const string Ring = "sys_ring_img";
    public const string HoleCamera = "sys_camera";
    public const string HoleImage = "sys_hole_img";
    public const string CameraRoot = "sys_camera_root";
    public const float Seconds = 0.6f;
    public const float FinishSeconds = 0.3f;

    /// <summary>The scale at which the city-bound hole has opened fully.</summary>
    public const float CityScale = 3.5f;

    /// <summary>How close to the full size counts as full: a zoom rate of exactly 1.65 gives 3.4999998 in single precision.</summary>
    public const float ScaleSlack = 0.0001f;

    /// <summary>Up to this scale the city-bound hole's view is widened.</summary>
    public const float WideViewScale = 2.5f;

    private readonly UiBehaviour _window;
    private readonly RectTransform? _mask;
    private readonly RectTransform? _ring;
    private readonly Vector2 _originalRingPosition;
    private readonly Vector2 _originalMaskSize;
    private readonly Vector2 _originalRingSize;
    private readonly bool _cityBound;
    private float _originalOrthographicSize;

    public GateHole(UiBehaviour window, bool cityBound)
    {
        _window = window;
        _cityBound = cityBound;
        _mask = window.Find<RectTransform>(Mask);
        _ring = window.Find<RectTransform>(Ring);
        _originalRingPosition = _mask?.AnchoredPosition ?? Vector2.Zero;
        _originalMaskSize = _mask?.SizeDelta ?? Vector2.Zero;
        _originalRingSize = _ring?.SizeDelta ?? Vector2.Zero;
        window.SetImage(Ring, MapHudTemplates.RingPicture);
    }

    public float Scale { get; private set; }

    /// <summary>The orthographic size of the source camera when the window was activated.</summary>
    public float OriginalOrthographicSize => _originalOrthographicSize;

    public Camera? Camera => _window.Find<Camera>(HoleCamera);

    /// <summary>How far a timed transition begun at <paramref name="start"/> has come at <paramref name="now"/>, 0 to 1.</summary>
    public static float Progress(float start, float now, float seconds = Seconds) => Math.Clamp((now - start) / seconds, 0f, 1f);

    /// <summary>From <paramref name="a"/> to <paramref name="b"/>, the step clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));

    public void SetScale(float k)
    {
        Scale = k;
        if (_mask is not null)
        {
            _mask.AnchoredPosition = _originalRingPosition * k;
            _mask.SizeDelta = _originalMaskSize * k;
        }

        if (_ring is not null)
        {
            _ring.SizeDelta = _originalRingSize * k;
        }

        if (_cityBound)
        {
            SetCameraSize(k <= WideViewScale ? OriginalOrthographicSize * Lerp(WideViewScale, 1f, k / WideViewScale) : OriginalOrthographicSize);
        }
    }

    /// <summary>The hole's camera takes the source camera's size (remembered as the original) and, when asked, its place.</summary>
    public void CopyCamera(Camera? source, bool place)
    {
        if (source is null)
        {
            return;
        }

        _originalOrthographicSize = source.OrthographicSize;
        if (Camera is { } camera)
        {
            camera.OrthographicSize = OriginalOrthographicSize;
            camera.CullingMask = source.CullingMask;
            if (place)
            {
                camera.SceneObject.Position = source.SceneObject.Position;
                camera.SceneObject.Rotation = source.SceneObject.Rotation;
            }
        }
    }

    public void SetCameraSize(float size)
    {
        if (Camera is { } camera)
        {
            camera.OrthographicSize = size;
        }
    }

    /// <summary>Moves each direct child named "sys_camera_root" to the place of <paramref name="source"/>, looking its way.</summary>
    public void MoveCameraRoots(Camera source)
    {
        ArgumentNullException.ThrowIfNull(source);
        foreach (var child in _window.SceneObject.Children)
        {
            if (child.Name == CameraRoot)
            {
                child.Position = source.SceneObject.Position;
                child.Rotation = source.SceneObject.Rotation;
            }
        }
    }

    /// <summary>
    /// Gives the hole's camera a picture of the first canvas's size and shows it in the hole image, sized to the canvas,
    /// so the destination is seen through the mask; the camera draws only into that picture.
    /// </summary>
    public void ShowThroughHole()
    {
        if (SceneObject.FindFirstOfType<Canvas>() is not { } canvas || canvas.GetComponent<RectTransform>() is not { } canvasRect)
        {
            return;
        }

        var size = canvasRect.Size;
        if (_window.Find<RectTransform>(HoleImage) is { } hole)
        {
            hole.SizeDelta = size;
        }

        if (Camera is { } camera && size.X >= 1f && size.Y >= 1f)
        {
            camera.TargetTexture = new RenderTexture((int)size.X, (int)size.Y, "gate_hole");
            camera.Enabled = true;
            if (_window.Find<Image>(HoleImage) is { } image)
            {
                image.Texture = camera.TargetTexture;
                image.Color = Engine.Graphics.Color.White;
            }
        }
    }
}
