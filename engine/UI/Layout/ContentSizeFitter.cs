/*
 * Resizes its own rectangle axis by axis, after the layout groups on and below its object have
 * measured and before the groups on that object place their children.
 */
using Engine.Objects;

namespace Engine.UI.Layout;

/// <summary>Sizes its own element to what its layout elements (text, a layout group) want.</summary>
[RequireComponent(typeof(RectTransform))]
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    public FitMode HorizontalFit { get; set => UiSetting.Set(this, ref field, value); }

    public FitMode VerticalFit { get; set => UiSetting.Set(this, ref field, value); }

    public void SetLayout(Axis axis)
    {
        var fit = axis == Axis.Horizontal ? HorizontalFit : VerticalFit;
        if (fit == FitMode.Unconstrained)
        {
            return;
        }

        var rect = SceneObject.GetComponent<RectTransform>()!;
        // A layout group on this object already holds this pass's measurements, so the size read
        // here is current.
        var size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
