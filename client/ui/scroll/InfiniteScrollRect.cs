using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;

namespace Varnis.Client.UI;

/// <summary>
/// A vertical scroll view over a long list that keeps a small, fixed set of rows: a row that is past an edge of the
/// view by more than <see cref="Buffer"/> takes a new data index, and the content is shifted so that the rows still in
/// view stay where they are on screen. The rows are the content's children, stacked top to bottom by its layout; each
/// learns its index through <see cref="IContent"/>.
/// </summary>
/// <remarks>
/// Loop mode moves the passed rows to the other end with the next indices; snapshot mode keeps the rows in place and
/// refills all of them from a shifted window of indices. The shift goes through <see cref="ScrollView.ShiftContent"/>,
/// so a drag under way carries on from the shifted content instead of jumping back.
/// </remarks>
public sealed class InfiniteScrollRect : ScrollView
{
    private readonly Dictionary<SceneObject, int> m_contents = [];
    private readonly Dictionary<SceneObject, IContent[]> _receivers = [];
    private readonly List<SceneObject> m_autoInactives = [];
    private readonly List<SceneObject> _taken = [];
    private SceneObject[] m_contents2 = [];
    private bool _bound;
    private bool m_isUpdate;
    private int m_indexMin;
    private int m_indexMax;
    private Func<int, bool>? onVerifyIndex;
    private float m_buffer = 100f;
    private bool m_autoInactive;
    private bool m_loopMode = true;
    private bool m_snapshotMode;

    /// <summary>Whether a data index exists; without it every index exists.</summary>
    public Func<int, bool>? OnVerifyIndex { get => onVerifyIndex; set => onVerifyIndex = value; }

    /// <summary>How far past an edge of the view, in the content's units, a row must be before it is reused.</summary>
    public float Buffer { get => m_buffer; set => m_buffer = value; }

    /// <summary>Moved rows are refilled on the next frame, and a row whose index does not exist is hidden.</summary>
    public bool AutoInactive { get => m_autoInactive; set => m_autoInactive = value; }

    public bool LoopMode { get => m_loopMode; set => m_loopMode = value; }

    /// <summary>Used only when <see cref="LoopMode"/> is off.</summary>
    public bool SnapshotMode { get => m_snapshotMode; set => m_snapshotMode = value; }

    /// <summary>The first index of the snapshot window.</summary>
    public int IndexMin => m_indexMin;

    /// <summary>The index after the last of the snapshot window.</summary>
    public int IndexMax => m_indexMax;

    /// <summary>The data index a row shows, or -1 for an object that is not one of the rows.</summary>
    public int IndexOf(SceneObject row)
    {
        if (!LoopMode && SnapshotMode)
        {
            var position = Array.IndexOf(m_contents2, row);
            return position < 0 ? -1 : m_indexMin + position;
        }

        return m_contents.TryGetValue(row, out var index) ? index : -1;
    }

    /// <summary>
    /// Takes the content's children as the rows, in their order, with the indices 0, 1, ... and refills them on the
    /// next frame. Runs by itself on the first frame; code that replaces the rows calls it again.
    /// </summary>
    public void Bind()
    {
        m_contents.Clear();
        _receivers.Clear();
        m_autoInactives.Clear();
        var rows = Content?.SceneObject.Children ?? [];
        m_contents2 = [.. rows];
        for (var i = 0; i < m_contents2.Length; i++)
        {
            m_contents[m_contents2[i]] = i;
            _receivers[m_contents2[i]] = [.. m_contents2[i].GetComponents<IContent>()];
        }

        Horizontal = false;
        m_indexMin = 0;
        m_indexMax = m_contents2.Length;
        m_isUpdate = true;
        _bound = true;
    }

    protected override void Awake() => OnValueChanged.AddListener(OnViewChanged);

    protected override void OnEnable()
    {
        base.OnEnable();
        m_isUpdate = true;
    }

    protected override void Start()
    {
        if (!_bound)
        {
            Bind();
        }
    }

    protected override void Update()
    {
        if (AutoInactive && m_autoInactives.Count > 0)
        {
            foreach (var row in m_autoInactives)
            {
                var index = m_contents[row];
                row.SetActive(Exists(index));
                Deliver(row, index);
            }

            m_autoInactives.Clear();
        }

        if (!m_isUpdate || !_bound)
        {
            return;
        }

        m_isUpdate = false;
        if (!LoopMode && SnapshotMode)
        {
            RefillWindow();
            return;
        }

        foreach (var row in m_contents2)
        {
            row.SetActive(true);
            Deliver(row, m_contents[row]);
        }
    }

    protected override void OnDestroy()
    {
        OnValueChanged.RemoveAllListeners();
        OnVerifyIndex = null;
        m_contents.Clear();
        _receivers.Clear();
    }

    private void OnViewChanged(Vector2 position)
    {
        if (Content is null || !_bound || m_contents2.Length == 0 || Velocity.Y == 0f)
        {
            return;
        }

        var up = Velocity.Y > 0f;
        if (LoopMode)
        {
            if (up)
            {
                LoopUp();
            }
            else
            {
                LoopDown();
            }
        }
        else if (SnapshotMode)
        {
            if (up)
            {
                SnapshotUp();
            }
            else
            {
                SnapshotDown();
            }
        }
    }

