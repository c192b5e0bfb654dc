using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.World;

/// <summary>
/// The kingdom transfer list over <see cref="Kingdoms"/> kingdoms besides those of the sample world, a row each,
/// added a few a frame, so the opening lasts until every kingdom has its row.
/// </summary>
public class KingdomTransferListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstKingdom = 9_600_000;

    [BenchmarkDotNet.Attributes.Params(10, 300)]
    public int Kingdoms { get; set; }

    protected override string DataFolder => "varnis-bench-kingdom-transfer-scale";

    protected override string ScrollViewName => "sys_world_map_scroll";

    protected override bool OnTheMap => true;

    // The map needs a kingdom to show.
    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed };

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<KingdomTransferPopup>()!;

    protected override void StepOpening(UiBehaviour window) =>
        HeadlessBoot.Run(Host, () => ((KingdomTransferPopup)window).AllItems.Count >= GameManager.Instance!.Managers.KingdomManager.All.Count);

    protected override void Fill()
    {
        var managers = GameManager.Instance!.Managers;
        managers.KingdomManager.Upsert([.. Enumerable.Range(0, Kingdoms).Select(i => new KingdomDataRecord
        {
            InstanceId = FirstKingdom + i, Number = (short)(1_000 + i),
        })]);
        managers.Shout();
        Host.StepFrames(10);
    }
}
