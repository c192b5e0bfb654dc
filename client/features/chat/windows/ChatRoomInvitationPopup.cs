/*
 * Shows who has joined the active room and sends the player's answer to its invitation. Both
 * buttons go through Answer, which builds the packet from the room's id, and the success of either
 * request closes the popup. Redraw runs on every update and matches the count and the rows to the
 * joined members.
 */
using System.Globalization;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The answer to an invitation into the active room: its title, its joined members (a tap opens one's profile),
/// and the join and refuse buttons.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ChatRoomInvitationPopup : MainUiBehaviour
{
    public const string TitleText = "sys_title_txt";
    public const string MemberNumberText = "sys_member_number_text";
    public const string MemberList = "sys_list";
    public const string AllowButton = "sys_allow_btn";
    public const string RejectionButton = "sys_rejection_btn";

    public IReadOnlyList<ChatMemberProfileListEntry> Rows =>
        [.. List.GetAllEntries<ChatMemberProfileListEntry>(MemberList).Where(static row => row.SceneObject is { IsDestroyRequested: false })];

    private ChatRoom? ActiveRoom => ParameterCenter.MyUser?.ChatRoomCenter.Active;

    protected override void OnInitialize()
    {
        Listener.ChatMemberListening = true;
        Listener.ChatRoomListening = true;
        AddButtonClickHandler(AllowButton, () => Answer(static id => new ChatRoomJoining { RoomInstanceId = id }));
        AddButtonClickHandler(RejectionButton, () => Answer(static id => new ChatRoomInvitationRefusing { RoomInstanceId = id }));
        OnActivated += () =>
        {
            // The title is written on activation only, unlike the count and rows, which Redraw
            // renews.
            SetLabelWrittenText(TitleText, ActiveRoom?.Title ?? string.Empty);
            return true;
        };
        OnUpdate += Redraw;
        OnRequestSucceeded += packet =>
        {
            if (packet is ChatRoomJoining or ChatRoomInvitationRefusing)
            {
                Close();
            }
        };
    }

    private void Answer<T>(Func<long, T> request)
        where T : Packet
    {
        // Without an active room there is no id to answer for, so the tap sends nothing.
        if (ActiveRoom is { } room)
        {
            SendAndWait(request(room.Record.InstanceId));
        }
    }

    private void Redraw()
    {
        // Members who are invited but have not joined are left out of both count and rows: of five
        // members with three joined, the label reads 3.
        var joined = ActiveRoom?.ChatMemberCenter.All.Where(static member => member.Joined).ToList() ?? [];
        SetLabelText(MemberNumberText, joined.Count.ToString(CultureInfo.InvariantCulture));
        var rows = RowSweep.Sweep(Rows, joined.ToHashSet(), static row => row.ChatMember);

        foreach (var member in joined)
        {
            if (rows.GetValueOrDefault(member) is { } shown)
            {
                shown.ChatMember = member;
                shown.Open();
                continue;
            }

            List.Add<ChatMemberProfileListEntry>(MemberList, row =>
            {
                row.ChatMember = member;
                // Attached only when the row is made; attaching it again for a reused row would
                // run OpenProfile several times per tap. The member is read from the row at the
                // tap, so it is the one last assigned.
                row.OnClicked += (clicked, _) => OpenProfile(clicked);
            })?.Open();
        }
    }

    private void OpenProfile(SubUiBehaviour row)
    {
        if (row is ChatMemberProfileListEntry { ChatMember: { } member })
        {
            PlayCommand<UserProfileOpener>(_ => Shutdown(), null, member.Record.UserInstanceId, null);
        }
    }
}
