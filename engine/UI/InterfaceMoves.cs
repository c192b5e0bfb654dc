using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Counts the moves the canvas walk and the layout can see: those of objects inside an interface tree. A world object
/// that moves every frame (an animated building, say) then leaves the walk and the layout of a still interface as
/// they were. While a world canvas is up every move counts, as a world object may carry it.
/// </summary>
internal sealed class InterfaceMoves(TransformChanges changes, IReadOnlyList<Canvas> canvases)
{
    private readonly List<SceneObject> _moved = [];
    private int _seen;
    private int _count;

    /// <summary>A number that changes whenever something the interface reads has moved since it was last asked.</summary>
    public int Latest
    {
        get
        {
            if (changes.Latest != _seen)
            {
                if (AnyInInterface(_seen))
                {
                    _count++;
                }

                _seen = changes.Latest;
            }

            return _count;
        }
    }

    private bool AnyInInterface(int since)
    {
        _moved.Clear();
        if (HasWorldCanvas() || !changes.TryGetMovedSince(since, _moved))
        {
            return true;
        }

        for (var i = 0; i < _moved.Count; i++)
        {
            if (IsInInterface(_moved[i]))
            {
                _moved.Clear();
                return true;
            }
        }

        _moved.Clear();
        return false;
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

    /// <summary>An object with a rect transform on it or above it: any interface element, and whatever is placed inside one.</summary>
    private static bool IsInInterface(SceneObject moved)
    {
        for (var current = moved; current is not null; current = current.Parent)
        {
            if (RectTransform.Of(current) is not null)
            {
                return true;
            }
        }

        return false;
    }
}
