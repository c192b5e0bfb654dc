using Engine.Objects;
using Engine.UI.Layout;

namespace Engine.UI;

/// <summary>
/// Counts the moves the canvas walk and the layout can see: those of objects inside an interface tree. A world object
/// that moves every frame (an animated building, say) then leaves the walk and the layout of a still interface as
/// they were. While a world canvas is up every move counts, as a world object may carry it.
/// </summary>
/// <remarks>
/// The layout reads sizes, never positions, except that it places the children of its groups: only a move of such a
/// child (which the group puts back) needs it again. A list's content moved by its scroll view then costs a walk,
/// not a layout of every row.
/// </remarks>
internal sealed class InterfaceMoves(TransformChanges changes, IReadOnlyList<Canvas> canvases)
{
    private readonly List<SceneObject> _moved = [];
    private long _seen;
    private long _seenInInterface;
    private int _count;
    private int _placedCount;

    /// <summary>A number that changes whenever something the interface reads has moved since it was last asked.</summary>
    public int Latest
    {
        get
        {
            Catch();
            return _count;
        }
    }

    /// <summary>A number that changes whenever an element that a layout group places has moved since it was last asked.</summary>
    public int LatestPlaced
    {
        get
        {
            Catch();
            return _placedCount;
        }
    }

    private void Catch()
    {
        if (changes.Latest == _seen)
        {
            return;
        }

        // The moves inside interface trees are numbered apart: the world's many moves are not looked at one by one.
        var inInterface = changes.Interface;
        var (moved, placed) = HasWorldCanvas() ? (true, true) : inInterface.Latest == _seenInInterface ? (false, false) : Classify(_seenInInterface);
        _count += moved ? 1 : 0;
        _placedCount += placed ? 1 : 0;
        _seen = changes.Latest;
        _seenInInterface = inInterface.Latest;
    }

    private (bool InInterface, bool Placed) Classify(long since)
    {
        _moved.Clear();
        if (!changes.Interface.TryGetChangedSince(since, _moved))
        {
            return (true, true);
        }

        var inInterface = false;
        for (var i = 0; i < _moved.Count; i++)
        {
            // Taken out of its interface since it moved: neither inside one nor placed by a group now.
            if (!_moved[i].InInterface)
            {
                continue;
            }

            if (IsPlacedByGroup(_moved[i]))
            {
                _moved.Clear();
                return (true, true);
            }

            inInterface = true;
        }

        _moved.Clear();
        return (inInterface, false);
    }

    private bool HasWorldCanvas()
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].RenderMode == CanvasRenderMode.WorldSpace)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsPlacedByGroup(SceneObject moved) =>
        moved.Parent is { } parent && parent.GetComponent<LayoutGroup>() is { Enabled: true } && RectTransform.Of(moved) is not null && !LayoutUtility.IgnoresLayout(moved);
}
