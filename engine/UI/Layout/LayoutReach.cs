using Engine.Objects;

namespace Engine.UI.Layout;

/// <summary>
/// The subtrees that the edits since the last layout can change: from each edited object up through every parent
/// whose layout group reads its children, to the first element that no group places. Nothing outside such a subtree
/// reads anything inside it (a group reads its own children's sizes, a fitter its own object's), so laying out those
/// subtrees gives what laying out their canvases whole would. A label in a list row given another text then lays out
/// that label, not the window and every other canvas with it; a row that its list's group leaves out (placed by hand)
/// is the farthest an edit inside it reaches.
/// </summary>
internal sealed class LayoutReach
{
    // Beyond this many edits the walks up cost about what a layout of everything costs.
    private const int MostEdits = 256;

    private readonly List<SceneObject> _edited = [];
    private readonly HashSet<SceneObject> _reached = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Fills <paramref name="roots"/> with the outermost subtrees that the edits after <paramref name="since"/> reach,
    /// inside canvases the layout lays out; false when the edits cannot all be told, so everything is laid out.
    /// </summary>
    public bool TryFind(SceneChanges edits, long since, List<RectTransform> roots)
    {
        _edited.Clear();
        _reached.Clear();
        roots.Clear();
        if (edits.Latest - since > MostEdits || !edits.TryGetChangedSince(since, _edited))
        {
            return false;
        }

        foreach (var edited in _edited)
        {
            if (!edited.IsDestroyed && Reach(edited) is { } reached && LaidOutCanvas(reached))
            {
                _reached.Add(reached);
            }
        }

        foreach (var reached in _reached)
        {
            if (!InsideAnother(reached))
            {
                roots.Add(RectTransform.Of(reached)!);
            }
        }

        _edited.Clear();
        _reached.Clear();
        return true;
    }

    /// <summary>
    /// The element the edit's layout reaches up to; null for an object no layout reads (outside any interface). A group
    /// does not read a child that ignores layout, so an edit of such a child or inside it (a row placed by hand, moved or
    /// given another text) stops there; the child's leaving the layout or coming back to it is an edit of the group.
    /// </summary>
    private static SceneObject? Reach(SceneObject edited)
    {
        var reached = edited;
        while (!LayoutUtility.IgnoresLayout(reached) && reached.Parent is { } parent && parent.GetComponent<LayoutGroup>() is { Enabled: true })
        {
            reached = parent;
        }

        return RectTransform.Of(reached) is null ? null : reached;
    }

    /// <summary>Whether the element lies in a root canvas that is laid out: one both active and enabled.</summary>
    private static bool LaidOutCanvas(SceneObject element)
    {
        for (var current = element; current is not null; current = current.Parent)
        {
            if (Canvas.On(current) is { IsRootCanvas: true } canvas)
            {
                return canvas.IsActiveAndEnabled;
            }
        }

        return false;
    }

    private bool InsideAnother(SceneObject reached)
    {
        for (var current = reached.Parent; current is not null; current = current.Parent)
        {
            if (_reached.Contains(current))
            {
                return true;
            }
        }

        return false;
    }
}
