using Engine.Objects;

namespace Engine.UI.Layout;

/// <summary>Sizes given by hand for an element in a layout group, over what its other components say.</summary>
[RequireComponent(typeof(RectTransform))]
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    /// <summary>Leaves the element out of its parent's layout group.</summary>
    /// <remarks>
    /// A change is an edit of the parent too: an edit of an element the parent's group leaves out reaches no further
    /// than the element, and the group must take it in or close up over it.
    /// </remarks>
    public bool IgnoreLayout
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                UiSetting.Changed(this);
                ParentEdited();
            }
        }
    }

    public float MinWidth { get; set => UiSetting.Set(this, ref field, value); } = -1f;

    public float MinHeight { get; set => UiSetting.Set(this, ref field, value); } = -1f;

    public float PreferredWidth { get; set => UiSetting.Set(this, ref field, value); } = -1f;

    public float PreferredHeight { get; set => UiSetting.Set(this, ref field, value); } = -1f;

    public float FlexibleWidth { get; set => UiSetting.Set(this, ref field, value); } = -1f;

    public float FlexibleHeight { get; set => UiSetting.Set(this, ref field, value); } = -1f;

    public int LayoutPriority { get; set => UiSetting.Set(this, ref field, value); } = 1;

    // Switched on or off, an element that ignores layout leaves its parent's group or comes back to it.
    internal override void OnEnabledSet()
    {
        if (IgnoreLayout)
        {
            ParentEdited();
        }
    }

    public float GetMinSize(Axis axis) => axis == Axis.Horizontal ? MinWidth : MinHeight;

    public float GetPreferredSize(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    public float GetFlexibleSize(Axis axis) => axis == Axis.Horizontal ? FlexibleWidth : FlexibleHeight;

    private void ParentEdited() => AttachedObject?.Parent?.MarkEdited();
}
