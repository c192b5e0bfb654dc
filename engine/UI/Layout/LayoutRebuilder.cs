using Engine.Objects;

namespace Engine.UI.Layout;

/// <summary>
/// Lays out a tree of rect transforms: for the horizontal axis and then the vertical one, layout groups measure
/// from the leaves up, then fitters and groups set sizes and positions from the root down. Every canvas is laid out
/// at the end of each frame; call <see cref="ForceRebuildLayoutImmediate"/> to see the result sooner.
/// </summary>
public static class LayoutRebuilder
{
    [ThreadStatic]
    private static Stack<List<RectTransform>>? _spare;

    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Rebuild(root);
    }

    internal static void Rebuild(RectTransform root)
    {
        if (!root.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        _spare ??= new Stack<List<RectTransform>>();
        var order = _spare.Count > 0 ? _spare.Pop() : new List<RectTransform>(256);
        try
        {
            Collect(root.SceneObject, order);
            Pass(order, Axis.Horizontal);
            Pass(order, Axis.Vertical);
            var parent = root.SceneObject.Parent;
            MirrorTree(root.SceneObject, RectTransform.FrameOf(parent));
        }
        finally
        {
            order.Clear();
            _spare.Push(order);
        }
    }

    /// <summary>
    /// Writes the local positions of a tree just put under a parent from its rectangles, so that its objects' world
    /// positions are right at once rather than after the next layout.
    /// </summary>
    internal static void MirrorPlaced(SceneObject root) => MirrorTree(root, RectTransform.FrameOf(root.Parent));

    private static void Pass(List<RectTransform> order, Axis axis)
    {
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var components = order[i].SceneObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is LayoutGroup { Enabled: true } group)
                {
                    group.CalculateLayoutInput(axis);
                }
            }
        }

        for (var i = 0; i < order.Count; i++)
        {
            var components = order[i].SceneObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is ContentSizeFitter { Enabled: true } fitter)
                {
                    fitter.SetLayout(axis);
                }
            }

            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is ILayoutController controller and not ContentSizeFitter and Behaviour { Enabled: true })
                {
                    controller.SetLayout(axis);
                }
            }
        }
    }

    private static void MirrorTree(SceneObject target, UiFrame parent)
    {
        var frame = target.GetComponent<RectTransform>() is { } rect ? rect.MirrorWithin(parent) : RectTransform.FrameWithin(target, parent);
        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy)
            {
                MirrorTree(children[i], frame);
            }
        }
    }

    private static void Collect(SceneObject target, List<RectTransform> order)
    {
        if (target.GetComponent<RectTransform>() is { } rect)
        {
            order.Add(rect);
        }

        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy)
            {
                Collect(children[i], order);
            }
        }
    }
}
