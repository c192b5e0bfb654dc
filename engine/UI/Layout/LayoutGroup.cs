using System.Numerics;
using Engine.Objects;

namespace Engine.UI.Layout;

/// <summary>
/// Places its active children (those not ignoring layout). It measures in the first half of each axis's pass,
/// children before parents, and places in the second, parents before children.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    private readonly float[] _min = new float[2];
    private readonly float[] _preferred = new float[2];
    private readonly float[] _flexible = new float[2];
    private RectTransform? _rect;

    public RectOffset Padding { get; set => UiSetting.Set(this, ref field, value); }

    public TextAnchor ChildAlignment { get; set => UiSetting.Set(this, ref field, value); } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => _rect ??= SceneObject.GetComponent<RectTransform>()!;

    public int LayoutPriority => 0;

    internal override bool ReadsChildren => true;

    protected List<RectTransform> RectChildren { get; } = [];

    public float GetMinSize(Axis axis) => _min[(int)axis];

    public float GetPreferredSize(Axis axis) => _preferred[(int)axis];

    public float GetFlexibleSize(Axis axis) => _flexible[(int)axis];

    /// <summary>Measures the group along one axis from its children's sizes.</summary>
    public void CalculateLayoutInput(Axis axis)
    {
        if (axis == Axis.Horizontal)
        {
            CollectChildren();
        }

        Calculate(axis);
    }

    public abstract void SetLayout(Axis axis);

    protected abstract void Calculate(Axis axis);

    protected void SetLayoutInput(Axis axis, float min, float preferred, float flexible)
    {
        _min[(int)axis] = min;
        _preferred[(int)axis] = preferred;
        _flexible[(int)axis] = flexible;
    }

    /// <summary>
    /// Where content of <paramref name="requiredSpace"/> (padding excluded) starts from the leading edge, in the
    /// group's own size along the axis, <paramref name="available"/>.
    /// </summary>
    protected float GetStartOffset(Axis axis, float requiredSpace, float available)
    {
        var withPadding = requiredSpace + (axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical);
        var surplus = available - withPadding;
        var alignment = axis == Axis.Horizontal ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        return (axis == Axis.Horizontal ? Padding.Left : Padding.Top) + (surplus * alignment);
    }

    /// <summary>
    /// Puts a child at <paramref name="position"/> from the leading edge (left, or top) of this rectangle, with a size
    /// when one is given; the child is anchored to the upper-left corner along that axis.
    /// </summary>
    protected static void SetChildAlongAxis(RectTransform child, Axis axis, float position, float? size = null)
    {
        var i = (int)axis;
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        RectTransform.SetComponent(ref anchorMin, i, i == 0 ? 0f : 1f);
        RectTransform.SetComponent(ref anchorMax, i, i == 0 ? 0f : 1f);
        var sizeDelta = child.SizeDelta;
        if (size is { } given)
        {
            RectTransform.SetComponent(ref sizeDelta, i, given);
        }

        var extent = RectTransform.Component(sizeDelta, i);
        var pivot = RectTransform.Component(child.Pivot, i);
        var anchored = child.RawAnchoredPosition;
        RectTransform.SetComponent(ref anchored, i, i == 0 ? position + (extent * pivot) : -position - (extent * (1f - pivot)));
        child.Drive(anchorMin, anchorMax, sizeDelta, anchored);
    }

    protected static float Along(Vector2 vector, Axis axis) => RectTransform.Component(vector, (int)axis);

    private void CollectChildren()
    {
        RectChildren.Clear();
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy && RectTransform.Of(child) is { } rect && !LayoutUtility.IgnoresLayout(child))
            {
                RectChildren.Add(rect);
            }
        }
    }
}