    private void LoopUp()
    {
        var rows = Content!.SceneObject.Children;
        CollectPassed(rows, above: true);
        if (!AnyExists(rows.Count))
        {
            return;
        }

        _taken.Sort((a, b) => m_contents[a].CompareTo(m_contents[b]));
        var anchor = FirstNotTaken(rows, fromTop: true) ?? _taken[0];
        var before = BoundsOf(RectOf(anchor)).YMax;
        var last = m_contents.Values.Max();
        foreach (var row in _taken)
        {
            last++;
            m_contents[row] = last;
            row.SetAsLastSibling();
            Refill(row, last);
        }

        KeepInPlace(anchor, before);
    }

    private void LoopDown()
    {
        var rows = Content!.SceneObject.Children;
        CollectPassed(rows, above: false);
        if (!AnyExists(-rows.Count))
        {
            return;
        }

        _taken.Sort((a, b) => m_contents[b].CompareTo(m_contents[a]));
        var anchor = FirstNotTaken(rows, fromTop: false) ?? _taken[0];
        var before = BoundsOf(RectOf(anchor)).YMax;
        var first = m_contents.Values.Min();
        foreach (var row in _taken)
        {
            first--;
            m_contents[row] = first;
            row.SetAsFirstSibling();
            Refill(row, first);
        }

        KeepInPlace(anchor, before);
    }

    private void SnapshotUp()
    {
        var rows = Content!.SceneObject.Children;
        CollectPassed(rows, above: true);
        var k = _taken.Count;
        if (k == 0 || !AnyInRange(m_indexMax, k, step: 1))
        {
            return;
        }

        // Row k's old place is where row 0 must be after the refill: it then shows what row k showed.
        var before = TopOf(rows, k);
        m_indexMin += k;
        m_indexMax += k;
        RefillWindow();
        ShiftContent(new Vector2(0f, before - TopOf(rows, 0)));
    }

    private void SnapshotDown()
    {
        var rows = Content!.SceneObject.Children;
        CollectPassed(rows, above: false);
        var k = _taken.Count;
        if (k == 0 || !AnyInRange(m_indexMin - 1, k, step: -1))
        {
            return;
        }

        var before = TopOf(rows, rows.Count - k - 1);
        m_indexMin -= k;
        m_indexMax -= k;
        RefillWindow();
        ShiftContent(new Vector2(0f, before - TopOf(rows, rows.Count - 1)));
    }

    /// <summary>The rows past the top (or bottom) edge of the view by more than the buffer.</summary>
    private void CollectPassed(IReadOnlyList<SceneObject> rows, bool above)
    {
        _taken.Clear();
        var view = ViewBounds;
        foreach (var row in rows)
        {
            var bounds = BoundsOf(RectOf(row));
            if (above ? bounds.YMin > view.YMax + Buffer : bounds.YMax < view.YMin - Buffer)
            {
                _taken.Add(row);
            }
        }
    }

    private bool AnyExists(int offset)
    {
        foreach (var row in _taken)
        {
            if (Exists(m_contents[row] + offset))
            {
                return true;
            }
        }

        return false;
    }

    private bool AnyInRange(int start, int count, int step)
    {
        for (var i = 0; i < count; i++)
        {
            if (Exists(start + (i * step)))
            {
                return true;
            }
        }

        return false;
    }

    private SceneObject? FirstNotTaken(IReadOnlyList<SceneObject> rows, bool fromTop)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[fromTop ? i : rows.Count - 1 - i];
            if (!_taken.Contains(row))
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>Lays the rows out again and shifts the content so that <paramref name="anchor"/>'s top is back at <paramref name="before"/>.</summary>
    private void KeepInPlace(SceneObject anchor, float before)
    {
        LayoutRebuilder.ForceRebuildLayoutImmediate(Content!);
        ShiftContent(new Vector2(0f, before - BoundsOf(RectOf(anchor)).YMax));
    }

    /// <summary>The top of row <paramref name="position"/>; past either end, extended by the rows' pitch.</summary>
    private float TopOf(IReadOnlyList<SceneObject> rows, int position)
    {
        if (position >= 0 && position < rows.Count)
        {
            return BoundsOf(RectOf(rows[position])).YMax;
        }

        var first = BoundsOf(RectOf(rows[0]));
        var pitch = rows.Count > 1 ? first.YMax - BoundsOf(RectOf(rows[1])).YMax : first.Height;
        return first.YMax - (position * pitch);
    }

    private void Refill(SceneObject row, int index)
    {
        if (AutoInactive)
        {
            m_autoInactives.Add(row);
            return;
        }

        row.SetActive(true);
        Deliver(row, index);
    }

    private void RefillWindow()
    {
        for (var i = 0; i < m_contents2.Length; i++)
        {
            var index = m_indexMin + i;
            m_contents2[i].SetActive(!AutoInactive || OnVerifyIndex is null || OnVerifyIndex(index));
            Deliver(m_contents2[i], index);
        }
    }

    private bool Exists(int index) => OnVerifyIndex?.Invoke(index) ?? true;

    private void Deliver(SceneObject row, int index)
    {
        if (!_receivers.TryGetValue(row, out var receivers))
        {
            return;
        }

        foreach (var receiver in receivers)
        {
            receiver.Update(index);
        }
    }

    private static RectTransform RectOf(SceneObject row) =>
        row.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"the row {row.Name} has no rect transform");
}
