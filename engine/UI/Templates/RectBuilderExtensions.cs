using System.Numerics;
using Engine.Templates;
using Engine.UI.Layout;

namespace Engine.UI.Templates;

/// <summary>
/// Places the element a template states in its parent's rectangle: size, position, anchors, pivot, stretching; and
/// how layout groups treat it or arrange its children. Each makes the object an interface element if it is not one.
/// Rectangle values are set at once, in the order written.
/// </summary>
public static class RectBuilderExtensions
{
    /// <summary>Makes the object an interface element (a rectangle) and adjusts its rectangle.</summary>
    public static ObjectBuilder Rect(this ObjectBuilder builder, Action<RectTransform>? adjust = null)
    {
        var rect = RectOf(builder);
        adjust?.Invoke(rect);
        return builder;
    }

    /// <summary>The size beyond the anchors' rectangle: the size itself while both anchors are one point.</summary>
    public static ObjectBuilder Size(this ObjectBuilder builder, Vector2 size)
    {
        RectOf(builder).SizeDelta = size;
        return builder;
    }

    public static ObjectBuilder Size(this ObjectBuilder builder, float width, float height) => builder.Size(new Vector2(width, height));

    /// <summary>The pivot's position from the anchor point.</summary>
    public static ObjectBuilder Position(this ObjectBuilder builder, Vector2 position)
    {
        RectOf(builder).AnchoredPosition = position;
        return builder;
    }

    public static ObjectBuilder Position(this ObjectBuilder builder, float x, float y) => builder.Position(new Vector2(x, y));

    /// <summary>
    /// The anchors as fractions of the parent's rectangle: (0, 0) its lower-left corner, (1, 1) its upper right. Along
    /// an axis whose anchors differ the element fills the span between them exactly, until offsets say otherwise: the
    /// default size of a new element would otherwise spill past the span on both sides.
    /// </summary>
    public static ObjectBuilder Anchors(this ObjectBuilder builder, Vector2 min, Vector2 max)
    {
        var rect = RectOf(builder);
        rect.SetAnchors(min, max);
        var size = rect.SizeDelta;
        rect.SizeDelta = new Vector2(min.X != max.X ? 0f : size.X, min.Y != max.Y ? 0f : size.Y);
        return builder;
    }

    /// <summary>Both anchors at one point of the parent's rectangle.</summary>
    public static ObjectBuilder Anchor(this ObjectBuilder builder, Vector2 point) => builder.Anchors(point, point);

    /// <summary>The point of the element's own rectangle that its position places, as a fraction of it.</summary>
    public static ObjectBuilder Pivot(this ObjectBuilder builder, Vector2 pivot)
    {
        RectOf(builder).Pivot = pivot;
        return builder;
    }

    /// <summary>Fills the parent, inset by <paramref name="margin"/> on every side.</summary>
    public static ObjectBuilder Stretch(this ObjectBuilder builder, float margin = 0f)
    {
        RectOf(builder).Stretch(margin);
        return builder;
    }

    /// <summary>The corners' offsets from their anchors: lower left, then upper right.</summary>
    public static ObjectBuilder Offsets(this ObjectBuilder builder, Vector2 min, Vector2 max)
    {
        var rect = RectOf(builder);
        rect.OffsetMin = min;
        rect.OffsetMax = max;
        return builder;
    }

    /// <summary>
    /// The sizes a layout group gives the element; a size not given keeps what an earlier statement set, and a
    /// value below zero leaves that size to the element's content.
    /// </summary>
    public static ObjectBuilder Layout(
        this ObjectBuilder builder,
        float? preferredWidth = null,
        float? preferredHeight = null,
        float? minWidth = null,
        float? minHeight = null,
        float? flexibleWidth = null,
        float? flexibleHeight = null)
    {
        RectOf(builder);
        return builder.With<LayoutElement, (float? PreferredWidth, float? PreferredHeight, float? MinWidth, float? MinHeight, float? FlexibleWidth, float? FlexibleHeight)>(
            (preferredWidth, preferredHeight, minWidth, minHeight, flexibleWidth, flexibleHeight),
            static (e, sizes) =>
            {
                e.PreferredWidth = sizes.PreferredWidth ?? e.PreferredWidth;
                e.PreferredHeight = sizes.PreferredHeight ?? e.PreferredHeight;
                e.MinWidth = sizes.MinWidth ?? e.MinWidth;
                e.MinHeight = sizes.MinHeight ?? e.MinHeight;
                e.FlexibleWidth = sizes.FlexibleWidth ?? e.FlexibleWidth;
                e.FlexibleHeight = sizes.FlexibleHeight ?? e.FlexibleHeight;
            });
    }

    /// <summary>A layout group passes over the element.</summary>
    public static ObjectBuilder IgnoreLayout(this ObjectBuilder builder)
    {
        RectOf(builder);
        return builder.With<LayoutElement>(e => e.IgnoreLayout = true);
    }

    /// <summary>Lays the children out left to right.</summary>
    public static ObjectBuilder RowLayout(this ObjectBuilder builder, float spacing = 0f, RectOffset padding = default, Action<HorizontalLayoutGroup>? adjust = null) =>
        builder.LayoutGroup(spacing, padding, adjust);

    /// <summary>Lays the children out top to bottom.</summary>
    public static ObjectBuilder ColumnLayout(this ObjectBuilder builder, float spacing = 0f, RectOffset padding = default, Action<VerticalLayoutGroup>? adjust = null) =>
        builder.LayoutGroup(spacing, padding, adjust);

    /// <summary>Lays the children out in cells of one size.</summary>
    public static ObjectBuilder GridLayout(this ObjectBuilder builder, Vector2 cellSize, Vector2 spacing = default, RectOffset padding = default, Action<GridLayoutGroup>? adjust = null)
    {
        RectOf(builder);
        return builder.With<GridLayoutGroup>(g =>
        {
            g.CellSize = cellSize;
            g.Spacing = spacing;
            g.Padding = padding;
            adjust?.Invoke(g);
        });
    }

    /// <summary>Sizes the element to its content's preferred size along the axes asked for.</summary>
    public static ObjectBuilder FitContent(this ObjectBuilder builder, FitMode horizontal = FitMode.Unconstrained, FitMode vertical = FitMode.PreferredSize)
    {
        RectOf(builder);
        return builder.With<ContentSizeFitter, (FitMode Horizontal, FitMode Vertical)>((horizontal, vertical), static (f, fit) =>
        {
            f.HorizontalFit = fit.Horizontal;
            f.VerticalFit = fit.Vertical;
        });
    }

    internal static RectTransform RectOf(ObjectBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        return builder.Object.GetComponent<RectTransform>() ?? builder.Object.AddComponent<RectTransform>();
    }

    private static ObjectBuilder LayoutGroup<T>(this ObjectBuilder builder, float spacing, RectOffset padding, Action<T>? adjust)
        where T : HorizontalOrVerticalLayoutGroup
    {
        RectOf(builder);
        return builder.With<T, (float Spacing, RectOffset Padding, Action<T>? Adjust)>((spacing, padding, adjust), static (g, layout) =>
        {
            g.Spacing = layout.Spacing;
            g.Padding = layout.Padding;
            layout.Adjust?.Invoke(g);
        });
    }
}
