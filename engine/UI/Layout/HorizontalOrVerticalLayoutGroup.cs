/*
 * Shares one row-or-column algorithm between both directions, with IsVertical telling which axis
 * is the main one. For each axis, Calculate first combines the children's sizes into the group's
 * totals; later SetLayout reads those totals back, compares them with the size the group really
 * received, and divides the difference among the children. Both take child sizes from ChildSizes,
 * so measuring and placing follow the same rules. Calculate must therefore run before SetLayout on
 * an axis.
 */
namespace Engine.UI.Layout;

/// <summary>
/// Children in a row or a column with spacing. Along the group's axis children share the space between their
/// minimum and preferred sizes, and any surplus by flexibility; across it each fills the space up to its preferred
/// size (or all of it when flexible). Without size control a child keeps its own size and only moves.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set => UiSetting.Set(this, ref field, value); }

    public bool ChildControlWidth { get; set => UiSetting.Set(this, ref field, value); } = true;

    public bool ChildControlHeight { get; set => UiSetting.Set(this, ref field, value); } = true;

    /// <summary>
    /// Forced expansion gives a child a flexibility of at least 1. If the group does not control
    /// that size, the child's slot grows but the child itself does not.
    /// </summary>
    public bool ChildForceExpandWidth { get; set => UiSetting.Set(this, ref field, value); } = true;

    public bool ChildForceExpandHeight { get; set => UiSetting.Set(this, ref field, value); } = true;

    protected abstract bool IsVertical { get; }

    public override void SetLayout(Axis axis)
    {
        var size = Along(RectTransform.Size, axis);
        var controlSize = axis == Axis.Horizontal ? ChildControlWidth : ChildControlHeight;
        var alignment = axis == Axis.Horizontal ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        if (IsAcross(axis))
        {
            var inner = size - (axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical);
            foreach (var child in RectChildren)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // With 180 inside the padding, a child preferring 100 gets 100 when it is not
                // flexible and the full 180 when it is.
                var space = Math.Clamp(inner, min, flexible > 0f ? size : preferred);
                var start = GetStartOffset(axis, space, size);
                Place(child, axis, controlSize, start, space, alignment);
            }

            return;
        }

        var position = axis == Axis.Horizontal ? Padding.Left : Padding.Top;
        // These totals come from Calculate and already contain padding and spacing, so they
        // compare directly with the group's full size.
        var totalMin = GetMinSize(axis);
        var totalPreferred = GetPreferredSize(axis);
        var totalFlexible = GetFlexibleSize(axis);
        var surplus = size - totalPreferred;
        var flexibleMultiplier = 0f;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f)
            {
                // Nobody takes the surplus, so the children move as one block by the alignment.
                // Padding is subtracted because GetStartOffset adds it again.
                position = GetStartOffset(axis, totalPreferred - (axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical), size);
            }
            else
            {
                // Surplus per unit of flexibility: 60 spare over a total of 3 gives 20, so a child
                // with flexibility 2 grows by 40.
                flexibleMultiplier = surplus / totalFlexible;
            }
        }

        // How far all children move from minimum towards preferred size. Totals of 100 and 200 in
        // a size of 150 give 0.5, so a child between 40 and 80 gets 60. Below the total minimum it
        // stays 0 and the children run past the group's end. Equal totals skip the division by
        // zero.
        var minToPreferred = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = float.Lerp(min, preferred, minToPreferred) + (flexible * flexibleMultiplier);
            Place(child, axis, controlSize, position, childSize, alignment);
            position += childSize + Spacing;
        }
    }

    protected override void Calculate(Axis axis)
    {
        var padding = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        var across = IsAcross(axis);
        var totalMin = padding;
        var totalPreferred = padding;
        var totalFlexible = 0f;
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            if (across)
            {
                // Across the axis children lie side by side rather than adding up, so the largest
                // one decides.
                totalMin = Math.Max(min + padding, totalMin);
                totalPreferred = Math.Max(preferred + padding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }

        // The loop adds a spacing after each child, and the last one has no neighbour. Three
        // children of 50 with spacing 10 and padding 20 total 190. An empty group added none, so
        // it keeps its bare padding.
        if (!across && RectChildren.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }

        SetLayoutInput(axis, totalMin, Math.Max(totalMin, totalPreferred), totalFlexible);
    }

    /// <summary>
    /// True when the axis is not the one children are lined up on, such as the horizontal axis of a
    /// column.
    /// </summary>
    private bool IsAcross(Axis axis) => IsVertical ^ (axis == Axis.Vertical);

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, Axis axis)
    {
        var controlSize = axis == Axis.Horizontal ? ChildControlWidth : ChildControlHeight;
        var forceExpand = axis == Axis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
        float min, preferred, flexible;
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // SetChildAlongAxis brings both anchors to the same edge, so the size delta is then
            // the child's actual size. Minimum equals preferred, so the child's slot cannot shrink
            // below it.
            min = Along(child.SizeDelta, axis);
            preferred = min;
            flexible = 0f;
        }

        return (min, preferred, forceExpand ? Math.Max(flexible, 1f) : flexible);
    }

    private static void Place(RectTransform child, Axis axis, bool controlSize, float position, float space, float alignment)
    {
        if (controlSize)
        {
            SetChildAlongAxis(child, axis, position, space);
        }
        else
        {
            // The child keeps its size and is aligned inside its slot: 60 in a slot of 100 with
            // alignment 0.5 moves in by 20.
            SetChildAlongAxis(child, axis, position + ((space - Along(child.SizeDelta, axis)) * alignment));
        }
    }
}
