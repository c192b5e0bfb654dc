using System.Numerics;
using Engine.Events;
using Engine.Graphics;
using Engine.Inputs;
using Engine.Objects;

namespace Engine.World;

/// <summary>
/// A view of the world, drawn by the window host. Space is left-handed: x right, y up, z forward; a camera looks
/// along its object's forward axis (+z rotated by its world rotation). Screen points are pixels with the origin at
/// the bottom left and z the distance in front of the camera along its forward axis; viewport points are the same
/// with x and y from 0 to 1 over the camera's rectangle.
/// </summary>
public sealed class Camera : Behaviour, IEventCamera
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private float _orthographicSize = 5f;
    private float _fieldOfView = 60f;
    // Not readonly, so that a clone's stack is a copy that points at the clone's own cameras.
    private List<Camera> _overlayStack = [];

    /// <summary>All enabled cameras on active objects, by <see cref="Depth"/> (then by when they were enabled).</summary>
    public static IReadOnlyList<Camera> AllCameras => CameraSet.Current.Sorted;

    /// <summary>The first enabled camera marked <see cref="IsMainCamera"/>; null when there is none.</summary>
    public static Camera? Main => CameraSet.Current.Main;

    public bool IsMainCamera { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view, in world units, when <see cref="Orthographic"/>.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = Positive(value);
    }

    /// <summary>The vertical field of view in degrees, when perspective.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set
        {
            if (!(value > 0f && value < 180f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A field of view lies between 0 and 180 degrees.");
            }

            _fieldOfView = value;
        }
    }

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Cameras draw in order of depth, the lowest first.</summary>
    public float Depth
    {
        get;
        set
        {
            field = value;
            CameraSet.Of(this).Resort();
        }
    }

    /// <summary>The render layers drawn (and hit by ray casts through this camera): bit n for layer n; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The part of the screen (or target texture) drawn into, from 0 to 1 on each axis.</summary>
    public Rect Rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>When set, the camera draws into this texture rather than the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The cameras drawn over this one, first to last, after it.</summary>
    public IList<Camera> OverlayStack => _overlayStack;

    /// <summary>The rotation about the x axis in degrees, in [0, 360): how far the camera looks down.</summary>
    public float Tilt
    {
        get => Euler.FromRotation(SceneObject.Rotation).X;
        set
        {
            var angles = Euler.FromRotation(SceneObject.Rotation);
            SceneObject.Rotation = Euler.ToRotation(angles with { X = value });
        }
    }

    public Rect PixelRect
    {
        get
        {
            var (width, height) = TargetSize;
            var rect = Rect;
            return new Rect(rect.X * width, rect.Y * height, rect.Width * width, rect.Height * height);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height of the drawn rectangle.</summary>
    public float Aspect
    {
        get
        {
            var pixels = PixelRect;
            return pixels.Height > 0f ? pixels.Width / pixels.Height : 1f;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, SceneObject.Rotation);

    private (float Width, float Height) TargetSize => TargetTexture is { } texture ? (texture.Width, texture.Height) : (Screen.Width, Screen.Height);

    private float TanHalfFieldOfView => MathF.Tan(_fieldOfView * DegreesToRadians / 2f);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - SceneObject.Position, Quaternion.Inverse(SceneObject.Rotation));
        var (halfWidth, halfHeight) = HalfExtentsAt(local.Z);
        return new Vector3(((local.X / halfWidth) + 1f) / 2f, ((local.Y / halfHeight) + 1f) / 2f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(viewport.Z);
        var local = new Vector3(((viewport.X * 2f) - 1f) * halfWidth, ((viewport.Y * 2f) - 1f) * halfHeight, viewport.Z);
        return SceneObject.Position + Vector3.Transform(local, SceneObject.Rotation);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var pixels = PixelRect;
        return new Vector3(pixels.X + (viewport.X * pixels.Width), pixels.Y + (viewport.Y * pixels.Height), viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var pixels = PixelRect;
        return new Vector3(
            pixels.Width > 0f ? (screen.X - pixels.X) / pixels.Width : 0f,
            pixels.Height > 0f ? (screen.Y - pixels.Y) / pixels.Height : 0f,
            screen.Z);
    }

    /// <summary>The ray from the near plane through a screen point (its z is ignored).</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(ScreenToViewportPoint(new Vector3(screen, 0f)).AsVector2());

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport, NearClipPlane));
        var direction = Orthographic ? Forward : origin - SceneObject.Position;
        return new Ray(origin, direction);
    }

    /// <summary>How far a ray of this camera runs from the near plane to the far plane.</summary>
    public float RayLength(Ray ray)
    {
        var along = Vector3.Dot(ray.Direction, Forward);
        return along > 0f ? (FarClipPlane - NearClipPlane) / along : 0f;
    }

    /// <summary>
    /// Adds the renderers this camera draws, in the order they were enabled: enabled, on active objects, on a layer
    /// of its culling mask, and with their boxes in its view.
    /// </summary>
    public void CollectRenderers(List<Renderer> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var start = into.Count;
        Renderer.IndexOf(this).Query(ViewVolume, into);
        var kept = start;
        for (var i = start; i < into.Count; i++)
        {
            if (Draws(into[i].SceneObject.Layer))
            {
                into[kept++] = into[i];
            }
        }

        into.RemoveRange(kept, into.Count - kept);
    }

    /// <summary>Whether a box in the world lies (at least partly) in this camera's view.</summary>
    public bool Sees(Bounds bounds) => ViewVolume.Intersects(bounds);

    /// <summary>Draws exactly the named render layers; unknown names add none.</summary>
    public void SetCullingMask(params ReadOnlySpan<string> layerNames) => CullingMask = LayerRegistry.GetMask(layerNames);

    /// <summary>Whether this camera draws objects of that render layer.</summary>
    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => CameraSet.Of(this).Add(this);

    protected internal override void OnDisable() => CameraSet.Of(this).Remove(this);

    private static float Positive(float value) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The value must be a finite number above 0.");

    private ViewVolume ViewVolume
    {
        get
        {
            var (halfWidth, halfHeight) = HalfExtentsAt(1f);
            return new ViewVolume(SceneObject.Position, SceneObject.Rotation, Orthographic, halfWidth, halfHeight, NearClipPlane, FarClipPlane);
        }
    }

    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float depth)
    {
        var halfHeight = Orthographic ? _orthographicSize : TanHalfFieldOfView * depth;
        return (halfHeight * Aspect, halfHeight);
    }
}
