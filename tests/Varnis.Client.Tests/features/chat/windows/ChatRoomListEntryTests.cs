/*
 * Checks what one row of the chat room list shows for its owner, title and button. Row stores the
 * room and its owner's membership, adds the owner's user only on request, then builds the row on
 * the popup layer, fills in its properties and opens it. The tests read the texts and active marks
 * straight after, without running the host in between.
 */
using Core;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>A room row over room 95 "Den", whose owner 9601 pinged the given time ago; kingdom 5 is the owner's.</summary>
public sealed class ChatRoomListEntryTests : IDisposable
{
    private const long Room = 95;
    private const long Owner = 9601;

    private readonly GameHost _game = new();

    public ChatRoomListEntryTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// The ping age matters only when the owner is known; otherwise no user record is written and
    /// the value goes unused.
    /// </summary>
    private ChatRoomListEntry Row(bool ownerKnown, double pingSecondsAgo, bool buttonActive, string title = "Den")
    {
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = Room, Privacy = ChatRoomPrivacyType.Closed, Title = title }]);
        Managers.ChatMemberManager.Upsert([new ChatMemberDataRecord { InstanceId = 951, RoomInstanceId = Room, UserInstanceId = Owner, Role = ChatMemberRoleType.Owner }]);
        if (ownerKnown)
        {
            var kingdom = My.User!.Record.KingdomInstanceId;
            // The nickname carries markup so that a test can tell whether it reaches the label
            // raw, and the ping is placed in the past by adding negative seconds.
            Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Owner, NickName = "<i>boss</i>", KingdomInstanceId = kingdom, LatestPingTime = TimeHelper.UtcNow.AddSeconds(-pingSecondsAgo) }]);
        }

        var row = RowLists.Make<ChatRoomListEntry>(RowLists.SubFolder + "chat_room_list_entry", UiSystem.Instance!.GetLayerCanvas(UiLayers.Popup)!.SceneObject, new Logging(nameof(ChatRoomListEntryTests)))!;
        // The room, label and flag are all set before Open, so the row has its data when it first
        // shows.
        row.ChatRoom = Managers.ChatRoomManager.FindByInstanceId(Room);
        row.ButtonText = "Join";
        row.ButtonActive = buttonActive;
        row.Open();
        return row;
    }

    private static string Text(ChatRoomListEntry row, string name) => row.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// The two cases sit on either side of the limit: 119 seconds is still online, exactly 120 is
    /// already offline. A little time passing during the test only ages the ping, which 120
    /// tolerates fully and 119 for under a second.
    /// </summary>
    [Theory]
    [InlineData(119.0, true, "#D2C7AF")]
    [InlineData(120.0, false, "#73706A")]
    public void The_owner_is_online_under_two_minutes_since_his_last_ping(double ago, bool online, string colour)
    {
        var row = Row(ownerKnown: true, ago, buttonActive: true);

        // Both marks are checked, since exactly one of them has to be active.
        Assert.Equal(online, row.Find(ChatRoomListEntry.OnlineMark) is { ActiveSelf: true });
        Assert.Equal(!online, row.Find(ChatRoomListEntry.OfflineMark) is { ActiveSelf: true });
        Assert.StartsWith("<color=" + colour + ">", Text(row, ChatRoomListEntry.NameText), StringComparison.Ordinal);
        Assert.DoesNotContain("<i>", Text(row, ChatRoomListEntry.NameText), StringComparison.Ordinal);
        // Only the start and end of the room name are fixed; what stands between "K " and the
        // closing tag is left open.
        Assert.StartsWith("<color=#7888d9>K ", Text(row, ChatRoomListEntry.RoomNameText), StringComparison.Ordinal);
        Assert.EndsWith("</color> Den", Text(row, ChatRoomListEntry.RoomNameText), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_the_owners_user_the_row_shows_the_bare_title_and_the_button_by_its_flag(bool buttonActive)
    {
        // With no user for the owner there is no kingdom prefix either, so the label must equal
        // the title exactly.
        var row = Row(ownerKnown: false, 0, buttonActive);

        Assert.Equal("Den", Text(row, ChatRoomListEntry.RoomNameText));
        Assert.Equal("Join", Text(row, ChatRoomListEntry.ButtonLabel));
        // The button and the complete text exclude each other: the flag shows one and hides the
        // other.
        Assert.Equal(buttonActive, row.Find(ChatRoomListEntry.Button) is { ActiveSelf: true });
        Assert.Equal(!buttonActive, row.Find(ChatRoomListEntry.CompleteText) is { ActiveSelf: true });
    }

    [Fact]
    public void A_title_typed_as_a_text_key_stays_the_title_when_the_row_is_translated()
    {
        // The title has the form of a text key, so a translation pass that took labels for keys
        // would replace it.
        var row = Row(ownerKnown: false, 0, buttonActive: true, title: HostileText.TextKey);

        // Runs after Row has opened the entry, when the title is already in its label and open to
        // being translated.
        row.Translate();

        HostileText.ShownAsWritten(HostileText.TextKey, HostileText.TextKey, Text(row, ChatRoomListEntry.RoomNameText));
    }
}
