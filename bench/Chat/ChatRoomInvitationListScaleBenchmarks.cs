/*
 * Supplies the steps of a list benchmark for the invitation window. Fill writes players and their
 * memberships straight into the client's managers, under the id of whichever room is active.
 * OpenListed then opens the window and waits for the rows, so it relies on Fill having run first.
 */
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Chat;

/// <summary>
/// The answer to an invitation into the active room (the player's alliance room) over <see cref="Members"/> players
/// who joined it, one row each.
/// </summary>
public class ChatRoomInvitationListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstUser = 9_850_000;

    [BenchmarkDotNet.Attributes.Params(10, 500)]
    public int Members { get; set; }

    protected override string DataFolder => "varnis-bench-chat-room-invitation-scale";

    protected override string ScrollViewName => "sys_scroll";

    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<ChatRoomInvitationPopup>()!;

    protected override UiBehaviour OpenListed()
    {
        var popup = (ChatRoomInvitationPopup)Open();
        // The test is "at least", so rows for members the room already held cannot keep the wait
        // from ending.
        HeadlessBoot.Run(Host, () => popup.Rows.Count >= Members);
        Host.StepFrames(30);
        return popup;
    }

    protected override void Fill()
    {
        var managers = GameManager.Instance!.Managers;
        var room = My.User!.ChatRoomCenter.Active.Record.InstanceId;
        var users = Enumerable.Range(0, Members).Select(i => new UserDataRecord { InstanceId = FirstUser + i, NickName = "joined " + i }).ToList();
        managers.UserManager.Upsert([.. users]);
        // A membership's id is its user's id plus 300,000,000: user 9,850,000 gets 309,850,000, so
        // distinct users give distinct memberships.
        managers.ChatMemberManager.Upsert([.. users.Select(u => new ChatMemberDataRecord
        {
            InstanceId = u.InstanceId + 300_000_000, RoomInstanceId = room, UserInstanceId = u.InstanceId, Role = ChatMemberRoleType.Member,
        })]);
        managers.Shout();
        Host.StepFrames(10);
    }
}
