using System.Collections;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The chat window's list of the player's group and private rooms, newest conversation first, under the row that
/// starts a new room. The rows are placed a few per frame and reused: a room row left over is hidden, never destroyed.
/// </summary>
public sealed class InstanceChatRoomRoot : SubUiBehaviour
{
    public const string Items = "sys_items";
    public const string CreateList = "sys_create_list";
    public const string Scroll = "sys_sv";

    private const double FrameBudgetMilliseconds = 30d;

    private Routine? _updateRoomListRoutine;
    private CanvasGroup? _group;

    public event Action? OnCreateRoom;

    public event Action<ChatRoom>? OnSelectRoom;

    /// <summary>The room rows, shown and hidden.</summary>
    public IReadOnlyList<InstanceChatRoomEntry> AllEntries => List.GetAllEntries<InstanceChatRoomEntry>(Items);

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
        foreach (var row in AllEntries)
        {
            if (row.ChatRoom == room)
            {
                row.UpdateRedDot();
            }
        }
    }

    public void T_OnCreateRoom() => OnCreateRoom?.Invoke();

    protected override void OnInitialize()
    {
        Listener.UserListening = true;
        if (List.Add<InstanceChatCreationEntry>(CreateList, row => row.OnCreateRoom += T_OnCreateRoom) is { } creation)
        {
            creation.Open();
        }
    }

    protected override void DropReportListeners()
    {
        OnCreateRoom = null;
        OnSelectRoom = null;
    }

    private IEnumerator UpdateRoomList(IEnumerable<ChatRoom> rooms)
    {
        var spent = EngineStopwatch.StartNew();
        var pool = new List<SubUiBehaviour>(List.GetAllEntries<SubUiBehaviour>(Items));
        if (OverBudget(spent))
        {
            yield return null;
            spent.Restart();
        }

        foreach (var room in rooms.OrderByDescending(static room => room.LastChatTime).ToList())
        {
            if (room.Leaved)
            {
                continue;
            }

            var row = AddFromPool<InstanceChatRoomEntry>(pool, Items, entry =>
            {
                entry.SetData(room);
                entry.SceneObject.SetAsLastSibling();
            });
            if (row is not null)
            {
                row.OnSelectRoom -= T_OnSelectRoom;
                row.OnSelectRoom += T_OnSelectRoom;
            }

            if (OverBudget(spent))
            {
                yield return null;
                spent.Restart();
            }
        }

        foreach (var left in pool)
        {
            left.SceneObject.SetActive(false);
        }

        _updateRoomListRoutine = null;
    }

    // Measured on the engine's real clock: the machine's in the window, the frames' own in a headless host.
    private static bool OverBudget(EngineStopwatch spent) => spent.Elapsed.TotalMilliseconds > FrameBudgetMilliseconds;
}
