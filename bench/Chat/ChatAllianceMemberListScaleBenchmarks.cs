/*
 * Measures the alliance chat room's member popup on a list filled straight into the client's
 * managers. Fill adds the members to the sample player's own alliance and room, Open shows the
 * popup with its R1 section open, and OpenListed also waits until the list holds them.
 */
using Engine.UI.Controls;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Chat;

/// <summary>
/// The alliance room's member popup over <see cref="Members"/> R1 members of the player's alliance, each in the
/// alliance's chat room, opened with the R1 section open.
/// </summary>
public class ChatAllianceMemberListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstUser = 9_800_000;
    private const string Toggle = "sys_r1_list_tgl";

    [BenchmarkDotNet.Attributes.Params(100, 1_000)]
    public int Members { get; set; }

    protected override string DataFolder => "varnis-bench-chat-alliance-member-scale";

    protected override string ScrollViewName => ChatMemberListPopup.Scroll;

    /// <summary>
    /// Fill throws unless the sample player is in an alliance, so AllianceMember must stay on.
    /// </summary>
    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    private static string ListName => ChatAllianceMemberPopup.GradeSection(AllianceMemberGrade.R1) + "_list";

    // A pooled window keeps its sections as they were: the first opening opens the section, the later ones find it open.
    protected override UiBehaviour Open()
    {
        var popup = UiSystem.Instance!.Open<ChatAllianceMemberPopup>()!;
        if (popup.Find<Toggle>(Toggle) is { IsOn: false })
        {
            popup.SetToggle(Toggle, true);
        }

        return popup;
    }

    protected override UiBehaviour OpenListed()
    {
        // Waits for at least Members rows rather than an exact count, so further R1 rows do not
        // stall it, then lets 30 more frames pass before handing the popup over.
        var popup = (ChatAllianceMemberPopup)Open();
        HeadlessBoot.Run(Host, () => popup.Listed(ListName).Count >= Members);
        Host.StepFrames(30);
        return popup;
    }

    protected override void Fill()
    {
        var managers = GameManager.Instance!.Managers;
        var alliance = My.User!.AllianceCenter.Active ?? throw new InvalidOperationException("the sample player is in no alliance");
        // A room id of 0 counts as no room.
        var room = alliance.Record.ChatRoomInstanceId is var id and not 0 ? id : throw new InvalidOperationException("the sample alliance has no chat room");
        var users = Enumerable.Range(0, Members).Select(i => new UserDataRecord
        {
            InstanceId = FirstUser + i, NickName = "member " + i, AllianceInstanceId = alliance.Record.AllianceInstanceId,
        }).ToList();
        managers.UserManager.Upsert([.. users]);
        // Each member needs three records joined by the user's id: user, alliance member and chat
        // member. The fixed offsets keep the record ids apart: user 9,800,000 becomes 209,800,000
        // and 309,800,000.
        managers.AllianceMemberManager.Upsert([.. users.Select(u => new AllianceMemberDataRecord
        {
            InstanceId = u.InstanceId + 200_000_000, UserInstanceId = u.InstanceId, AllianceInstanceId = alliance.Record.AllianceInstanceId, AllianceMemberGrade = AllianceMemberGrade.R1,
        })]);
        managers.ChatMemberManager.Upsert([.. users.Select(u => new ChatMemberDataRecord { InstanceId = u.InstanceId + 300_000_000, RoomInstanceId = room, UserInstanceId = u.InstanceId })]);
        // Publishes all three upserts together, then steps frames so the client can take them in
        // before a popup opens.
        managers.Shout();
        Host.StepFrames(10);
    }
}
