using System.Collections;
using System.Numerics;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One room's lines in the chat window, oldest at the top, with a date row above each later day's lines. It starts
/// with 7 lines and shows 7 more each time the reader drags past the oldest one, up to the lines the room keeps. A
/// rebuild reuses the rows: a line keeps its row, other rows are parked for later lines, none is destroyed.
/// </summary>
public sealed class ChatPopupMessageRoot : SubUiBehaviour
{
    public const string Scroll = "sys_sv";
    public const string Items = "sys_items";

    /// <summary>The lines shown after a reset, and the lines each drag past the oldest one adds.</summary>
    public const int LineStep = 7;

    private const double UpdateSpacingMilliseconds = 500d;
    private const double FrameBudgetMilliseconds = 31d;
    private const float PastTheTop = 20f;

    private ChatMessage[] _chatMessages = [];
    private ChatRoom? _chatRoom;
    private int _currentVisibleLine = LineStep;
    private bool _forceUpdate;
    private long _latestChatId;
    private bool _modified;
    private DateTime _nextUpdateTime;
    private Routine? _updateMessageRoutine;
    private User? _user;
    private CanvasGroup? _group;

    public ChatRoom? ChatRoom
    {
        get => _chatRoom;
        set => _chatRoom = value;
    }

    public User? User
    {
        get => _user;
        set => _user = value;
    }

    /// <summary>Shown: the list's group is opaque and takes the pointer.</summary>
    public bool Visible => Group.Alpha == 1f;

    /// <summary>How many lines the list shows at most now.</summary>
    public int CurrentVisibleLine => _currentVisibleLine;

    /// <summary>Every row under the list, shown or parked, date rows included.</summary>
    public IReadOnlyList<SubUiBehaviour> AllEntities => List.GetAllEntries<SubUiBehaviour>(Items);

    public int TotalMessageCount => Find(Items)?.ChildCount ?? 0;

    /// <summary>True while a rebuild is being spread over frames.</summary>
    public bool Rebuilding => _updateMessageRoutine is { IsRunning: true };

    /// <summary>The category of the room shown: the kingdom's, the alliance's, or an instance room's.</summary>
    public ChatCategory Category => _chatRoom switch
    {
        { KingdomChatRoom: true } => ChatCategory.Kingdom,
        { AllianceChatRoom: true } => ChatCategory.Alliance,
        _ => ChatCategory.Instance,
    };

    private CanvasGroup Group => _group ??= SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    public void SetData(User? user, ChatRoom? chatRoom)
    {
        _user = user;
        _chatRoom = chatRoom;
    }

    /// <summary>Shows the list for a check at once, or hides it and starts it over at 7 lines at the bottom.</summary>
    public void SetVisible(bool visible)
    {
        ApplyVisible(visible);
        if (visible)
        {
            _modified = true;
            _nextUpdateTime = TimeHelper.UtcNow;
            return;
        }

        StopRoutine(_updateMessageRoutine);
        _updateMessageRoutine = null;
        _chatMessages = [];
        _latestChatId = 0;
        _currentVisibleLine = LineStep;
        if (Find<ScrollView>(Scroll) is { Content: { } content } scroll)
        {
            scroll.StopMovement();
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0f);
        }

