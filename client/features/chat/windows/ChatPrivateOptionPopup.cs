/*
 * Runs the popup that acts on one chosen member of the active chat room. Every update rebuilds the
 * rows from that room's members and works out the buttons again for the stored selection, so both
 * follow changes in the model. A toggled row stores its member through UpdateSelectedMember, and
 * the profile, block and unblock handlers read that field, doing nothing while it is null. The out
 * button and a successful block both end in Out, which makes the kingdom room active and closes
 * the popup.
 */
using Engine.UI.Controls;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The options of the active private room: its two members, with profile, block and unblock on the other one, and
/// the way out to the kingdom room; blocking the other player leaves the room the same way.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ChatPrivateOptionPopup : MainUiBehaviour
{
    public const string ViewProfileButton = "sys_view_profile_btn";
    public const string BlockButton = "sys_block_btn";
    public const string UnblockButton = "sys_unblock_btn";
    public const string OutButton = "sys_out_btn";
    public const string Menu = "sys_menu";
    public const string MemberList = "sys_list";

    private ChatMember? _currentSelectedMember;

    public ChatMember? Selection => _currentSelectedMember;

    /// <summary>
    /// Leaves out rows already asked to be destroyed, so a redraw can't find and reuse a dying one.
    /// The result is a fresh list, which lets callers destroy rows while looping over it.
    /// </summary>
    public IReadOnlyList<ChatMemberListEntry> Rows =>
        [.. List.GetAllEntries<ChatMemberListEntry>(MemberList).Where(static row => row.SceneObject is { IsDestroyRequested: false })];

    private ChatRoom? ActiveRoom => ParameterCenter.MyUser?.ChatRoomCenter.Active;

    protected override void OnInitialize()
    {
        Listener.FriendListening = true;
        AddButtonClickHandler(ViewProfileButton, () =>
        {
            if (_currentSelectedMember is { } member)
            {
                // Closing the chat and this popup happens in the command's callback, not beside
                // the call.
                PlayCommand<UserProfileOpener>(_ =>
                {
                    UiSystem.Required.Close<ChatPopup>();
                    Shutdown();
                }, null, member.Record.UserInstanceId, null);
            }
        });
        AddButtonClickHandler(BlockButton, () => About(static id => new FriendBlocking { UserInstanceId = id }));
        AddButtonClickHandler(UnblockButton, () => About(static id => new FriendUnblocking { UserInstanceId = id }));
        AddButtonClickHandler(OutButton, Out);
        OnActivated += () =>
        {
            UpdateSelectedMember(null);
            SetActive(Menu, false);
            return true;
        };
        OnUpdate += () =>
        {
            UpdateMemberList();
            UpdateSelectedMember(_currentSelectedMember);
        };
        OnRequestSucceeded += packet =>
        {
            // An unblock has no follow-up here, so the popup stays open after it.
            if (packet is FriendBlocking)
            {
                Out();
            }
        };
    }

    /// <summary>Stores the selection; block or unblock shows for the other member by the relation, neither for oneself.</summary>
    public void UpdateSelectedMember(ChatMember? member)
    {
        _currentSelectedMember = member;
        // With no member both buttons hide. For another member exactly one shows: if blocked,
        // unblock; if not, block.
        var other = member is not null && member != ActiveRoom?.ChatMemberCenter.MyMember;
        var blocking = member?.FriendCenter.Blocking == true;
        SetActive(BlockButton, other && !blocking);
        SetActive(UnblockButton, other && blocking);
    }

    private void Out()
    {
        ParameterCenter.MyUser?.ChatRoomCenter.SetActiveForKingdom();
        Close();
    }

    // Nothing is sent without a selected member.
    private void About(Func<long, Packet> request)
    {
        if (_currentSelectedMember is { } member)
        {
            SendAndWait(request(member.Record.UserInstanceId));
        }
    }

    private void UpdateMemberList()
    {
        // Without an active room the list is empty, and the loop below then clears the rows.
        var members = ActiveRoom?.ChatMemberCenter.All.ToList() ?? [];
        foreach (var row in Rows.Where(row => row.ChatMember is not { } member || !members.Contains(member)))
        {
            row.SceneObject.Destroy();
        }

        foreach (var member in members)
        {
            // A member who already has a row keeps it, so repeated updates add no duplicates.
            if (Rows.FirstOrDefault(row => row.ChatMember == member) is { } shown)
            {
                shown.ChatMember = member;
                shown.Open();
                shown.SetSelectStatus(member == _currentSelectedMember);
                continue;
            }

            var added = List.Add<ChatMemberListEntry>(MemberList, row =>
            {
                row.ChatMember = member;
                row.ToggleGroup = Find<ToggleGroup>(MemberList);
                row.OnToggled += (toggled, _, on) =>
                {
                    SetActive(Menu, on);
                    UpdateSelectedMember((toggled as ChatMemberListEntry)?.ChatMember);
                };
            });
            added?.Open();
            added?.SetSelectStatus(member == _currentSelectedMember);
        }
    }
}
