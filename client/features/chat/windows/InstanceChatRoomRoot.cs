using System.Collections;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The chat window's list of the player's group and private rooms, newest conversation first, under the row that
/// starts a new room. The rooms are listed a few per frame, with rows only for those in view, reused as the list
/// moves: a room row left over is hidden, never destroyed.
/// </summary>
public sealed class InstanceChatRoomRoot : SubUiBehaviour
{
    public const string Items = "sys_items";
    public const string CreateList = "sys_create_list";
    public const string Scroll = "sys_sv";

    private const double FrameBudgetMilliseconds = 30d;

    private readonly List<ChatRoom> _rooms = [];
    private Routine? _updateRoomListRoutine;
    private CanvasGroup? _group;
    private VisibleRows<ChatRoom, InstanceChatRoomEntry>? _rows;

    public event Action? OnCreateRoom;

    public event Action<ChatRoom>? OnSelectRoom;

    /// <summary>The room rows in view, in order.</summary>
    public IReadOnlyList<InstanceChatRoomEntry> AllEntries => Rows.Rows;

    /// <summary>The rooms listed, in order, in view or not.</summary>
    public IReadOnlyList<ChatRoom> Listed => Rows.Values;

    // Made at the first use: the panel's own scroll view and list are known once it stands in its window.
    private VisibleRows<ChatRoom, InstanceChatRoomEntry> Rows => _rows ??= new VisibleRows<ChatRoom, InstanceChatRoomEntry>(
        this, Items, Scroll, ChatTemplates.RoomRowHeight, ChatTemplates.RoomRowSpacing, row => row.OnSelectRoom += T_OnSelectRoom, static (row, room) => row.SetData(room));

    public bool Visible => Group.Alpha == 1f;

    /// <summary>True while the rows are being placed over frames.</summary>
    public bool Updating => _updateRoomListRoutine is { IsRunning: true };

    private CanvasGroup Group => _group ??= SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    /// <summary>Lists <paramref name="rooms"/>, unless a listing runs: the list then shows the rooms it started with.</summary>
    public void SetUpdate(IEnumerable<ChatRoom> rooms)
    {
        ArgumentNullException.ThrowIfNull(rooms);
        if (Updating)
        {
            return;
        }

        _updateRoomListRoutine = StartRoutine(UpdateRoomList(rooms));
    }

    public void SetVisible(bool visible)
    {
        Group.Alpha = visible ? 1f : 0f;
        Group.BlocksRaycasts = visible;
        if (!visible)
        {
            StopRoutine(_updateRoomListRoutine);
            _updateRoomListRoutine = null;
        }
    }

    /// <summary>A row of kind <typeparamref name="T"/> for the list: the first pooled one, else a new one; opened.</summary>
    public T? AddFromPool<T>(List<SubUiBehaviour> pool, string listName, Action<T> onAdd)
        where T : SubUiBehaviour
    {
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(onAdd);
        T? row = null;
        for (var i = 0; i < pool.Count; i++)
        {
            if (pool[i] is T pooled)
            {
                row = pooled;
                pool.RemoveAt(i);
                break;
            }
        }

        if (row is not null)
        {
            row.SceneObject.SetActive(true);
            onAdd(row);
        }
        else
        {
            row = List.Add(listName, onAdd);
        }

        row?.Open();
        return row;
    }

    public void T_OnSelectRoom(ChatRoom room)
    {
        OnSelectRoom?.Invoke(room);
        Rows.RowOf(room)?.UpdateRedDot();
    }

    public void T_OnCreateRoom() => OnCreateRoom?.Invoke();

    protected override void OnInitialize()
    {
        Listener.UserListening = true;
        if (List.Add<InstanceChatCreationEntry>(CreateList, row => row.OnCreateRoom += T_OnCreateRoom) is { } creation)
        {
            creation.Open();
        }

        AddScrollRectChangeHandler(Scroll, _ => Rows.Refresh());
    }

    protected override void DropReportListeners()
    {
        OnCreateRoom = null;
        OnSelectRoom = null;
    }

    // The rooms take the list's places in turn, as the rows did: a place not yet reached keeps its room until the last
    // room is placed, and the places after it then go.
    private IEnumerator UpdateRoomList(IEnumerable<ChatRoom> rooms)
    {
        var spent = EngineStopwatch.StartNew();
        if (OverBudget(spent))
        {
            yield return null;
            spent.Restart();
        }

        var placed = 0;
        foreach (var room in rooms.OrderByDescending(static room => room.LastChatTime).ToList())
        {
            if (room.Leaved)
            {
                continue;
            }

            // A place that held this room already has its row opened again, as every room placed is; another
            // room's row is given it and opened by the list.
            var same = placed < _rooms.Count && ReferenceEquals(_rooms[placed], room);
            if (placed < _rooms.Count)
            {
                _rooms[placed] = room;
            }
            else
            {
                _rooms.Add(room);
            }

            Rows.Show(_rooms);
            if (same)
            {
                Rows.RowOf(room)?.Open();
            }

            placed++;
            if (OverBudget(spent))
            {
                yield return null;
                spent.Restart();
            }
        }

        _rooms.RemoveRange(placed, _rooms.Count - placed);
        Rows.Show(_rooms);
        _updateRoomListRoutine = null;
    }

    // Measured on the engine's real clock, the one the host drives, not on the machine's wall clock.
    private static bool OverBudget(EngineStopwatch spent) => spent.Elapsed.TotalMilliseconds > FrameBudgetMilliseconds;
}
