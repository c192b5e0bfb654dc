using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Chat;

/// <summary>
/// The player search over <see cref="Requests"/> received friend requests: it opens on them, each asker a row, while
/// its list of players a request can go to fills one row a frame; the steady frames come after that list is done.
/// </summary>
public class ChatSearchListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstPlayer = 7_900_000;

    [BenchmarkDotNet.Attributes.Params(10, 500)]
    public int Requests { get; set; }

    protected override string DataFolder => "varnis-bench-chat-search-scale";

    protected override string ScrollViewName => ChatSearchPopup.LordScroll;

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<ChatSearchPopup>()!;

    protected override UiBehaviour OpenListed()
    {
        var popup = (ChatSearchPopup)Open();
        HeadlessBoot.Run(Host, () => popup.Rows.Count >= Requests && !popup.LordListRunning);
        Host.StepFrames(30);
        return popup;
    }

    protected override void Fill()
    {
        var me = My.User!.Record;
        var managers = GameManager.Instance!.Managers;
        managers.UserManager.Upsert([.. Enumerable.Range(0, Requests).Select(i => new UserDataRecord
        {
            InstanceId = FirstPlayer + i, NickName = "asker " + i, KingdomInstanceId = me.KingdomInstanceId,
        })]);
        managers.FriendManager.Upsert([.. Enumerable.Range(0, Requests).Select(i => new FriendDataRecord
        {
            InstanceId = ((FirstPlayer + i) * 7) + me.InstanceId, UserInstanceId = FirstPlayer + i, TargetUserInstanceId = me.InstanceId, Relationship = FriendRelationshipType.Following,
        })]);
        managers.Shout();
        Host.StepFrames(10);
    }
}
