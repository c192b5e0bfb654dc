namespace Varnis.Client;

/// <summary>
/// The rows a window made in one of its lists, in the order it added them. Finding them again among the list's
/// objects walks every object of every row (a row's details, slots and troops too), which a long list pays at each
/// redraw. Rows destroyed or given back to the pool since drop out when the list is read.
/// </summary>
public sealed class MadeRows<T>
    where T : SubUiBehaviour
{
    private readonly List<T> _rows = [];

    /// <summary>The rows still listed, in the order they were added.</summary>
    public IReadOnlyList<T> Listed
    {
        get
        {
            _rows.RemoveAll(static row => row.SceneObject.IsDestroyRequested || row.InPool);
            return _rows;
        }
    }

    /// <summary>Keeps a row just made; none is nothing.</summary>
    public T? Add(T? row)
    {
        if (row is not null)
        {
            _rows.Add(row);
        }

        return row;
    }
}
