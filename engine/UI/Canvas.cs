using System.Numerics;
using Engine.Events;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// The root of a tree of interface elements. A root canvas on the screen fills it, scaled by its
/// <see cref="CanvasScaler"/>; canvases draw (and take the pointer) in the order of <see cref="SortOrder"/>,
/// overlay canvases above camera ones. A canvas inside another belongs to it unless it overrides the sorting.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public sealed class Canvas : Behaviour
{
    private float _scaleFactor = 1f;
    private RectTransform? _rect;
    private UiWorld? _world;

    public CanvasRenderMode RenderMode { get; set => UiSetting.Set(this, ref field, value); }

    public int SortOrder { get; set => UiSetting.Set(this, ref field, value); }

    /// <summary>For a nested canvas: draw at its own <see cref="SortOrder"/> rather than inside its parent canvas.</summary>
    public bool OverrideSorting { get; set => UiSetting.Set(this, ref field, value); }

    /// <summary>The camera of a camera or world canvas (and of its pointer events).</summary>
    public IEventCamera? WorldCamera { get; set => UiSetting.Set(this, ref field, value); }

    /// <summary>Pixels per canvas unit when no scaler is on the canvas.</summary>
    public float ScaleFactor
    {
        get => SceneObject.GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ComputeScaleFactor(World.Input.ScreenSize) : _scaleFactor;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            UiSetting.Set(this, ref _scaleFactor, value);
        }
    }

    public RectTransform RectTransform => _rect ??= SceneObject.GetComponent<RectTransform>()!;

    /// <summary>True when no element above it has a rect transform: this canvas sets its own frame.</summary>
    public bool IsRootCanvas => SceneObject.Parent is not { } parent || RectTransform.Of(parent) is null;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var current = SceneObject.Parent; current is not null; current = current.Parent)
            {
                if (current.GetComponent<Canvas>() is { } canvas)
                {
                    root = canvas;
                }
            }

            return root;
        }
    }

    /// <summary>The sort order it draws at: its own for a root or overriding canvas, its root's otherwise.</summary>
    public int EffectiveSortOrder => IsRootCanvas || OverrideSorting ? SortOrder : RootCanvas.SortOrder;

    internal int RegistrationOrder { get; set; }

    /// <summary>The interface state of the canvas's own instance, looked up once: its frame needs the screen size often.</summary>
    private UiWorld World => _world ??= UiWorld.Of(SceneObject.Instance);

    /// <summary>The object's canvas, if it has one; a plain loop for the same reason as <see cref="RectTransform.Of"/>.</summary>
    internal static Canvas? On(SceneObject target)
    {
        var components = target.ComponentSpan;
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is Canvas { IsDestroyed: false } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    /// <summary>Lays out every canvas now, as the end of the frame would.</summary>
    public static void ForceUpdateCanvases() => UiWorld.Current.LayoutAll();

    protected internal override void OnEnable() => UiWorld.Current.Register(this);

    protected internal override void OnDisable() => UiWorld.Current.Unregister(this);

    internal UiFrame RootFrame(RectTransform rect)
    {
        if (RenderMode == CanvasRenderMode.WorldSpace)
        {
            var position = SceneObject.Position;
            var lossy = SceneObject.LossyScale;
            return new UiFrame(new Vector2(position.X, position.Y), new Vector2(lossy.X, lossy.Y), rect.SizeDelta, rect.Pivot, WorldCamera, position.Z);
        }

        var screen = World.Input.ScreenSize;
        var scale = ScaleFactor;
        var origin = screen * rect.Pivot;
        SceneObject.LocalPosition = new Vector3(origin, 0f);
        SceneObject.LocalScale = new Vector3(scale, scale, 1f);
        return new UiFrame(origin, new Vector2(scale), screen / scale, rect.Pivot);
    }
}
