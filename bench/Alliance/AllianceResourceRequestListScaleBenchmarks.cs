/*
 * Supplies the resource request list's case to the shared list-scale benchmark. Fill gives the
 * client one ally per request and the requests themselves, then OpenListed opens the window and
 * steps frames until enough rows stand.
 */
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;
using ResourceRequestList = Varnis.Client.UI.AllianceResourceRequest;

namespace Varnis.Bench.Alliance;

/// <summary>
/// The alliance's resource requests over <see cref="Requests"/> live requests of the player's alliance, the player's
/// own among them; the list is made anew at every redraw, all of it in the frame that opens it.
/// </summary>
public class AllianceResourceRequestListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstRequest = 9_300_000;
    private const long FirstAlly = 9_350_000;

    [BenchmarkDotNet.Attributes.Params(10, 300)]
    public int Requests { get; set; }

    protected override string DataFolder => "varnis-bench-alliance-resource-request-scale";

    protected override string ScrollViewName => "sys_content_scroll";

    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<ResourceRequestList>()!;

    protected override UiBehaviour OpenListed()
    {
        var window = (ResourceRequestList)Open();
        // The row count ends the wait, not a set number of frames; more rows than Requests also
        // pass, as the client may hold requests besides those made here.
        HeadlessBoot.Run(Host, () => window.Rows.Count >= Requests);
        Host.StepFrames(30);
        return window;
    }

    protected override void Fill()
    {
        var managers = GameManager.Instance!.Managers;
        var me = My.User!.Record;
        // An ally is made for each index, including 0, though request 0 belongs to the player and
        // so ally 0 owns none.
        managers.UserManager.Upsert([.. Enumerable.Range(0, Requests).Select(i => new UserDataRecord
        {
            InstanceId = FirstAlly + i, NickName = "ally " + i, AllianceInstanceId = me.AllianceInstanceId, KingdomInstanceId = me.KingdomInstanceId,
        })]);
        var now = TimeHelper.UtcNow;
        ResourceType[] kinds = [ResourceType.Food, ResourceType.Wood, ResourceType.Iron, ResourceType.Stone];
        // The four resources take turns by index. The remainder keeps FillAmount below the 100,000
        // asked for, so no request is full: request 1 has 997, request 100 has 99,700 and request
        // 101 wraps to 697. Expiry starts six hours ahead, which keeps them live during the run.
        managers.AllianceResourceRequestManager.Upsert([.. Enumerable.Range(0, Requests).Select(i => new AllianceResourceRequestDataRecord
        {
            InstanceId = FirstRequest + i, AllianceInstanceId = me.AllianceInstanceId, UserInstanceId = i == 0 ? me.InstanceId : FirstAlly + i,
            ResourceType = kinds[i % kinds.Length], RequestAmount = 100_000, FillAmount = (i * 997) % 100_000, ExpireTime = now.AddHours(6).AddMinutes(i),
        })]);
        managers.Shout();
        Host.StepFrames(10);
    }
}
