using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;

namespace Varnis.Client;

/// <summary>
/// A long list of values in a vertical scroll view that has rows only for the values in view. The list keeps the
/// height of all its rows through one extent element, each row is placed at its value's slot, and a move of the list
/// hands the rows that left the view to the values that came into it. Showing, opening or scrolling a list of any
/// length costs the rows on screen; only giving it its values walks them all.
/// </summary>
/// <remarks>
/// The rows are made through the window's row list, so a window hears a row's reports by subscribing in
/// <c>made</c>, once per row; <c>bind</c> gives a row its value each time it takes one, before it is opened.
/// </remarks>
public sealed class VisibleRows<TValue, TRow>
    where TValue : class
    where TRow : SubUiBehaviour
{
    /// <summary>The name of the element that gives the list the height of all its rows.</summary>
    public const string ExtentName = "sys_rows_extent";

    // A row beyond each edge of the view, so that a row sliding in is already drawn.
    private const int Margin = 1;

    private readonly UiBehaviour _window;
    private readonly string _listName;
    private readonly float _rowHeight;
    private readonly float _pitch;
    private readonly Action<TRow> _made;
    private readonly Action<TRow, TValue> _bind;
    private readonly List<TRow> _spare = [];
    private List<TRow> _rows = [];
    private List<TRow> _next = [];
    private IReadOnlyList<TValue> _values = [];
    private RectTransform? _list;
    private RectTransform? _viewport;
    private LayoutElement? _extent;
    private int _first;
    private bool _rebind;

    /// <param name="window">The window whose row list makes the rows.</param>
    /// <param name="listName">The scroll view's content, which holds the rows.</param>
    /// <param name="rowHeight">The height of a row.</param>
    /// <param name="spacing">The space between two rows.</param>
    /// <param name="made">Runs once for each row made.</param>
    /// <param name="bind">Gives a row its value.</param>
    public VisibleRows(UiBehaviour window, string listName, float rowHeight, float spacing, Action<TRow> made, Action<TRow, TValue> bind)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rowHeight);
        ArgumentOutOfRangeException.ThrowIfNegative(spacing);
        _window = window ?? throw new ArgumentNullException(nameof(window));
        _listName = listName;
        _rowHeight = rowHeight;
        _pitch = rowHeight + spacing;
        _made = made ?? throw new ArgumentNullException(nameof(made));
        _bind = bind ?? throw new ArgumentNullException(nameof(bind));
    }

    /// <summary>The values the list shows, in order.</summary>
    public IReadOnlyList<TValue> Values => _values;

    /// <summary>The rows in use, in the order of their values: those of the values in view.</summary>
    public IReadOnlyList<TRow> Rows => _rows;

    /// <summary>The row of the value when it is in view.</summary>
    public TRow? RowOf(TValue value)
    {
        var index = IndexOf(value);
        return index >= _first && index < _first + _rows.Count ? _rows[index - _first] : null;
    }

    /// <summary>Shows these values, in this order; the rows in view take their values again.</summary>
    public void Show(IReadOnlyList<TValue> values)
    {
        _values = values ?? throw new ArgumentNullException(nameof(values));
        if (Extent() is { } extent)
        {
            extent.PreferredHeight = Height;
            extent.SceneObject.SetActive(_values.Count > 0);
        }

        _rebind = true;
        Refresh();
    }

    /// <summary>Gives every row in view its value again, as after a change of the values themselves.</summary>
    public void Rebind()
    {
        _rebind = true;
        Refresh();
    }

    /// <summary>Scrolls the list so that the value's row is in view, and gives that row; null for a value not listed.</summary>
    public TRow? ScrollTo(TValue value)
    {
        var index = IndexOf(value);
        if (index < 0 || !Placed())
        {
            return null;
        }

        var top = index * _pitch;
        var position = _list!.AnchoredPosition.Y;
        var height = _viewport!.Size.Y;
        if (top < position || top + _rowHeight > position + height)
        {
            _list.AnchoredPosition = new Vector2(_list.AnchoredPosition.X, Math.Clamp(top, 0f, Math.Max(0f, Height - height)));
        }

        Refresh();
        return RowOf(value);
    }

    /// <summary>Places the rows for the values in view; does nothing while the view shows the same values.</summary>
    public void Refresh()
    {
        if (!Placed())
        {
            return;
        }

        var position = Math.Max(0f, _list!.AnchoredPosition.Y);
        var first = Math.Clamp((int)MathF.Floor(position / _pitch) - Margin, 0, _values.Count);
        var end = Math.Clamp((int)MathF.Ceiling((position + _viewport!.Size.Y) / _pitch) + Margin, first, _values.Count);
        if (!_rebind && first == _first && end - first == _rows.Count)
        {
            return;
        }

        // A row whose value stays in view keeps it; the others take the values that came in.
        var kept = _rebind ? 0 : Math.Max(0, Math.Min(end, _first + _rows.Count) - Math.Max(first, _first));
        var keptFrom = Math.Max(first, _first);
        _next.Clear();
        for (var i = 0; i < _rows.Count; i++)
        {
            var index = _first + i;
            if (kept > 0 && index >= keptFrom && index < keptFrom + kept)
            {
                continue;
            }

            Release(_rows[i]);
        }

        // Without a row template the list ends at the first value it cannot show.
        var showing = true;
        for (var index = first; index < end; index++)
        {
            var keeps = kept > 0 && index >= keptFrom && index < keptFrom + kept;
            if (keeps && showing)
            {
                _next.Add(_rows[index - _first]);
            }
            else if (keeps)
            {
                Release(_rows[index - _first]);
            }
            else if (showing && Take() is { } row)
            {
                Place(row, index);
                _next.Add(row);
            }
            else
            {
                showing = false;
            }
        }

        (_rows, _next) = (_next, _rows);
        _next.Clear();
        _rebind = false;
        _first = first;
    }

    /// <summary>Ends every row and forgets the values: the next showing makes its rows anew.</summary>
    public void Clear()
    {
        foreach (var row in _rows.Concat(_spare))
        {
            row.Shutdown();
        }

        _rows.Clear();
        _spare.Clear();
        _values = [];
        _first = 0;
        if (Extent() is { } extent)
        {
            extent.PreferredHeight = 0f;
            extent.SceneObject.SetActive(false);
        }
    }

    // The rows' height with the spaces between them.
    private float Height => Math.Max(0f, (_values.Count * _pitch) - (_pitch - _rowHeight));

    private int IndexOf(TValue value)
    {
        for (var i = 0; i < _values.Count; i++)
        {
            if (ReferenceEquals(_values[i], value))
            {
                return i;
            }
        }

        return -1;
    }

    private bool Placed()
    {
        if (_list is null && _window.Find<RectTransform>(_listName) is { } list)
        {
            _list = list;
            _viewport = list.ParentRect;
        }

        return _list is not null && _viewport is not null;
    }

    /// <summary>The element under the list as tall as all the rows, which the list's own layout sizes it by; made once.</summary>
    private LayoutElement? Extent()
    {
        if (_extent is not null || !Placed())
        {
            return _extent;
        }

        var extent = new SceneObject(ExtentName);
        extent.AddComponent<RectTransform>();
        extent.SetParent(_list!.SceneObject, false);
        _extent = extent.AddComponent<LayoutElement>();
        return _extent;
    }

    private TRow? Take()
    {
        if (_spare.Count > 0)
        {
            var spare = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
            spare.SceneObject.SetActive(true);
            return spare;
        }

        if (_window.List.Add<TRow>(_listName, _made) is not { } row)
        {
            return null;
        }

        // The rows stand at their slots by themselves: a move of the list lays nothing out.
        var rect = row.SceneObject.GetComponent<RectTransform>()!;
        (row.SceneObject.GetComponent<LayoutElement>() ?? row.SceneObject.AddComponent<LayoutElement>()).IgnoreLayout = true;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, _rowHeight);
        return row;
    }

    private void Place(TRow row, int index)
    {
        var rect = row.SceneObject.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(0f, -index * _pitch);
        _bind(row, _values[index]);
        row.Open();
    }

    private void Release(TRow row)
    {
        row.SceneObject.SetActive(false);
        _spare.Add(row);
    }
}
