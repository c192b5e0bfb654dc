/*
 * Taps the link in a chat line with real pointer input and checks that the shared report opens.
 * SharedLine builds the records, makes the kingdom room active, opens the chat window and returns
 * the one line of the local player. The test works out from the label's layout where the link is
 * drawn on the screen, and Tap presses and releases the mouse there. The path from pointer to list
 * to link is thus covered, which a direct call on the row would skip.
 */
using System.Numerics;
using Engine.Inputs;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>The local player's own line in the kingdom room 803 sharing its report 90301, which the client holds.</summary>
public sealed class ChatSharedReportLinkTests : IDisposable
{
    private const long KingdomRoom = 803;
    private const long Report = 90301;

    private readonly GameHost _game = new();

    public ChatSharedReportLinkTests()
    {
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    // A press and release where the link's first character is drawn, as a player taps it: nothing of the line's own
    // takes the pointer there, so the click goes to the list that holds the line.
    [Fact]
    public void A_tap_on_the_shared_reports_link_of_an_own_line_opens_the_report()
    {
        var row = SharedLine();
        var label = row.Find<TextLabel>(ChatMessageEntry.LinkText)!;
        // The link carries the content type's name as its id, and the line must hold just one of
        // them.
        var link = Assert.Single(label.Links, static l => l.Id == nameof(ChatMessageContentType.MailLink));
        // Glyphs point back to their link by index, so the first match is the link's first
        // character.
        var glyph = label.GetLayout().Glyphs.First(g => g.Style.IsLink && g.Style.LinkIndex == link.Index);
        // The glyph's box is added to the minimum corner of the label's rectangle before the point
        // is turned into screen coordinates.
        var at = label.RectTransform.LocalToScreenPoint(label.RectTransform.Rect.Min + glyph.Box.Center);

        Tap(at);

        Assert.True(_game.RunUntil(static () => Ui.IsVisible<ChatShareMailPopup>(), 60), "the shared report did not open");
    }

    /// <summary>
    /// Waits for the opening's cover to go before anything else, as it would lie over the window to
    /// be tapped. The records refer to each other by id: the kingdom to room 803, member 8031 to
    /// that room and the local player, the message to member 8031 and report 90301. An id changed
    /// in one place must be changed in the others.
    /// </summary>
    private ChatMessageMyEntry SharedLine()
    {
        Assert.True(_game.RunUntil(static () => !Ui.IsVisible<OpeningEndCover>(), 600), "the opening's cover stays over the city");
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = My.User!.Record.KingdomInstanceId, ChatRoomInstanceId = KingdomRoom }]);
        Managers.MailManager.Upsert([new MailDataRecord { InstanceId = Report, UserInstanceId = GameHost.LocalUser, Type = MailType.DefenseWar_Battle, Content = new Varnis.Shared.MailContent { Overview = new Varnis.Shared.MailOverview { Category = MailCategoryType.War } } }]);
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = KingdomRoom, Privacy = ChatRoomPrivacyType.Public }]);
        Managers.ChatMemberManager.Upsert([new ChatMemberDataRecord { InstanceId = 8031, RoomInstanceId = KingdomRoom, UserInstanceId = GameHost.LocalUser, Role = ChatMemberRoleType.Member }]);
        // Member 8031 is the local player, which is why the line is drawn as a ChatMessageMyEntry.
        Managers.ChatMessageManager.Upsert([new ChatMessageDataRecord
        {
            InstanceId = 80301,
            ChatRoomInstanceId = KingdomRoom,
            MemberInstanceId = 8031,
            ContentType = ChatMessageContentType.MailLink,
            Content = "<ChatContentMailLink><MailInstanceId>" + Report + "</MailInstanceId></ChatContentMailLink>",
            CreateTime = TimeHelper.UtcNow,
        }]);
        My.User!.ChatRoomCenter.SetActiveForKingdom();
        var popup = Ui.Open<ChatPopup>()!;
        Assert.True(_game.RunUntil(() => popup.MessageRows.OfType<ChatMessageMyEntry>().Any(), 60), "the shared line was not shown");
        // A few more frames let the new row settle before its glyph positions are measured.
        _game.Host.StepFrames(5);
        return popup.MessageRows.OfType<ChatMessageMyEntry>().Single();
    }

    // Once the window has shown long enough to take a press, as a player looks before tapping.
    private void Tap(Vector2 at)
    {
        var hits = new List<Engine.Events.RaycastResult>();
        // Repeats the raycast each frame until the first hit takes a press; a tap sent earlier
        // would be lost.
        Assert.True(_game.RunUntil(() =>
        {
            Engine.Events.EventSystem.Current!.RaycastAll(at, hits);
            return hits.Count > 0 && Engine.Events.EventSystem.TakesPress(hits[0].Target);
        }, 120), "the window never took a press");
        var input = InputState.Current;
        input.MoveMouse(at);
        input.PressMouseButton();
        // A frame runs between press and release so that the game sees the button down and then up
        // at the same point.
        _game.Host.Step();
        input.ReleaseMouseButton();
        _game.Host.Step();
    }
}
