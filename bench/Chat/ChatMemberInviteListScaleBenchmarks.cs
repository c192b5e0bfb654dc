using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Chat;

/// <summary>
/// The invitation into the active room over <see cref="Friends"/> friends, none of them in it: the window opens on
/// its friend tab, a ticked row for each.
/// </summary>
public class ChatMemberInviteListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstPlayer = 7_950_000;

    [BenchmarkDotNet.Attributes.Params(10, 500)]
    public int Friends { get; set; }

    protected override string DataFolder => "varnis-bench-chat-member-invite-scale";

    protected override string ScrollViewName => "sys_scroll";

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<ChatMemberInvitePopup>()!;

    protected override UiBehaviour OpenListed()
    {
        var popup = (ChatMemberInvitePopup)Open();
        HeadlessBoot.Run(Host, () => popup.CheckRows.Count >= Friends);
        Host.StepFrames(30);
        return popup;
    }

    protected override void Fill()
    {
        var me = My.User!.Record;
        var managers = GameManager.Instance!.Managers;
        managers.UserManager.Upsert([.. Enumerable.Range(0, Friends).Select(i => new UserDataRecord
        {
            InstanceId = FirstPlayer + i, NickName = "friend " + i, KingdomInstanceId = me.KingdomInstanceId,
        })]);
        managers.FriendManager.Upsert([.. Enumerable.Range(0, Friends).SelectMany(i => new[]
        {
            Record(me.InstanceId, FirstPlayer + i), Record(FirstPlayer + i, me.InstanceId),
        })]);
        managers.Shout();
        Host.StepFrames(10);
    }

    private static FriendDataRecord Record(long from, long to) =>
        new() { InstanceId = (from * 7) + to, UserInstanceId = from, TargetUserInstanceId = to, Relationship = FriendRelationshipType.Following };
}
