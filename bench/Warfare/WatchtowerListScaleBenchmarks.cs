using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.StandInServer;

namespace Varnis.Bench.Warfare;

/// <summary>
/// The watchtower over <see cref="Marches"/> marches of the <see cref="CastleMarchCrowd"/> coming to the player's
/// castle; its rows come after their owners' profiles are fetched, so the opening lasts until every march is listed.
/// </summary>
public class WatchtowerListScaleBenchmarks : ListScaleBenchmark
{
    [BenchmarkDotNet.Attributes.Params(10, 200)]
    public int Marches { get; set; }

    protected override string DataFolder => "varnis-bench-watchtower-scale";

    protected override string ScrollViewName => "sys_content_scroll";

    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<Watchtower>()!;

    protected override void StepOpening(UiBehaviour window) => HeadlessBoot.Run(Host, () => Listed((Watchtower)window) >= Marches);

    protected override void Fill()
    {
        CastleMarchCrowd.Send(Marches);
        Host.StepFrames(10);
    }

    private static int Listed(Watchtower tower) => tower.Rows.Count;
}
