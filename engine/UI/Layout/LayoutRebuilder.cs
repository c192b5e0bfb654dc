using Engine.Objects;

namespace Engine.UI.Layout;

/// <summary>
/// Lays out a tree of rect transforms: for the horizontal axis and then the vertical one, layout groups measure
/// from the leaves up, then fitters and groups set sizes and positions from the root down. Every canvas is laid out
/// at the end of each frame in which something it reads changed; call <see cref="ForceRebuildLayoutImmediate"/> to see
/// the result sooner.
/// </summary>
public static class LayoutRebuilder
{
    [ThreadStatic]
    private static Stack<Controllers>? _spare;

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

        _spare ??= new Stack<Controllers>();
        var controllers = _spare.Count > 0 ? _spare.Pop() : new Controllers();
        try
        {
            Collect(root.SceneObject, controllers);
            Pass(controllers, Axis.Horizontal);
            Pass(controllers, Axis.Vertical);
            var parent = root.SceneObject.Parent;
            MirrorTree(root.SceneObject, RectTransform.FrameOf(parent));
        }
        finally
        {
            controllers.Clear();
            _spare.Push(controllers);
        }
    }

    /// <summary>
    /// Writes the local positions of a tree just put under a parent from its rectangles, so that its objects' world
    /// positions are right at once rather than after the next layout.
    /// </summary>
    internal static void MirrorPlaced(SceneObject root) => MirrorTree(root, RectTransform.FrameOf(root.Parent));

    private static void Pass(Controllers controllers, Axis axis)
    {
        var objects = controllers.Objects;
        var all = controllers.All;
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var (start, end) = objects[i];
            for (var c = start; c < end; c++)
            {
                if (all[c] is LayoutGroup { Enabled: true } group)
                {
                    group.CalculateLayoutInput(axis);
                }
            }
        }

        for (var i = 0; i < objects.Count; i++)
        {
            var (start, end) = objects[i];
            for (var c = start; c < end; c++)
            {
                if (all[c] is ContentSizeFitter { Enabled: true } fitter)
                {
                    fitter.SetLayout(axis);
                }
            }

            for (var c = start; c < end; c++)
            {
                if (all[c] is not ContentSizeFitter and Behaviour { Enabled: true })
                {
                    all[c].SetLayout(axis);
                }
            }
        }
    }

    private static void MirrorTree(SceneObject target, UiFrame parent)
    {
        var frame = RectTransform.Of(target) is { } rect ? rect.MirrorWithin(parent) : RectTransform.FrameWithin(target, parent);
        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy)
            {
                MirrorTree(children[i], frame);
            }
        }
    }

    private static void Collect(SceneObject target, Controllers controllers)
    {
        if (RectTransform.Of(target) is not null)
        {
            var components = target.Components;
            var start = controllers.All.Count;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is ILayoutController controller)
                {
                    controllers.All.Add(controller);
                }
            }

            if (controllers.All.Count > start)
            {
                controllers.Objects.Add((start, controllers.All.Count));
            }
        }

        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy)
            {
                Collect(children[i], controllers);
            }
        }
    }

    /// <summary>
    /// The layout controllers of a tree, found once per layout rather than in every pass over every object: for each
    /// object that has any, in the tree's order, the range of its own in <see cref="All"/>, in component order.
    /// </summary>
    private sealed class Controllers
    {
        public List<ILayoutController> All { get; } = new(64);

        public List<(int Start, int End)> Objects { get; } = new(32);

        public void Clear()
        {
            All.Clear();
            Objects.Clear();
        }
    }
}
