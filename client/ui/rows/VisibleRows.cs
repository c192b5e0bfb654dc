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
/// length costs the rows on screen.
/// </summary>
/// <remarks>
/// A list of cells laid out in lines of a few columns (a grid of portraits, say) places the cells of each line side
/// by side, first line at the top; a line counts as a row of the list.
/// The rows are made through the window's row list, so a window hears a row's reports by subscribing in
/// <c>made</c>, once per row; <c>bind</c> gives a row its value each time it takes another, before it is opened. The
/// list may lie anywhere in the scroll view's content (under a tab's heading, say).
/// </remarks>
public sealed class VisibleRows<TValue, TRow>
    where TValue : class
    where TRow : SubUiBehaviour
{
    /// <summary>The name of the element that gives the list the height of all its rows.</summary>
    public const string ExtentName = "sys_rows_extent";

    // A row beyond each edge of the view, so that a row sliding in is already drawn.
    private const int Margin = 1;

    private readonly UiControlBehaviour _window;
    private readonly string _listName;
    private readonly string _scrollViewName;
    private readonly float _rowHeight;
    private readonly float _pitch;
    private readonly int _columns;
    private readonly float _cellWidth;
    private readonly float _columnPitch;
    private readonly Action<TRow> _made;
    private readonly Action<TRow, TValue> _bind;
    private readonly float _lead;
    private readonly Func<Action<TRow>, TRow?>? _add;
    private readonly List<TRow> _spare = [];
    private readonly List<TRow> _leaving = [];
    private List<TRow> _rows = [];
    private List<TValue> _bound = [];
    private List<TRow> _nextRows = [];
    private List<TValue> _nextBound = [];
    private IReadOnlyList<TValue> _values = [];
    private RectTransform? _list;
    private RectTransform? _viewport;
    private LayoutElement? _extent;
    private int _first;
    private bool _rebind;

    /// <param name="window">The window, or the row (a panel of a window), whose row list makes the rows.</param>
    /// <param name="listName">The object that holds the rows, in the scroll view's content or the content itself.</param>
    /// <param name="scrollViewName">The scroll view the list moves in.</param>
    /// <param name="rowHeight">The height of a row.</param>
    /// <param name="spacing">The space between two rows.</param>
    /// <param name="made">Runs once for each row made.</param>
    /// <param name="bind">Gives a row its value.</param>
    /// <param name="lead">The height the list gives what it holds above its rows (a title row and the space after it).</param>
    /// <param name="add">
    /// Adds a row to the list through the window's row list, running the action given; by default a
    /// <typeparamref name="TRow"/> from its own template.
    /// </param>
    public VisibleRows(UiControlBehaviour window, string listName, string scrollViewName, float rowHeight, float spacing, Action<TRow> made, Action<TRow, TValue> bind, float lead = 0f, Func<Action<TRow>, TRow?>? add = null)
        : this(window, listName, scrollViewName, new Vector2(0f, rowHeight), new Vector2(0f, spacing), 1, made, bind, lead, add)
    {
    }

    /// <param name="window">The window, or the row, whose row list makes the cells.</param>
    /// <param name="listName">The object that holds the cells, in the scroll view's content or the content itself.</param>
    /// <param name="scrollViewName">The scroll view the list moves in.</param>
    /// <param name="cellSize">The size of a cell; a width of 0 stretches a lone column over the list.</param>
    /// <param name="spacing">The space between two cells of a line (x) and between two lines (y).</param>
    /// <param name="columns">The cells a line holds.</param>
    /// <param name="made">Runs once for each cell made.</param>
    /// <param name="bind">Gives a cell its value.</param>
    /// <param name="lead">The height the list gives what it holds above its cells.</param>
    /// <param name="add">Adds a cell to the list, running the action given; by default a <typeparamref name="TRow"/> from its own template.</param>
    public VisibleRows(UiControlBehaviour window, string listName, string scrollViewName, Vector2 cellSize, Vector2 spacing, int columns, Action<TRow> made, Action<TRow, TValue> bind, float lead = 0f, Func<Action<TRow>, TRow?>? add = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize.Y);
        ArgumentOutOfRangeException.ThrowIfNegative(lead);
        ArgumentOutOfRangeException.ThrowIfNegative(cellSize.X);
        ArgumentOutOfRangeException.ThrowIfNegative(spacing.X);
        ArgumentOutOfRangeException.ThrowIfNegative(spacing.Y);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        if (columns > 1 && cellSize.X <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), "cells of several columns need a width");
        }

        _window = window ?? throw new ArgumentNullException(nameof(window));
        _listName = listName;
        _scrollViewName = scrollViewName;
        _rowHeight = cellSize.Y;
        _pitch = cellSize.Y + spacing.Y;
        _columns = columns;
        _cellWidth = cellSize.X;
        _columnPitch = cellSize.X + spacing.X;
        _made = made ?? throw new ArgumentNullException(nameof(made));
        _bind = bind ?? throw new ArgumentNullException(nameof(bind));
        _lead = lead;
        _add = add;
    }

    /// <summary>The values the list shows, in order.</summary>
    public IReadOnlyList<TValue> Values => _values;

    /// <summary>The rows in use, in the order of their values: those of the values in view.</summary>
    public IReadOnlyList<TRow> Rows => _rows;

    // The lines' height with the spaces between them.
    private float Height => Math.Max(0f, (Lines * _pitch) - (_pitch - _rowHeight));

    private int Lines => (_values.Count + _columns - 1) / _columns;

    /// <summary>The row of the value when it is in view.</summary>
    public TRow? RowOf(TValue value)
    {
        var at = _bound.IndexOf(value);
        return at < 0 ? null : _rows[at];
    }

    /// <summary>Whether the row is one of this list's, in view or put away.</summary>
    public bool Holds(TRow row) => _rows.Contains(row) || _spare.Contains(row);

    /// <summary>The value a row in use stands for; none for a row not in use.</summary>
    public TValue? ValueOf(TRow row)
    {
        var at = _rows.IndexOf(row);
        return at < 0 ? null : _bound[at];
    }

    /// <summary>
    /// Shows these values in this order, the owner's own list: it calls this again after every change of it. Rows in
    /// view whose value changed take their new one; with <paramref name="rebind"/> every row in view is given its value
    /// again, else the others stay as they are.
    /// </summary>
    public void Show(IReadOnlyList<TValue> values, bool rebind = false)
    {
        _values = values ?? throw new ArgumentNullException(nameof(values));
        if (Extent() is { } extent)
        {
            extent.PreferredHeight = Height;
            extent.SceneObject.SetActive(_values.Count > 0);
        }

        _rebind |= rebind;
        Refresh();
    }

    /// <summary>Gives every row in view its value again, as after a change of what the values show.</summary>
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

        var content = _window.Find<ScrollView>(_scrollViewName)?.Content;
        var top = _lead + (index / _columns * _pitch);
        var position = Offset();
        var height = _viewport!.Size.Y;
        if (content is not null && (top < position || top + _rowHeight > position + height))
        {
            var target = Math.Clamp(top, 0f, Math.Max(0f, _lead + Height - height));
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, content.AnchoredPosition.Y + (target - position));
        }

        Refresh();
        return RowOf(value);
    }

    /// <summary>Places the rows for the values in view; does nothing while the view shows the same values, or while the list is hidden.</summary>
    public void Refresh()
    {
        if (!Placed() || !_list!.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // A list that starts below the view's top (under a heading, or below the view altogether) has rows only for
        // the part of it in view.
        var offset = Offset() - _lead;
        var firstLine = Math.Clamp((int)MathF.Floor(Math.Max(0f, offset) / _pitch) - Margin, 0, Lines);
        var endLine = Math.Clamp((int)MathF.Ceiling((offset + _viewport!.Size.Y) / _pitch) + Margin, firstLine, Lines);
        var first = Math.Min(firstLine * _columns, _values.Count);
        var end = Math.Min(endLine * _columns, _values.Count);
        if (!_rebind && first == _first && end - first == _rows.Count && SameValues())
        {
            return;
        }

        // A row whose slot stays in view keeps it, also when every row is given its value again (a re-sort, a value
        // arriving): a row under the player's finger as the list redraws stays there, so that the press and the
        // release meet one row.
        var keptFrom = Math.Max(first, _first);
        var keptEnd = Math.Min(end, _first + _rows.Count);
        for (var i = 0; i < _rows.Count; i++)
        {
            var index = _first + i;
            if (index < keptFrom || index >= keptEnd)
            {
                _leaving.Add(_rows[i]);
            }
        }

        // Without a row template the list ends at the first value it cannot show.
        var showing = true;
        for (var index = first; index < end; index++)
        {
            var kept = index >= keptFrom && index < keptEnd;
            var row = kept ? _rows[index - _first] : showing ? Take() : null;
            if (row is null || !showing)
            {
                showing = false;
                if (row is not null)
                {
                    Release(row);
                }

                continue;
            }

            if (!kept || _rebind || !ReferenceEquals(_bound[index - _first], _values[index]))
            {
                Place(row, index);
            }

            _nextRows.Add(row);
            _nextBound.Add(_values[index]);
        }

        // The rows that took no other value are put away; those that did were never hidden in between.
        foreach (var row in _leaving)
        {
            Release(row);
        }

        _leaving.Clear();
        (_rows, _nextRows) = (_nextRows, _rows);
        (_bound, _nextBound) = (_nextBound, _bound);
        _nextRows.Clear();
        _nextBound.Clear();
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
        _bound.Clear();
        _spare.Clear();
        _values = [];
        _first = 0;
        if (Extent() is { } extent)
        {
            extent.PreferredHeight = 0f;
            extent.SceneObject.SetActive(false);
        }
    }

    private bool SameValues()
    {
        for (var i = 0; i < _bound.Count; i++)
        {
            if (!ReferenceEquals(_bound[i], _values[_first + i]))
            {
                return false;
            }
        }

        return true;
    }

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

    /// <summary>How far the list's top lies above the viewport's top, in the list's units.</summary>
    private float Offset()
    {
        var list = _list!.GetScreenRect();
        var viewport = _viewport!.GetScreenRect();
        var size = _list.Size.Y;
        var scale = size > 0f && list.Height > 0f ? list.Height / size : 1f;
        // The interface's screen runs upwards: a top edge is a rectangle's largest height.
        return (list.Y + list.Height - (viewport.Y + viewport.Height)) / scale;
    }

    private bool Placed()
    {
        if (_list is null || _viewport is null)
        {
            _list = _window.Find<RectTransform>(_listName);
            _viewport = _window.Find<ScrollView>(_scrollViewName)?.Viewport;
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
        if (_leaving.Count > 0)
        {
            var leaving = _leaving[^1];
            _leaving.RemoveAt(_leaving.Count - 1);
            return leaving;
        }

        if (_spare.Count > 0)
        {
            var spare = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
            spare.SceneObject.SetActive(true);
            return spare;
        }

        if (Add() is not { } row)
        {
            return null;
        }

        // The rows stand at their slots by themselves: a move of the list lays nothing out.
        var rect = row.SceneObject.GetComponent<RectTransform>()!;
        (row.SceneObject.GetComponent<LayoutElement>() ?? row.SceneObject.AddComponent<LayoutElement>()).IgnoreLayout = true;
        var stretched = _cellWidth <= 0f;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = stretched ? Vector2.One : new Vector2(0f, 1f);
        rect.Pivot = stretched ? new Vector2(0.5f, 1f) : new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(stretched ? 0f : _cellWidth, _rowHeight);
        return row;
    }

    private TRow? Add() => _add is not null ? _add(_made) : _window switch
    {
        UiBehaviour window => window.List.Add<TRow>(_listName, _made),
        SubUiBehaviour panel => panel.List.Add<TRow>(_listName, _made),
        _ => null,
    };

    private void Place(TRow row, int index)
    {
        var rect = row.SceneObject.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(index % _columns * _columnPitch, -(_lead + (index / _columns * _pitch)));
        _bind(row, _values[index]);
        row.Open();
    }

    private void Release(TRow row)
    {
        row.SceneObject.SetActive(false);
        _spare.Add(row);
    }
}
