/*
 * Builds the chat window's tabs and line lists once, resets its state at each activation, and then
 * redraws from the player's chat rooms. Rooms.Active and Rooms.InstanceChatRoomList decide what is
 * shown: UpdateByFlag derives the tab from them, and the tab handlers change them before or
 * through SelectTab. SelectTab sets what the tabs have in common, and SelectRoom must follow it to
 * show a single group or private room. Changes raise a flag that OnDraw checks at intervals, while
 * the kingdom pause is advanced at every draw. Sending runs from SendAndType through OnSendClick
 * to a chat command or to the megaphone question.
 */
using System.Globalization;
using Engine.Events;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The chat window: the kingdom room, the alliance room and the player's group and private rooms (first as a list,
/// then one room's lines) under three tabs, with the input box below. It shows the active room of the local
/// player, redraws at most every 0.5 s after a change, and keeps the kingdom room's pause between two lines.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed partial class ChatPopup : MainUiBehaviour
{
    public const string TabList = "sys_chat_room_list";
    public const string Body = "sys_body";
    public const string TitleText = "sys_chatting_title_text";
    public const string BackButton = "sys_back_to_chat_room_btn";
    public const string EmptyText = "sys_empty_txt";
    public const string InputBox = "sys_input_box";
    public const string TextInput = "sys_text_input";
    public const string SendButton = "sys_send_btn";
    public const string SendEnableImage = "sys_send_enable_img";
    public const string CoolTimeRoot = "sys_world_chat_cooltime_root";
    public const string CoolTimeText = "sys_world_chat_cooltime";
    public const string CoolTimeGauge = "sys_world_chat_cooltime_gauge_img";
    public const string AddFriendButton = "sys_add_friend_btn";
    public const string ManagementButton = "sys_chat_management_btn";
    public const string RoomOptionButton = "sys_room_option_btn";
    public const string EmoticonButton = "sys_emoticon_btn";
    public const string MegaphoneButton = "sys_megaphone_btn";
    public const string MegaphoneOnImage = "sys_megaphone_on_img";
    public const string MegaphoneOffImage = "sys_megaphone_off_img";
    public const string PlaceHolder = "sys_place_holder";
    public const string InputLimitMessage = "$입력 한도를 초과 했습니다.";

    /// <summary>The longest line the input takes, as the server takes it.</summary>
    public const int CharacterLimit = 200;

    private const float RefreshSeconds = 0.5f;

    /// <summary>
    /// Shared by ordinary kingdom lines and megaphone lines, so either one holds back the other.
    /// </summary>
    private readonly KingdomChatCoolDown _coolDown = new();
    /// <summary>
    /// Tabs and lists are filled once by BuildBody and can stay null, hence the null checks
    /// wherever they are used.
    /// </summary>
    private ChatTabEntry? _kingdomTab;
    private ChatTabEntry? _allianceTab;
    private ChatTabEntry? _chatRoomTab;
    private ChatPopupMessageRoot? _kingdomChatRoot;
    private ChatPopupMessageRoot? _allianceChatRoot;
    private ChatPopupMessageRoot? _chatRoomChatRoot;
    private InstanceChatRoomRoot? _InstanceChatRoomListRoot;
    private ChatCategory? _currentTab;
    /// <summary>
    /// Raised by activation and by OnUpdate, lowered by UpdateByFlag once it can draw.
    /// </summary>
    private bool _updateFlag;
    /// <summary>
    /// Raised by the callback of the chat command in Send and consumed by the next OnDraw.
    /// </summary>
    private bool _scrollToBottom;
    private float _nextRefresh;

    /// <summary>The tab shown; none before the first selection.</summary>
    public ChatCategory? CurrentTab => _currentTab;

    /// <summary>The date rows among the shown room's lines, top first.</summary>
    public IReadOnlyList<ChatDateEntry> DateRows => ShownRows<ChatDateEntry>();

    /// <summary>The rows of the shown room's lines, oldest first.</summary>
    public IReadOnlyList<ChatMessageEntry> MessageRows => ShownRows<ChatMessageEntry>();

    /// <summary>The rooms listed while the room list shows, newest conversation first.</summary>
    public IReadOnlyList<InstanceChatRoomEntry> RoomRows => _InstanceChatRoomListRoot is { Visible: true } list
        ? [.. list.AllEntries.Where(static row => row.SceneObject is { ActiveSelf: true, IsDestroyRequested: false })]
        : [];

    /// <summary>The lines of the room shown: the kingdom's, the alliance's or the chosen room's; none over the room list.</summary>
    public ChatPopupMessageRoot? ShownMessageList => _currentTab switch
    {
        ChatCategory.Kingdom => _kingdomChatRoot,
        ChatCategory.Alliance => _allianceChatRoot,
        ChatCategory.Instance when Rooms is { InstanceChatRoomList: false } => _chatRoomChatRoot,
        _ => null,
    };

    public InstanceChatRoomRoot? InstanceRoomList => _InstanceChatRoomListRoot;

    /// <summary>The tab of <paramref name="category"/>; none for a kingdom room missing when the window was built.</summary>
    public ChatTabEntry? Tab(ChatCategory category) => category switch
    {
        ChatCategory.Kingdom => _kingdomTab,
        ChatCategory.Alliance => _allianceTab,
        _ => _chatRoomTab,
    };

    public ChatRoom? ActiveChatRoom => ParameterCenter.MyUser?.ChatRoomCenter.Active;

    /// <summary>
    /// A missing field reads as empty text, which counts as nothing to send.
    /// </summary>
    public string InputText => Find<InputField>(TextInput)?.Text ?? string.Empty;

    /// <summary>The kingdom line goes out as a paid megaphone.</summary>
    public bool ActiveMegaphone => Find(MegaphoneOnImage) is { ActiveSelf: true };

    /// <summary>The megaphone switch is offered (the kingdom tab, with a price set).</summary>
    public bool EnableMegaphone => Find(MegaphoneButton) is { ActiveSelf: true };

    /// <summary>
    /// Null when the settings or the entry are missing. SelectTab then offers no megaphone, and
    /// OnSendClick sends an ordinary line.
    /// </summary>
    private double? MegaphoneGoldCost => SettingsDataCaches?.BaseLordSettings.Find(ItemKey.BaseLordSettings.MegaphoneGoldCost)?.Value;

    private UserChatRoomCenter? Rooms => ParameterCenter.MyUser?.ChatRoomCenter;

    /// <summary>
    /// Looked up at each read rather than kept, so a room that appears or goes later is noticed.
    /// </summary>
    private ChatRoom? KingdomChatRoom => Rooms?.All.FirstOrDefault(static room => room.KingdomChatRoom);

    private ChatRoom? AllianceChatRoom => Rooms?.All.FirstOrDefault(static room => room.AllianceChatRoom);

    /// <summary>The group and private rooms the player may see, newest line first.</summary>
    private IEnumerable<ChatRoom> InstanceRooms => (Rooms?.All ?? [])
        .Where(static room => (room.GroupChatRoom || room.PrivateChatRoom) && room.DisplayableChatRoom)
        .OrderByDescending(static room => room.LastChatTime);

    /// <summary>
    /// Holds the wiring that is done once; whatever must be fresh at each showing belongs in the
    /// OnActivated handler below.
    /// </summary>
    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceListening = true;
        Listener.ChatMemberListening = true;
        Listener.ChatMessageListening = true;
        Listener.ChatRoomListening = true;
        Listener.FriendListening = true;
        AddButtonClickHandler(BackButton, OnSelectChatRoomBack);
        AddButtonClickHandler(UserListShowButton, () => ShowUserList(true));
        AddButtonClickHandler(UserListHideButton, () => ShowUserList(false));
        AddButtonClickHandler(RoomSettingButton, OnRoomSetting);
        AddButtonClickHandler(RoomLeaveButton, OnRoomLeave);
        AddButtonClickHandler(RoomCreationCloseButton, () => OpenRoomCreation(false));
        AddButtonClickHandler(RoomCreationButton, OnRoomCreation);
        AddButtonClickHandler(AddFriendButton, () => UiSystem.Required.Open<ChatSearchPopup>());
        AddButtonClickHandler(ManagementButton, () => UiSystem.Required.Open<ChatManagementPopup>());
        AddButtonClickHandler(RoomOptionButton, () =>
        {
            // Judged at the click, because the same button serves whichever room is active by
            // then.
            if (ActiveChatRoom is { PrivateChatRoom: true })
            {
                UiSystem.Required.Open<ChatPrivateOptionPopup>();
            }
            else
            {
                UiSystem.Required.Open<ChatGroupOptionPopup>();
            }
        });
        AddInputFieldValueChangedHandler(TextInput, _ => UpdateSendButton());

        // Return sends the line as the send button does; either leaves the field taking the next line, unless the send
        // asked something over the window first. The end of an edit by a tap elsewhere sends nothing.
        var input = Find<InputField>(TextInput);
        AddButtonClickHandler(SendButton, () => SendAndType(input));
        input?.OnSubmit.AddListener(_ => SendAndType(input));
        AddButtonClickHandler(EmoticonButton, () => UiSystem.Required.Open<EmoticonSelectorPopup>());
        AddButtonClickHandler(MegaphoneButton, OnToggleMegaphone);
        BuildBody();
        OnActivated += () =>
        {
            EmoticonPictures.Load();
            // Until SelectTab sets a tab again, UpdateSendButton does nothing and ShownMessageList
            // is null.
            _currentTab = null;
            // These events are static and so outlive the window; each one is handed over together
            // with the way to unsubscribe from it.
            Listen<Action<ChatPopupMenuSelectedType, long>>(h => GameStateHelper.OnSelectChatUserMenu += h, h => GameStateHelper.OnSelectChatUserMenu -= h, OnSelectChatUserMenu);
            Listen<Action<int>>(h => GameStateHelper.OnSelectEmoticonIndex += h, h => GameStateHelper.OnSelectEmoticonIndex -= h, OnSelectEmoticon);
            Listen<Action<User?>>(h => GameStateHelper.OnSelectChatUser += h, h => GameStateHelper.OnSelectChatUser -= h, NotiUserSelected);
            BuildUserListHeaders();
            ShowUserList(false);
            SetActive(RoomSetting, false);
            OpenRoomCreation(false);
            // The pause resumes from the saved time of the last kingdom line, so closing and
            // reopening the window does not cut it short.
            _coolDown.Load(Configuration.LastWorldChatTime, TimeHelper.UtcNow);
            // The raised flag and a refresh time of zero make the first draw after activation
            // redraw without waiting.
            _updateFlag = true;
            _nextRefresh = 0f;
            return true;
        };
        // Marks the change without drawing, so several changes within one interval cost a single
        // redraw.
        OnUpdate += () => _updateFlag = true;
        OnClose += () =>
        {
            _kingdomChatRoot?.SetVisible(false);
            _allianceChatRoot?.SetVisible(false);
            _chatRoomChatRoot?.SetVisible(false);
            return true;
        };
        OnRequestSucceeded += OnReply;
        OnDraw += () =>
        {
            // The rows are laid out by the end of the frame that added them, so the list is moved a frame later.
            if (_scrollToBottom)
            {
                _scrollToBottom = false;
                // Position 0 is the bottom of the list, where the newest line stands.
                ShownMessageList?.SetVerticalNormalizedPosition(ChatPopupMessageRoot.Scroll, 0f);
            }

            // Stands outside the refresh interval so that the gauge and the seconds move with each
            // draw.
            UpdateWorldChatCoolTime();
            if (Engine.Timing.EngineTime.Time >= _nextRefresh)
            {
                // The interval restarts even when nothing had changed. After an idle check at 10.0
                // s, a change at 10.1 s is drawn at the first draw from 10.5 s on.
                _nextRefresh = Engine.Timing.EngineTime.Time + RefreshSeconds;
                UpdateByFlag();
            }
        };
    }

    /// <summary>
    /// Carries out a choice of the player menu, wherever the menu was opened: the relation requests go without
    /// waiting, the private chat and the profile through their commands.
    /// </summary>
    public void OnSelectChatUserMenu(ChatPopupMenuSelectedType choice, long userInstanceId)
    {
        // A choice without a case does nothing. Of the requests sent here, OnReply handles
        // following, blocking, unblocking and deleting.
        switch (choice)
        {
            case ChatPopupMenuSelectedType.AcceptFriend or ChatPopupMenuSelectedType.AddFriend:
                // Accepting a request and adding a friend are the same act, following the player,
                // so they share one packet.
                Send(new FriendFollowing { UserInstanceId = userInstanceId });
                break;
            case ChatPopupMenuSelectedType.Block:
                Send(new FriendBlocking { UserInstanceId = userInstanceId });
                break;
            case ChatPopupMenuSelectedType.Unblock:
                Send(new FriendUnblocking { UserInstanceId = userInstanceId });
                break;
            case ChatPopupMenuSelectedType.RejectFriend:
                Send(new FriendRefusing { UserInstanceId = userInstanceId });
                break;
            case ChatPopupMenuSelectedType.RemoveFriend:
                Send(new FriendDeleting { UserInstanceId = userInstanceId });
                break;
            case ChatPopupMenuSelectedType.Chatting:
                PlayCommand<PrivateChattingOpener>(null, null, userInstanceId);
                break;
            case ChatPopupMenuSelectedType.Profile:
                PlayCommand<UserProfileOpener>(null, null, userInstanceId, null);
                break;
            case ChatPopupMenuSelectedType.AddToRooom:
                // Changes just the gathered rows of the room creation view; the server hears of
                // them in OnRoomCreation.
                AddToRoom(userInstanceId);
                break;
        }
    }

    /// <summary>Appends the chosen emoticon to the input, unless the line would pass the input's limit.</summary>
    public void OnSelectEmoticon(int emoticonIndex)
    {
        var tag = EmoticonEntry.EmoticonTag(emoticonIndex);
        // The tag counts with its full text length and may fill the line exactly: with a tag of 5
        // characters, 195 typed characters pass and 196 are refused.
        if (InputText.Length + tag.Length > CharacterLimit)
        {
            UiSystem.Required.ShowMessage(InputLimitMessage);
            return;
        }

        // The tag goes to the end of the text, wherever the cursor stands.
        SetInputFieldText(TextInput, InputText + tag);
    }

    /// <summary>Turns the megaphone mode over where the megaphone is switched on, else says it is not ready.</summary>
    public void OnToggleMegaphone()
    {
        if (ContentsFlagHelper.Speaker)
        {
            SetMegaphoneMode(!ActiveMegaphone);
        }
        else
        {
            UiSystem.Required.ShowContentNotReadyMessage();
        }
    }

    /// <summary>
    /// The two images are themselves the state: ActiveMegaphone reads the mode back from the "on"
    /// image, so switching that image elsewhere would change how lines are sent.
    /// </summary>
    public void SetMegaphoneMode(bool on)
    {
        SetActive(MegaphoneOnImage, on);
        SetActive(MegaphoneOffImage, !on);
        SetLabelLocalString(PlaceHolder, on ? "$str_embed_kingdom_speaker" : "$str_enter_text");
    }

    /// <summary>Redraws when something changed since the last redraw.</summary>
    public void UpdateByFlag()
    {
        // When the rooms are not there yet the flag stays raised, so the redraw is tried again at
        // the next interval instead of being lost.
        if (!_updateFlag || Rooms is not { } rooms)
        {
            return;
        }

        // Lowered before drawing, so a change reported during the redraw is kept for the next one.
        _updateFlag = false;
        // The alliance tab is built with or without an alliance room, and its visibility follows
        // the room from here.
        _allianceTab?.SceneObject.SetActive(AllianceChatRoom is not null);
        var active = rooms.Active;
        // Done before the badges are written, so they show the counts as they stand after this
        // call.
        active.UpdateLatestMessage();
        if (_kingdomTab is { } kingdomTab)
        {
            kingdomTab.RedDotCount = KingdomChatRoom?.NewChatMessagesCount ?? 0;
        }

        if (_allianceTab is { } allianceTab && AllianceChatRoom is { } allianceRoom)
        {
            allianceTab.RedDotCount = allianceRoom.NewChatMessagesCount;
        }

        DrawInstanceBadge();
        // Tested first because Rooms.Active still holds a room while the list is shown; testing
        // the room first would leave the list at the next redraw.
        if (rooms.InstanceChatRoomList)
        {
            SelectTab(ChatCategory.Instance);
        }
        else if (active.KingdomChatRoom)
        {
            SelectTab(ChatCategory.Kingdom);
        }
        else if (active.AllianceChatRoom)
        {
            SelectTab(ChatCategory.Alliance);
        }
        else
        {
            SelectTab(ChatCategory.Instance);
            // Must come after SelectTab, which turns off the back and settings buttons and writes
            // the general title that SelectRoom replaces.
            SelectRoom(active);
        }

        UpdateUserList();
        DrawFriendRequests();
    }

    /// <summary>
    /// Runs for tab clicks and for each redraw that finds the rooms, so it has to bear being
    /// repeated with the same category. For the Instance tab the caller sets InstanceChatRoomList
    /// beforehand, since that flag chooses between the list and a room.
    /// </summary>
    public void SelectTab(ChatCategory category)
    {
        if (Rooms is not { } rooms)
        {
            return;
        }

        _currentTab = category;
        switch (category)
        {
            case ChatCategory.Alliance:
                rooms.SetActiveForAllianceIfExist();
                rooms.Active.UpdateLatestMessage();
                // Set again at each selection because the alliance room may have come or changed
                // since BuildBody gave the list its first room.
                _allianceChatRoot?.SetData(ParameterCenter.MyUser, rooms.Active);
                break;
            case ChatCategory.Kingdom:
                rooms.SetActiveForKingdom();
                rooms.Active.UpdateLatestMessage();
                break;
        }

        _kingdomTab?.SetSelected(category == ChatCategory.Kingdom);
        _allianceTab?.SetSelected(category == ChatCategory.Alliance);
        _chatRoomTab?.SetSelected(category == ChatCategory.Instance);
        _kingdomChatRoot?.SetVisible(category == ChatCategory.Kingdom);
        _allianceChatRoot?.SetVisible(category == ChatCategory.Alliance);
        // True just for the list face of the Instance tab; on the other tabs it is false whatever
        // the flag holds.
        var roomList = category == ChatCategory.Instance && rooms.InstanceChatRoomList;
        _InstanceChatRoomListRoot?.SetVisible(category == ChatCategory.Instance);
        // Both buttons belong to a single group or private room, and SelectRoom turns them on
        // again for it.
        SetActive(BackButton, false);
        SetActive(RoomSettingButton, false);
        if (category == ChatCategory.Instance)
        {
            _InstanceChatRoomListRoot?.SetUpdate(InstanceRooms);
            _chatRoomChatRoot?.SetVisible(!roomList);
        }
        else
        {
            _chatRoomChatRoot?.SetVisible(false);
        }

        SetActive(InputBox, !roomList);
        SetActive(ManagementButton, roomList);
        if (category == ChatCategory.Kingdom)
        {
            ShowUserList(false);
            // The kingdom tab offers no user list. This has to follow ShowUserList(false), which
            // turns the opening button on.
            HideUserListButtons();
        }
        else
        {
            SetActive(UserListShowButton, !roomList);
        }

        // The countdown and the placeholder share the input box, so one is hidden while the other
        // shows. A running pause does not touch the placeholder of the other tabs.
        SetActive(CoolTimeRoot, category == ChatCategory.Kingdom && _coolDown.Running);
        SetActive(PlaceHolder, category != ChatCategory.Kingdom || !_coolDown.Running);

        // Without a price the megaphone cannot be paid for, so it is not offered.
        SetActive(MegaphoneButton, category == ChatCategory.Kingdom && MegaphoneGoldCost is not null);
        // Leaving the kingdom tab ends the megaphone mode and restores the usual placeholder text.
        // On the kingdom tab with a price, the mode survives the periodic redraws.
        if (category != ChatCategory.Kingdom || MegaphoneGoldCost is null)
        {
            SetMegaphoneMode(false);
        }

        SetLabelLocalString(TitleText, category switch
        {
            ChatCategory.Kingdom => "$str_common_entity_kingdom",
            ChatCategory.Alliance => "$str_common_entity_alliance",
            _ => "$str_title_label_chat_channel",
        });
        DrawEmptyText(roomList);
        DrawInstanceBadge();
        // Relies on _currentTab set above, because the pause matters to the send button on the
        // kingdom tab alone.
        UpdateSendButton();
        // Comes last, when the window already shows the tab. It is also called on redraws, so the
        // same category can be announced repeatedly.
        GameStateHelper.ChangeChatCategory(category);
    }

    // Built once: the tabs in their row, the three line lists and the room list over one another in the body.
    private void BuildBody()
    {
        var me = ParameterCenter.MyUser;
        // Tabs are added in the order kingdom, alliance, rooms. Without a kingdom room its tab is
        // left out, though its line list is still made.
        if (KingdomChatRoom is not null && List.Add<ChatTabEntry>(TabList, tab => Tab(tab, ChatCategory.Kingdom, OnKingdomTab)) is { } kingdomTab)
        {
            _kingdomTab = kingdomTab;
            kingdomTab.Open();
        }

        _kingdomChatRoot = List.Add<ChatPopupMessageRoot>(Body, list => list.SetData(me, KingdomChatRoom));
        if (List.Add<ChatTabEntry>(TabList, tab => Tab(tab, ChatCategory.Alliance, OnAllianceTab)) is { } allianceTab)
        {
            _allianceTab = allianceTab;
            allianceTab.Open();
        }

        _allianceChatRoot = List.Add<ChatPopupMessageRoot>(Body, list => list.SetData(me, AllianceChatRoom));
        if (List.Add<InstanceChatRoomRoot>(Body, rooms =>
            {
                // A click on a listed room goes straight to SelectRoom, which also lowers the list
                // flag.
                rooms.OnSelectRoom += SelectRoom;
                rooms.OnCreateRoom += OnCreateRoom;
            }) is { } roomList)
        {
            _InstanceChatRoomListRoot = roomList;
            roomList.Open();
        }

        // Gets no room here; SelectRoom fills it with whichever room is chosen.
        _chatRoomChatRoot = List.Add<ChatPopupMessageRoot>(Body);
        if (List.Add<ChatTabEntry>(TabList, tab => Tab(tab, ChatCategory.Instance, OnInstanceTab)) is { } chatRoomTab)
        {
            _chatRoomTab = chatRoomTab;
            chatRoomTab.Open();
        }
    }

    /// <summary>
    /// Runs inside the callback given to List.Add, so a tab has its category and handler before it
    /// is opened.
    /// </summary>
    private static void Tab(ChatTabEntry tab, ChatCategory category, Action chosen)
    {
        tab.ChatCategory = category;
        tab.OnTab += _ => chosen();
    }

    private void OnKingdomTab()
    {
        Rooms?.SetActiveForKingdom();
        SelectTab(ChatCategory.Kingdom);
        if (_kingdomTab is { } tab)
        {
            // Cleared at the click, so the badge does not linger until the next redraw.
            tab.RedDotCount = 0;
        }

        SetActive(RoomSetting, false);
        SetActive(AddFriendButton, true);
        // Text typed for one room is dropped here so that it cannot go out in another.
        ClearInput();
    }

    private void OnAllianceTab()
    {
        SelectTab(ChatCategory.Alliance);
        // Comes after SelectTab and leaves the button that opens the user list switched on.
        ShowUserList(false);
        if (_allianceTab is { } tab)
        {
            tab.RedDotCount = 0;
        }

        LeaveRoomViews();
        ClearInput();
    }

    private void OnInstanceTab()
    {
        if (Rooms is { } rooms)
        {
            // Set before SelectTab, which reads it; otherwise the tab would come up with a single
            // room's view. Rooms.Active is left as it was.
            rooms.InstanceChatRoomList = true;
            SelectTab(ChatCategory.Instance);
            ShowUserList(false);
            LeaveRoomViews();
            ClearInput();
        }
    }

    private void OnSelectChatRoomBack()
    {
        if (Rooms is { } rooms)
        {
            rooms.InstanceChatRoomList = true;
            // Goes before SelectTab because it turns the list-opening button on, and SelectTab
            // then hides that button over the room list.
            ShowUserList(false);
            SelectTab(ChatCategory.Instance);
            OpenRoomCreation(false);
            SetActive(RoomSetting, false);
        }
    }

    /// <summary>
    /// Undoes what OnCreateRoom and OnRoomSetting opened. The gathered rows are just hidden here
    /// and are destroyed when the creation view opens next.
    /// </summary>
    private void LeaveRoomViews()
    {
        SetActive(RoomSetting, false);
        OpenRoomCreation(false);
        SetActive(AddFriendButton, true);
    }

    private void OnReply(Packet? request)
    {
        // The argument is the request that succeeded, so its type tells which change the window
        // has to follow.
        switch (request)
        {
            case FriendDeleting or FriendUnblocking or FriendBlocking:
                UpdateUserList();
                break;
            case FriendFollowing:
                // Rows come before the headers, because UpdateUserList judges the friend header by
                // its rows: with a first friend, counting first would find 0 and pass false.
                AddFriendRows();
                UpdateUserList();
                break;
            case ChatRoomLeaving:
                // The window needs no step here, as OnRoomLeave went back to the room list right
                // after sending.
                Logger.WriteNoticeLine(nameof(ChatRoomLeaving));
                break;
        }
    }

    /// <summary>
    /// Reached from a click in the room list and from the redraw of an active group or private
    /// room.
    /// </summary>
    private void SelectRoom(ChatRoom room)
    {
        if (Rooms is not { } rooms)
        {
            return;
        }

        // Lowered together with setting the active room, as UpdateByFlag would otherwise go back
        // to the list at its next redraw.
        rooms.InstanceChatRoomList = false;
        rooms.Active = room;
        room.UpdateLatestMessage();
        // SelectTab shows the room list for both faces of the Instance tab, so it is hidden again
        // here.
        _InstanceChatRoomListRoot?.SetVisible(false);
        if (_chatRoomChatRoot is { } lines)
        {
            lines.SetData(ParameterCenter.MyUser, room);
            lines.Open();
            lines.SetVisible(true);
        }

        SetActive(InputBox, true);
        SetActive(BackButton, true);
        SetActive(RoomSettingButton, true);
        SetActive(ManagementButton, false);
        DrawInstanceBadge();
        // A private room shows its title alone; a group room titled "Raid" shows "Raid : "
        // followed by the other members' names.
        SetLabelWrittenText(TitleText, room.PrivateChatRoom ? room.Title : room.Title + " : " + room.ChatMemberCenter.OtherNames);
        ShowUserList(false);
        // Follows ShowUserList(false) to take away the opening button which that call turned on.
        HideUserListButtons();
        DrawEmptyText(roomList: false);

        // A room one is only invited to is answered before it is read.
        if (room.ChatMemberCenter.MyMember is { Invitee: true })
        {
            UiSystem.Required.Open<ChatRoomInvitationPopup>();
        }
    }

    private void DrawEmptyText(bool roomList)
    {
        // Over the list the question is whether there are rooms, otherwise whether the active room
        // has lines. A null count, when the rooms are missing, also counts as empty.
        var empty = roomList ? !InstanceRooms.Any() : Rooms?.Active.ChatMessageCenter.All.Count is null or 0;
        SetActive(EmptyText, empty);
        SetLabelLocalString(EmptyText, roomList ? "$str_ui_chat_room_empty" : "$str_ui_chat_empty");
    }

    /// <summary>
    /// Gives a copy of the rows that are switched on and not about to go. Over the room list
    /// ShownMessageList is null, so the result is empty.
    /// </summary>
    private IReadOnlyList<T> ShownRows<T>()
        where T : SubUiBehaviour => ShownMessageList is { } list
        ? [.. list.List.GetAllEntries<T>(ChatPopupMessageRoot.Items).Where(static row => row.SceneObject is { ActiveSelf: true, IsDestroyRequested: false })]
        : [];

    private void DrawInstanceBadge()
    {
        if (_chatRoomTab is not { } tab)
        {
            return;
        }

        // Friend requests count towards the badge just while another tab is shown. With 2 and 3
        // unread lines and 1 request it reads 6 there, and 5 on the Instance tab.
        var requests = _currentTab == ChatCategory.Instance ? 0 : GameManager.Required.Managers.FriendManager.All.Count(static friend => friend.Follower);
        tab.RedDotCount = InstanceRooms.Sum(static room => room.NewChatMessagesCount) + requests;
    }

    private void SendAndType(InputField? input)
    {
        // The field is focused again even when nothing went out, such as for a blank line, so
        // typing goes on. After a message or question it is left alone, so as not to draw the keys
        // away from it.
        if (OnSendClick() && input is not null)
        {
            EventSystem.Current?.SetSelected(input.SceneObject);
            input.ActivateInputField();
        }
    }

    // What goes out is what shows: controls and direction marks are taken out, and a line that shows nothing is not sent.
    // False when a message or a question now stands over the window, which the player answers first.
    private bool OnSendClick()
    {
        var text = TypedText.Clean(InputText);
        // A room whose InstanceId is 0 takes no lines. The typed text stays in the input in this
        // case.
        if (TypedText.IsBlank(text) || Rooms?.Active is not { Record.InstanceId: not 0 } room)
        {
            return true;
        }

        // The pause and the megaphone concern the kingdom room, so other rooms send from here at
        // once, except for a muted member of a group room.
        if (!room.KingdomChatRoom)
        {
            if (room.GroupChatRoom && room.ChatMemberCenter.MyMember is { Muted: true })
            {
                UiSystem.Required.ShowMessage("$str_ui_chat_group_ban");
                return false;
            }

            Send(room, text);
            return true;
        }

        // Nothing is sent during the pause, but the text stays and can be sent once the pause is
        // over.
        if (_coolDown.Running)
        {
            return true;
        }

        // Reached after the pause check, so the question is not asked while a line would be
        // refused anyway.
        if (ActiveMegaphone && MegaphoneGoldCost is { } cost)
        {
            AskMegaphone(cost);
            return false;
        }

        // The pause begins with the send and not with the reply, so a second line entered before
        // the answer is already held back.
        StartCoolDown();
        Send(room, text);
        return true;
    }

    private void StartCoolDown()
    {
        // One reading of the clock serves both the running pause and the saved time, so a reopened
        // window resumes the same pause.
        var now = TimeHelper.UtcNow;
        _coolDown.Start(now);
        Configuration.LastWorldChatTime = now;
        SetActive(CoolTimeRoot, true);
        SetActive(PlaceHolder, false);
    }

    private void AskMegaphone(double cost)
    {
        // Owning exactly the price is enough: with a cost of 100, 100 gold goes on to the question
        // and 99 asks about the shortage instead.
        if (PointCenter.MyGoldQuantity < cost)
        {
            GoldShortagePopup.Ask();
            return;
        }

        // "N0" writes the price without decimals and with the culture's group separators, so 1500
        // reads "1,500" in English.
        var question = LocaleFormat.Text("$str_ui_chat_use_kingdom_speaker", Logger, cost.ToString("N0", CultureInfo.CurrentCulture));
        UiSystem.Required.ShowOkCancelMessage(question, () =>
        {
            // Text and pause are read again on OK, since either may have changed while the
            // question was open; the text checked before the question is not reused.
            var message = TypedText.Clean(InputText);
            if (_coolDown.Running || TypedText.IsBlank(message))
            {
                return;
            }

            var request = new ChatMegaphone { Message = message };
            StartCoolDown();
            Send(request);
            ChatRefusalNotice.Follow(request);
            ClearInput();
        });
    }

    private void Send(ChatRoom room, string text)
    {
        // The input is emptied at once rather than on the reply; the line itself is already held
        // in the text parameter.
        ClearInput();
        PlayCommand<Commands.ChatMessage>(_ => _scrollToBottom = true, null, room, text);
    }

    private void ClearInput() => SetInputFieldText(TextInput, string.Empty);

    private void UpdateWorldChatCoolTime()
    {
        if (!_coolDown.Running)
        {
            return;
        }

        // The draw in which the rest reaches 0 still runs to the end, and that pass puts the
        // placeholder and the send button back.
        var left = _coolDown.Update(TimeHelper.UtcNow);
        // The gauge shows the share of the pause still left: full at the start, 0.5 halfway and 0
        // at the end.
        SetFillAmount(CoolTimeGauge, (float)(left / KingdomChatCoolDown.Seconds));
        SetLabelText(CoolTimeText, left > 0 ? LocaleFormat.Text("$str_chat_cooldown", Logger, left.ToString("F2", CultureInfo.CurrentCulture)) : string.Empty);
        if (left <= 0)
        {
            SetActive(CoolTimeRoot, false);
            SetActive(PlaceHolder, true);
            UpdateSendButton();
        }
    }

    private void UpdateSendButton()
    {
        // Before the first tab is chosen it is not known whether the pause applies, so the image
        // is left as it is.
        if (_currentTab is not { } tab)
        {
            return;
        }

        // Changes the image alone; OnSendClick makes its own checks when the button or Return is
        // pressed.
        SetActive(SendEnableImage, InputText.Length > 0 && (tab != ChatCategory.Kingdom || !_coolDown.Running));
    }
}
