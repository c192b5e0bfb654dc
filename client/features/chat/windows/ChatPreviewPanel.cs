using System.Collections;
using System.Globalization;
using Engine.Scheduling;
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The HUD chat strip: the two newest lines of one category (kingdom, alliance, or the group and private rooms),
/// the categories with unread lines marked, and the chat window opened on the category shown. Choosing a category
/// here moves the active room; a tab chosen in the chat window moves the strip.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class ChatPreviewPanel : MainUiBehaviour
{
    public const string AreaButton = "sys_chat_area_button";
    public const string IconButton = "sys_chat_icon_btn";
    public const string OlderText = "sys_text1";
    public const string NewestText = "sys_text2";
    public const string InstanceRedDot = "sys_check_3_red_dot";
    public const string InstanceRedDotCount = "sys_check_3_red_dot_count";
    public const string ScrollWithAlliance = "sys_scroll_with_alliance";
    public const string ScrollWithoutAlliance = "sys_scroll_without_alliance";
    public const string PageButton = "sys_page_btn";

    // Each viewport refresh on the map brings alliance records, and each redraws the strip: its names are made once.
    private static readonly ChatCategory[] Categories = Enum.GetValues<ChatCategory>();
    private static readonly string[] TypeButtons = [.. Categories.Select(TypeButton)];
    private static readonly string[] CheckMarks = [.. Categories.Select(CheckMark)];
    private static readonly string[] UnreadMarks = [.. Categories.Select(UnreadMark)];

    private readonly List<ChatMessage> _lines = [];
    private ChatCategory _currentTab = ChatCategory.Kingdom;
    private int _shownBadge = -1;
    private ChatCategory? _lastChatCategory;
    private Routine? _setMessageRoutine;

    public ChatCategory CurrentTab => _currentTab;

    private static bool HasAlliance => My.Alliance is not null;

    private UserChatRoomCenter? Rooms => ParameterCenter.MyUser?.ChatRoomCenter;

    /// <summary>The category a page of the strip shows: Kingdom, then Alliance for a player in one, then Instance.</summary>
    public static ChatCategory PageCategory(int page, bool withAlliance) => page switch
    {
        0 => ChatCategory.Kingdom,
        1 when withAlliance => ChatCategory.Alliance,
        _ => ChatCategory.Instance,
    };

    public static string TypeButton(ChatCategory category) => "sys_chat_type_" + ((int)category + 1);

    public static string CheckMark(ChatCategory category) => "sys_check_" + ((int)category + 1) + "_on";

    public static string UnreadMark(ChatCategory category) => "sys_update_noti_" + ((int)category + 1);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.ChatMessageListening = true;
        Listener.ChatRoomListening = true;
        Listener.AllianceListening = true;
        Listener.FriendListening = true;
        ProfileChangedListening = true;
        AddButtonClickHandler(AreaButton, OpenChat);
        AddButtonClickHandler(IconButton, OpenChat);
        AddButtonClickHandler(PageButton, OpenChat);
        foreach (var category in Enum.GetValues<ChatCategory>())
        {
            AddButtonClickHandler(TypeButton(category), () => SetCurrentBanner(category));
        }

        SetActiveTab(ChatCategory.Kingdom, true);
        SetActiveTab(ChatCategory.Instance, true);

        OnActivated += () =>
        {
            EmoticonPictures.Load();
            _shownBadge = -1;
            Refresh();
            return true;
        };
        OnUpdate += Refresh;
        OnDraw += FollowPage;
        OnProfileChanged += Refresh;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen<Action<ChatCategory>>(h => GameStateHelper.OnChangeChatCategory += h, h => GameStateHelper.OnChangeChatCategory -= h, SelectTab);
    }

    /// <summary>Applies a category the player chose on the strip: it becomes what the chat window shows.</summary>
    public void SetCurrentBanner(ChatCategory category)
    {
        if (Rooms is not { } rooms)
        {
            return;
        }

        switch (category)
        {
            case ChatCategory.Instance:
                rooms.InstanceChatRoomList = true;
                break;
            case ChatCategory.Alliance:
                rooms.SetActiveForAllianceIfExist();
                break;
            default:
                rooms.SetActiveForKingdom();
                break;
        }

        SelectTab(category);
    }

    /// <summary>Shows or hides the page marker of <paramref name="category"/>.</summary>
    public void SetActiveTab(ChatCategory category, bool active) => SetActive(TypeButtons[(int)category], active);

    public void SelectTab(ChatCategory category)
    {
        if (category == ChatCategory.Alliance && !HasAlliance || Rooms is not { } rooms)
        {
            return;
        }

        var previous = _currentTab;
        _currentTab = category;
        foreach (var each in Categories)
        {
            SetActive(CheckMarks[(int)each], each == category);
        }

        _lines.Clear();
        if (category == ChatCategory.Instance)
        {
            _lines.AddRange(rooms.All.Where(static room => room.GroupChatRoom || room.PrivateChatRoom)
                .SelectMany(static room => room.LastOthersTwoLine)
                .OrderByDescending(static line => line.Record.CreateTime)
                .Take(2));
        }
        else
        {
            var newest = rooms.Active.ChatMessageCenter.All;
            for (var i = 0; i < newest.Count && i < 2; i++)
            {
                _lines.Add(newest[i]);
            }
        }

        // Each publishing the strip hears selects again: one routine writes the lines of the frame's last selection.
        if (_setMessageRoutine is not { IsRunning: true })
        {
            _setMessageRoutine = StartRoutine(SetMessage());
        }

        if (previous != category)
        {
            Refresh();
        }
    }

    // Written at the end of the frame, so several selections within one frame write the lines of the last.
    private IEnumerator SetMessage()
    {
        yield return WaitForEndOfFrame.Instance;
        SetLabelText(OlderText, _lines.Count >= 2 ? _lines[1].SimpleMessage : string.Empty);
        SetLabelText(NewestText, _lines.Count >= 1 ? _lines[0].SimpleMessage : string.Empty);
    }

    private void Refresh()
    {
        if (Rooms is not { } rooms)
        {
            return;
        }

        SetActiveTab(ChatCategory.Alliance, HasAlliance);
        SetActive(ScrollWithAlliance, HasAlliance);
        SetActive(ScrollWithoutAlliance, !HasAlliance);
        var active = rooms.Active;
        var category = rooms.InstanceChatRoomList ? ChatCategory.Instance
            : active.AllianceChatRoom ? ChatCategory.Alliance
            : active.KingdomChatRoom || _currentTab == ChatCategory.Alliance ? ChatCategory.Kingdom
            : _currentTab;
        SelectTab(category);
        bool kingdomUnread = false, allianceUnread = false, instanceUnread = false;
        foreach (var room in rooms.All)
        {
            if (room.NewChatMessagesCount > 0)
            {
                kingdomUnread |= room.KingdomChatRoom;
                allianceUnread |= room.AllianceChatRoom;
                instanceUnread |= room.GroupChatRoom || room.PrivateChatRoom;
            }
        }

        SetActive(UnreadMarks[(int)ChatCategory.Kingdom], kingdomUnread);
        SetActive(UnreadMarks[(int)ChatCategory.Alliance], allianceUnread);
        SetActive(UnreadMarks[(int)ChatCategory.Instance], instanceUnread);
        var badge = rooms.InstanceChatRoomRedDotTotalCount;
        SetActive(InstanceRedDot, badge > 0);
        if (badge != _shownBadge)
        {
            _shownBadge = badge;
            SetLabelText(InstanceRedDotCount, badge.ToString(CultureInfo.CurrentCulture));
        }
    }

    // A swipe to another page chooses its category. The first page seen is only remembered, so a room chosen before the
    // strip's first frame stays active. The chat window's tab choices move the marks, never the page.
    private void FollowPage()
    {
        var withAlliance = HasAlliance;
        if (Find<ScrollSnap>(withAlliance ? ScrollWithAlliance : ScrollWithoutAlliance) is not { } pages)
        {
            return;
        }

        var category = PageCategory(pages.CurrentPage, withAlliance);
        if (category == _lastChatCategory)
        {
            return;
        }

        var first = _lastChatCategory is null;
        _lastChatCategory = category;
        if (!first)
        {
            SetCurrentBanner(category);
        }
    }

    private void OpenChat()
    {
        if (Rooms is not { } rooms)
        {
            return;
        }

        switch (_currentTab)
        {
            case ChatCategory.Kingdom:
                rooms.SetActiveForKingdom();
                break;
            case ChatCategory.Alliance:
                rooms.SetActiveForAllianceIfExist();
                break;
        }

        rooms.InstanceChatRoomList = _currentTab == ChatCategory.Instance;
        UiSystem.Required.Open<ChatPopup>();
    }
}