        _modified = false;
    }

    /// <summary>
    /// The row of <paramref name="chatMessage"/>: the pooled row that shows this line, kept as it is; else a parked
    /// row of the kind, else a new one, each then opened. A pooled row of another kind for the line is left to be
    /// parked, as a line's kind changes when its sender arrives after it.
    /// </summary>
    public T? AddFromPool<T>(List<SubUiBehaviour> pool, string listName, ChatMessage chatMessage, Action<T> onAdd)
        where T : SubUiBehaviour
    {
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(chatMessage);
        ArgumentNullException.ThrowIfNull(onAdd);
        var id = chatMessage.Record.InstanceId;
        for (var i = 0; i < pool.Count; i++)
        {
            if (pool[i] is IChatMessage { ChatMessage: { } shown } && shown.Record.InstanceId == id && pool[i] is T kept)
            {
                if (!kept.SceneObject.ActiveSelf)
                {
                    kept.SceneObject.SetActive(true);
                }

                onAdd(kept);
                pool.RemoveAt(i);
                return kept;
            }
        }

        return Place(pool, listName, onAdd, parkedOnly: true);
    }

    /// <summary>A row of kind <typeparamref name="T"/> that shows no line (a date row): any pooled one, else a new one; opened.</summary>
    public T? AddFromPool<T>(List<SubUiBehaviour> pool, string listName, Action<T> onAdd)
        where T : SubUiBehaviour
    {
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(onAdd);
        return Place(pool, listName, onAdd, parkedOnly: false);
    }

    /// <summary>Rebuilds the shown lines at once, in one go; for measuring a rebuild without its frames.</summary>
    internal void RebuildNow()
    {
        if (_chatRoom is not { } room || room.ChatMessageCenter.All.Count == 0)
        {
            return;
        }

        _chatMessages = [.. room.ChatMessageCenter.All];
        var rebuild = UpdateMessage();
        while (rebuild.MoveNext())
        {
        }
    }

    protected override void OnInitialize()
    {
        Listener.ChatMemberListening = true;
        Listener.ChatMessageListening = true;
        Listener.ChatRoomListening = true;
        Listener.UserListening = true;
        Listener.UserProfileImageListening = true;
        AddScrollRectChangeHandler(Scroll, OnValueChanged);
        ApplyVisible(false);
        _forceUpdate = false;
        OnActivated += () =>
        {
            _modified = true;
            _nextUpdateTime = TimeHelper.UtcNow;
            return true;
        };
        OnUpdate += () =>
        {
            if (_chatRoom is not null && Visible)
            {
                _modified = true;
            }
        };
        OnDraw += Check;
    }

    private void ApplyVisible(bool visible)
    {
        Group.Alpha = visible ? 1f : 0f;
        Group.BlocksRaycasts = visible;
    }

    private void Check()
    {
        if (_chatRoom is not { } room || !Visible || Rebuilding)
        {
            return;
        }

        if (TimeHelper.UtcNow < _nextUpdateTime || !(_forceUpdate || _modified))
        {
            return;
        }

        var cache = room.ChatMessageCenter.All;
        if (cache.Count == 0)
        {
            ParkAll();
            _forceUpdate = false;
            return;
        }

        var wanted = Math.Min(_currentVisibleLine, cache.Count);
        if (_forceUpdate || cache[0].Record.InstanceId != _latestChatId || TotalMessageCount < wanted)
        {
            _chatMessages = [.. cache];
            _updateMessageRoutine = StartRoutine(UpdateMessage());
        }
        else
        {
            _modified = false;
        }

        _forceUpdate = false;
    }

    // An empty room shows none of the rows the room shown before left.
    private void ParkAll()
    {
        foreach (var row in AllEntities)
        {
            if (row.SceneObject.ActiveSelf)
            {
                row.SceneObject.SetActive(false);
            }
        }

        _latestChatId = 0;
        _modified = false;
    }

    private IEnumerator UpdateMessage()
    {
        if (_chatMessages.Length == 0 || _chatRoom is not { } room)
        {
            yield break;
        }

        var lines = _chatMessages;
        ApplyVisible(false);
        var pool = new List<SubUiBehaviour>(AllEntities);
        var spent = EngineStopwatch.StartNew();
        var budget = LineStep;
        var index = 0;
        var currentDate = lines[0].Record.CreateTime.ToLocalTime().Date;
        var count = Math.Min(_currentVisibleLine, lines.Length);
        for (var i = 0; i < count; i++)
        {
            var line = lines[i];
            var lineDate = line.Record.CreateTime.ToLocalTime().Date;
            if (lineDate != currentDate)
            {
                var date = currentDate;
                var dateRow = AddFromPool<ChatDateEntry>(pool, Items, row =>
                {
                    row.DateTime = date;
                    row.ChatroomInstanceId = room.Record.InstanceId;
                });
                PlaceAt(dateRow, index++);
                currentDate = lineDate;
            }

            PlaceAt(PlaceLine(pool, line), index++);
            budget--;
            if (budget < 0 && spent.Elapsed.TotalMilliseconds >= FrameBudgetMilliseconds)
            {
                ApplyVisible(true);
                yield return WaitForEndOfFrame.Instance;
                spent.Restart();
            }
        }

        ApplyVisible(true);
        foreach (var parked in pool)
        {
            parked.SceneObject.SetActive(false);
        }

        if (lines[0].Record.InstanceId >= 1)
        {
            _latestChatId = lines[0].Record.InstanceId;
        }

        _nextUpdateTime = TimeHelper.UtcNow.AddMilliseconds(UpdateSpacingMilliseconds);
        _chatMessages = [];
        _modified = false;
        _updateMessageRoutine = null;
    }

    // A kept row already shows its line; a parked or new row is given it and opened.
    private ChatMessageEntry? PlaceLine(List<SubUiBehaviour> pool, ChatMessage line)
    {
        if (line.NotiType)
        {
            return AddFromPool<ChatMessageNotiEntry>(pool, Items, line, row => row.ChatMessage = line);
        }

        return line.UserInstanceId == _user?.Record.InstanceId
            ? AddFromPool<ChatMessageMyEntry>(pool, Items, line, row => row.ChatMessage = line)
            : AddFromPool<ChatMessageOtherEntry>(pool, Items, line, row =>
            {
                row.ChatMessage = line;
                row.ChatCategory = Category;
            });
    }

    // Rows fill the list from the bottom: the newest line is the last child, older lines and date rows above it.
    private void PlaceAt(SubUiBehaviour? row, int index)
    {
        row?.SceneObject.SetSiblingIndex(TotalMessageCount - 1 - index);
    }

    private T? Place<T>(List<SubUiBehaviour> pool, string listName, Action<T> onAdd, bool parkedOnly)
        where T : SubUiBehaviour
    {
        T? row = null;
        for (var i = 0; i < pool.Count; i++)
        {
            if (pool[i] is T pooled && (!parkedOnly || !pooled.SceneObject.ActiveSelf))
            {
                row = pooled;
                pool.RemoveAt(i);
                break;
            }
        }

        if (row is not null)
        {
            if (!row.SceneObject.ActiveSelf)
            {
                row.SceneObject.SetActive(true);
            }

            onAdd(row);
        }
        else
        {
            row = List.Add(listName, onAdd);
        }

        row?.Open();
        return row;
    }

    // Dragging past the oldest line shown asks for 7 more at the next check.
    private void OnValueChanged(Vector2 position)
    {
        if (Find<ScrollView>(Scroll) is not { Content: { } content, Viewport: { } viewport })
        {
            return;
        }

        var above = Math.Max(0f, content.Size.Y - viewport.Size.Y);
        if (content.AnchoredPosition.Y + PastTheTop < -above)
        {
            _forceUpdate = true;
            _currentVisibleLine = AllEntities.Count + LineStep;
        }
    }
}
