using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI.Rendering;

namespace Engine.UI;

/// <summary>
/// The rectangle of an interface element, placed in its parent's rectangle by anchors (fractions of the parent),
/// a pivot (a fraction of its own rectangle), a size difference from the anchor rectangle and the position of the
/// pivot from the anchor point. The object's local position mirrors the pivot's place in the parent: moving the
/// object (say, to a screen point) moves the element, and an element keeps to its anchors when its parent changes size.
/// Rotation is not taken into account.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _anchoredPosition;
    private Vector2 _mirroredLocal;
    private bool _isMirrored;

    internal override bool MakesInterface => true;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The size minus the size of the anchor rectangle (the size itself when both anchors are one point).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => UiSetting.Set(this, ref _sizeDelta, value);
    }

    /// <summary>The pivot's position from the anchor point (the pivot's place within the anchor rectangle).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            GetFrame();
            return _anchoredPosition;
        }

        set
        {
            // Only a move of the object: the walk sees it as one, and the layout only where a group places the element.
            if (TryAdopt(out var parent))
            {
                _anchoredPosition = value;
                WriteLocal(AnchorPoint(parent) + _anchoredPosition);
                return;
            }

            Change(ref _anchoredPosition, value);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            if (TryAdopt(out var parent))
            {
                var (size, position) = WithOffsetMin(_anchoredPosition, _sizeDelta, value);
                Place(parent, _anchorMin, _anchorMax, size, position);
                return;
            }

            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + (_sizeDelta * _pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            if (TryAdopt(out var parent))
            {
                var (size, position) = WithOffsetMax(_anchoredPosition, _sizeDelta, value);
                Place(parent, _anchorMin, _anchorMax, size, position);
                return;
            }

            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + (_sizeDelta * _pivot);
        }
    }

    /// <summary>The size in the units of the canvas.</summary>
    public Vector2 Size => GetFrame().Size;

    /// <summary>The rectangle in its own units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var frame = GetFrame();
            return new Rect(frame.LocalMin.X, frame.LocalMin.Y, frame.Size.X, frame.Size.Y);
        }
    }

    /// <summary>Pixels (or world units, on a world canvas) per unit of this element.</summary>
    public Vector2 Scale => GetFrame().Scale;

    public RectTransform? ParentRect => SceneObject.Parent?.GetComponent<RectTransform>();

    /// <summary>The element's rectangle on the screen in pixels (lower-left origin, y up); for a turned element, the upright box around it.</summary>
    public Rect GetScreenRect() => GetFrame().ScreenRect();

    public bool ContainsScreenPoint(Vector2 screenPoint) => GetFrame().Contains(screenPoint);

    /// <summary>The turn about z in degrees, counter-clockwise; the rectangle turns about its pivot, and its children with it.</summary>
    public float Rotation
    {
        get => TurnOf(SceneObject.LocalRotation) * 180f / MathF.PI;
        set => SceneObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
    }

    /// <summary>A screen point in this element's units, relative to its pivot (screen canvases).</summary>
    public Vector2 ScreenToLocalPoint(Vector2 screenPoint) => GetFrame().ToLocal(screenPoint);

    public Vector2 LocalToScreenPoint(Vector2 localPoint) => GetFrame().ToOuter(localPoint);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (TryAdopt(out var parent))
        {
            Place(parent, min, max, _sizeDelta, _anchoredPosition);
            return;
        }

        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Anchors to the parent's corners with no margin: the element fills its parent.</summary>
    public void Stretch()
    {
        if (TryAdopt(out var parent))
        {
            Place(parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
            return;
        }

        SetAnchors(Vector2.Zero, Vector2.One);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Anchors to the parent's corners, <paramref name="margin"/> inside them on every side.</summary>
    public void Stretch(float margin)
    {
        if (TryAdopt(out var parent))
        {
            var (size, position) = WithOffsetMin(Vector2.Zero, Vector2.Zero, new Vector2(margin));
            (size, position) = WithOffsetMax(position, size, new Vector2(-margin));
            Place(parent, Vector2.Zero, Vector2.One, size, position);
            return;
        }

        // The stretch leaves offsets of zero.
        Stretch();
        if (margin != 0f)
        {
            OffsetMin = new Vector2(margin);
            OffsetMax = new Vector2(-margin);
        }
    }

    /// <summary>Makes the size along one axis <paramref name="size"/>, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentFrame().Size;
        var i = (int)axis;
        var delta = _sizeDelta;
        SetComponent(ref delta, i, size - (Component(parentSize, i) * (Component(_anchorMax, i) - Component(_anchorMin, i))));
        SizeDelta = delta;
    }

    /// <summary>
    /// Sets the placement as a layout controller does: its values win over any move of the object made since, and
    /// the local position follows at the next mirror.
    /// </summary>
    internal void Drive(Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        Assign(anchorMin, anchorMax, sizeDelta, anchoredPosition);
        _isMirrored = false;
    }

    internal Vector2 RawAnchoredPosition => _anchoredPosition;

    /// <summary>What the canvas walk remembers of where the children this element's layout group places draw.</summary>
    internal PlacedChildBounds? PlacedChildren { get; set; }

    internal static float Component(Vector2 vector, int axis) => axis == 0 ? vector.X : vector.Y;

    internal static void SetComponent(ref Vector2 vector, int axis, float value)
    {
        if (axis == 0)
        {
            vector.X = value;
        }
        else
        {
            vector.Y = value;
        }
    }

    /// <summary>
    /// The object's rect transform, if it has one. Every level of every frame asks this, so it is a plain loop over
    /// the components, which tests a sealed type faster than a generic lookup can.
    /// </summary>
    internal static RectTransform? Of(SceneObject target)
    {
        var components = target.ComponentSpan;
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is RectTransform { IsDestroyed: false } rect)
            {
                return rect;
            }
        }

        return null;
    }

    /// <summary>The frame of any object: its rect transform's, or its parent's moved by its local position.</summary>
    internal static UiFrame FrameOf(SceneObject? target) => target is null ? UiFrame.Identity : FrameWithin(target, FrameOf(target.Parent));

    /// <summary>The frame of an object whose parent's frame is known (so a walk down a tree computes each frame once).</summary>
    internal static UiFrame FrameWithin(SceneObject target, UiFrame parent)
    {
        var rect = Of(target);
        if (rect is not null)
        {
            return rect.FrameWithin(parent);
        }

        var local = target.LocalPosition;
        var scale = target.LocalScale;
        return parent with
        {
            Origin = parent.ToOuter(new Vector2(local.X, local.Y)),
            Scale = parent.Scale * new Vector2(scale.X, scale.Y),
            Size = Vector2.Zero,
            Angle = parent.Angle + TurnOf(target.LocalRotation),
        };
    }

    internal UiFrame GetFrame() => FrameWithin(ParentFrame());

    internal UiFrame FrameWithin(UiFrame parent)
    {
        var canvas = Canvas.On(SceneObject);
        if (canvas is not null && canvas.IsRootCanvas)
        {
            return canvas.RootFrame(this);
        }

        var anchorPoint = AnchorPoint(parent);
        AdoptMovedTransform(anchorPoint);
        var local = anchorPoint + _anchoredPosition;
        var scale = SceneObject.LocalScale;
        var size = (parent.Size * (_anchorMax - _anchorMin)) + _sizeDelta;
        return parent with
        {
            Origin = parent.ToOuter(local),
            Scale = parent.Scale * new Vector2(scale.X, scale.Y),
            Size = size,
            Pivot = _pivot,
            Angle = parent.Angle + TurnOf(SceneObject.LocalRotation),
        };
    }

    /// <summary>Writes the pivot's place in the parent into the object's local position, given the parent's frame; returns this frame.</summary>
    internal UiFrame MirrorWithin(UiFrame parent)
    {
        var frame = FrameWithin(parent);
        if (!IsRootOfCanvas)
        {
            WriteLocal(AnchorPoint(parent) + _anchoredPosition);
        }

        return frame;
    }

    /// <summary>The turn of a rotation about z, in radians counter-clockwise; what it turns about x and y is not drawn.</summary>
    private static float TurnOf(Quaternion rotation)
    {
        if (rotation.IsIdentity)
        {
            return 0f;
        }

        var right = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(right.Y, right.X);
    }

    private bool IsRootOfCanvas => Canvas.On(SceneObject) is { IsRootCanvas: true };

    private UiFrame ParentFrame() => FrameOf(SceneObject.Parent);

    private Vector2 AnchorPoint(UiFrame parent) =>
        parent.LocalMin + (parent.Size * (_anchorMin + ((_anchorMax - _anchorMin) * _pivot)));

    /// <summary>When code moved the object itself since the last mirror, takes that move into the anchored position.</summary>
    private void AdoptMovedTransform(Vector2 anchorPoint)
    {
        var local = SceneObject.LocalPosition;
        var current = new Vector2(local.X, local.Y);
        if (!_isMirrored)
        {
            WriteLocal(anchorPoint + _anchoredPosition);
        }
        else if (current != _mirroredLocal)
        {
            _anchoredPosition = current - anchorPoint;
            _mirroredLocal = current;
        }
    }

    private void WriteLocal(Vector2 local)
    {
        _isMirrored = true;
        _mirroredLocal = local;
        SceneObject.LocalPosition = new Vector3(local, SceneObject.LocalPosition.Z);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            UiSetting.Changed(this);
        }

        var mirrored = TryAdopt(out var parent);
        field = value;
        if (mirrored)
        {
            WriteLocal(AnchorPoint(parent) + _anchoredPosition);
        }
    }

    /// <summary>
    /// Takes in any move of the object since the last mirror, before a change of the placement, and gives the parent's
    /// frame to mirror the change in; false for the root of a canvas, whose placement is not mirrored.
    /// </summary>
    private bool TryAdopt(out UiFrame parent)
    {
        if (IsRootOfCanvas)
        {
            parent = default;
            return false;
        }

        parent = ParentFrame();
        AdoptMovedTransform(AnchorPoint(parent));
        return true;
    }

    /// <summary>The size difference and position that put the lower-left corner at <paramref name="offset"/> from its anchor.</summary>
    private (Vector2 SizeDelta, Vector2 AnchoredPosition) WithOffsetMin(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 offset)
    {
        var size = anchoredPosition + (sizeDelta * (Vector2.One - _pivot)) - offset;
        return (size, offset + (size * _pivot));
    }

    /// <summary>The size difference and position that put the upper-right corner at <paramref name="offset"/> from its anchor.</summary>
    private (Vector2 SizeDelta, Vector2 AnchoredPosition) WithOffsetMax(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 offset)
    {
        var lower = anchoredPosition - (sizeDelta * _pivot);
        var size = offset - lower;
        return (size, lower + (size * _pivot));
    }

    /// <summary>Sets several parts of the placement at once after <see cref="TryAdopt"/>, as setting them in turn would.</summary>
    private void Place(UiFrame parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        Assign(anchorMin, anchorMax, sizeDelta, anchoredPosition);
        WriteLocal(AnchorPoint(parent) + _anchoredPosition);
    }

    /// <summary>Sets the placement's values, counting a real change.</summary>
    private void Assign(Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        if (anchorMin != _anchorMin || anchorMax != _anchorMax || sizeDelta != _sizeDelta || anchoredPosition != _anchoredPosition)
        {
            UiSetting.Changed(this);
        }

        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _sizeDelta = sizeDelta;
        _anchoredPosition = anchoredPosition;
    }
}
