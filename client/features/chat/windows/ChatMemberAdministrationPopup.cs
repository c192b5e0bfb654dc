/*
 * Shows the active room's people in four sections and turns a tap on a button into a request about
 * one of them. A toggled row goes through OnRowToggled to UpdateSelectMember, which stores the
 * selection and shows the buttons that Offered returns for it. An administration button calls
 * Administer, which builds its packet from the stored selection and the active room. Each update
 * refreshes the open sections and repeats the selection step, so the buttons follow changes of
 * role. A successful kick clears the selection.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The members of the active group room by role (owner and managers, members, invitees, those asking to join), with
/// the actions on one of them that the local player's role in the room allows.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ChatMemberAdministrationPopup : ChatMemberListPopup
{
    public const string MyProfileButton = "sys_my_profile_btn";
    public const string EntrustOwnerButton = "sys_entrust_owner_btn";
    public const string EntrustManagerButton = "sys_entrust_manager_btn";
    public const string ReleaseManagerButton = "sys_release_manager_btn";
    public const string ForbidChatButton = "sys_forbid_chat_btn";
    public const string AllowChatButton = "sys_allow_chat_btn";
    public const string KickButton = "sys_kick_btn";
    public const string JoinAllowButton = "sys_join_allow_btn";
    public const string JoinRejectionButton = "sys_join_rejection_btn";
    public const string MemberTab = "sys_member_tab";
    public const string InviteeTab = "sys_invitee_tab";
    public const string GuestTab = "sys_guest_tab";
    public const string DeportKey = "$str_ui_chat_deport_member";

    /// <summary>
    /// UpdateSelectMember switches only the buttons in this list, so a new button has to be added
    /// here as well as in Offered; left out, it would keep whatever visibility it had.
    /// </summary>
    public static readonly IReadOnlyList<string> AllButtons =
    [
        ViewProfileButton, MyProfileButton, SendMessageButton, EntrustOwnerButton, EntrustManagerButton, ReleaseManagerButton,
        ForbidChatButton, AllowChatButton, BlockButton, UnblockButton, KickButton, JoinAllowButton, JoinRejectionButton,
    ];

    private ChatMember? _currentSelectedChatMember;
    private IReadOnlyList<Section>? _sections;

    public override ChatMember? Selection => _currentSelectedChatMember;

    private ChatRoom? ActiveRoom => ParameterCenter.MyUser?.ChatRoomCenter.Active;

    /// <summary>The local player's membership of the active room.</summary>
    public ChatMember? MyMember => ParameterCenter.MyUser?.ChatMemberCenter.All.FirstOrDefault(member => member.ChatRoomCenter.Active is { } room && room == ActiveRoom);

    /// <summary>
    /// Built once and kept. The lambdas read ActiveRoom whenever they are called, so the cached
    /// list still follows a change of room; without a room they give empty sequences. The owner, if
    /// there is one, is listed before the managers.
    /// </summary>
    protected override IReadOnlyList<Section> Sections => _sections ??=
    [
        new("sys_manager_list_tgl", "sys_manager_list", "sys_manager_list_off_img",
            () => ActiveRoom is { } room ? room.ChatMemberCenter.Owner is { } owner ? [owner, .. room.ChatMemberCenter.Managers] : room.ChatMemberCenter.Managers : [],
            () => (ActiveRoom?.ChatMemberCenter.Managers ?? []).Select(static m => m.Record.UserInstanceId)),
        new("sys_member_list_tgl", "sys_member_list", "sys_member_list_off_img", () => ActiveRoom?.ChatMemberCenter.Members ?? [], () => Ids(ActiveRoom?.ChatMemberCenter.Members)),
        new("sys_invitee_list_tgl", "sys_invitee_list", "sys_invitee_list_off_img", () => ActiveRoom?.ChatMemberCenter.Invitees ?? [], () => Ids(ActiveRoom?.ChatMemberCenter.Invitees)),
        new("sys_guest_list_tgl", "sys_guest_list", "sys_guest_list_off_img", () => ActiveRoom?.ChatMemberCenter.Guests ?? [], () => Ids(ActiveRoom?.ChatMemberCenter.Guests)),
    ];

    /// <summary>The buttons one's role offers over the selected member, as the administration rules give them.</summary>
    public static IReadOnlySet<string> Offered(ChatMember? mine, ChatMember? selected, bool blocking)
    {
        // An empty set hides all of AllButtons, since UpdateSelectMember shows just what the set
        // contains.
        if (selected is null)
        {
            return new HashSet<string>();
        }

        // One's own row ends here, so an owner is not offered a kick, mute or role change on
        // themselves.
        if (mine is not null && selected == mine)
        {
            return new HashSet<string> { MyProfileButton };
        }

        var shown = new HashSet<string> { ViewProfileButton, SendMessageButton };
        if (selected.Joined)
        {
            shown.Add(blocking ? UnblockButton : BlockButton);
        }

        // Without a membership of one's own both comparisons are false, and the method ends with
        // the basic buttons.
        var owner = mine?.Owner == true;
        if (!owner && mine?.Manager != true)
        {
            return shown;
        }

        // The owner rules over members and managers, a manager over plain members only. Example: a
        // manager selects another manager, whose Member is false; ruled is false, so only the
        // profile and message buttons remain, with block or unblock if the other has joined.
        var ruled = selected.Member || (owner && selected.Manager);
        if (owner && ruled)
        {
            shown.Add(EntrustOwnerButton);
        }

        // Not tied to ownership: a manager may promote a plain member too, while releasing a
        // manager, below, takes the owner.
        if (selected.Member)
        {
            shown.Add(EntrustManagerButton);
        }

        if (owner && selected.Manager)
        {
            shown.Add(ReleaseManagerButton);
        }

        if (ruled)
        {
            shown.Add(selected.Muted ? AllowChatButton : ForbidChatButton);
            shown.Add(KickButton);
        }

        // Open to owner and managers alike. It does not depend on ruled, so a guest who is neither
        // member nor manager gets these two buttons without mute or kick.
        if (selected.Guest)
        {
            shown.Add(JoinAllowButton);
            shown.Add(JoinRejectionButton);
        }

        return shown;
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.ChatMemberListening = true;
        Listener.ChatRoomListening = true;
        Listener.UserProfileImageListening = true;
        Listener.FriendListening = true;
        InitializeSections();
        AddButtonClickHandler(ViewProfileButton, OnProfile);
        AddButtonClickHandler(MyProfileButton, OnProfile);
        AddButtonClickHandler(EntrustOwnerButton, () => Administer((room, m) => new ChatMemberRoleChanging { RoomInstanceId = room, MemberInstanceId = m.Record.InstanceId, Role = ChatMemberRoleType.Owner }));
        AddButtonClickHandler(EntrustManagerButton, () => Administer((room, m) => new ChatMemberRoleChanging { RoomInstanceId = room, MemberInstanceId = m.Record.InstanceId, Role = ChatMemberRoleType.Manager }));
        AddButtonClickHandler(ReleaseManagerButton, () => Administer((room, m) => new ChatMemberRoleChanging { RoomInstanceId = room, MemberInstanceId = m.Record.InstanceId, Role = ChatMemberRoleType.Member }));
        AddButtonClickHandler(ForbidChatButton, () => Administer((room, m) => new ChatRoomMemberMute { RoomInstanceId = room, MemberInstanceId = m.Record.InstanceId }));
        AddButtonClickHandler(AllowChatButton, () => Administer((room, m) => new ChatRoomMemberUnmute { RoomInstanceId = room, MemberInstanceId = m.Record.InstanceId }));
        AddButtonClickHandler(KickButton, () => Administer((room, m) => new ChatMemberKicking { RoomInstanceId = room, MemberInstanceId = m.Record.InstanceId }));
        // Letting a guest in is sent as an invitation, and that packet names people by user id,
        // whereas the role, mute and kick packets name them by membership id.
        AddButtonClickHandler(JoinAllowButton, () => Administer((room, m) => new ChatRoomMemberInviting { RoomInstanceId = room, UserInstanceIds = [m.Record.UserInstanceId] }));
        // Turning a guest down sends the same packet as a kick, so its success also passes through
        // the OnRequestSucceeded handler below.
        AddButtonClickHandler(JoinRejectionButton, () => Administer((room, m) => new ChatMemberKicking { RoomInstanceId = room, MemberInstanceId = m.Record.InstanceId }));
        OnActivated += () =>
        {
            SetLabelWrittenText(TitleText, ActiveRoom?.Title ?? string.Empty);
            UpdateSelectMember(null);
            return true;
        };
        OnUpdate += () =>
        {
            var members = ActiveRoom?.ChatMemberCenter;
            SetActive(MemberTab, members?.Members.Any() == true);
            SetActive(InviteeTab, members?.Invitees.Any() == true);
            SetActive(GuestTab, members?.Guests.Any() == true);
            RefreshOpenSections();
            // Passing the same member again recomputes the buttons, which may have changed since
            // the last update because someone was muted, promoted or blocked.
            UpdateSelectMember(_currentSelectedChatMember);
        };
        OnRequestSucceeded += packet =>
        {
            if (packet is not ChatMemberKicking)
            {
                return;
            }

            // Has to come before the selection is cleared, as the name is read from it. Without an
            // active user the message is skipped, but the selection is still cleared. Escaping
            // keeps markup characters in a player's name from being read as rich text.
            if (_currentSelectedChatMember?.UserCenter.Active is { } user)
            {
                UiSystem.Required.ShowMessage(LocaleFormat.Text(DeportKey, Logger, UiRichText.Escape(user.Name.NickNameWithAllianceCode)));
            }

            UpdateSelectMember(null);
        };
    }

    protected override void OnRowToggled(ChatMember member, bool isOn) => UpdateSelectMember(isOn ? member : null);

    /// <summary>Stores the selection and shows the buttons it and one's role allow.</summary>
    public void UpdateSelectMember(ChatMember? member)
    {
        _currentSelectedChatMember = member;
        var shown = Offered(MyMember, member, member?.FriendCenter.Blocking == true);
        foreach (var button in AllButtons)
        {
            SetActive(button, shown.Contains(button));
        }
    }

    private static IEnumerable<long> Ids(IEnumerable<ChatMember>? members) => (members ?? []).Select(static m => m.Record.UserInstanceId);

    private void OnProfile() => OpenProfile(static () => UiSystem.Required.Close<ChatGroupOptionPopup>());

    // Without a selection or an active room nothing is sent.
    private void Administer(Func<long, ChatMember, Packet> request)
    {
        if (_currentSelectedChatMember is { } member && ActiveRoom is { } room)
        {
            SendAndWait(request(room.Record.InstanceId, member));
        }
    }
}
