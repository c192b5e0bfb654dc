using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.StandInServer;

namespace Varnis.Bench.Warfare;

/// <summary>
/// The reinforcements of the player's own castle over the <see cref="CastleMarchCrowd"/> of <see cref="Marches"/>
/// marches: the reinforcing half, a row each with its troops folded under it.
/// </summary>
public class ReinforcementStatusListScaleBenchmarks : ListScaleBenchmark
{
    [BenchmarkDotNet.Attributes.Params(20, 400)]
    public int Marches { get; set; }

    protected override string DataFolder => "varnis-bench-reinforcement-scale";

    protected override string ScrollViewName => "sys_content_scroll";

    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    protected override bool OnTheMap => true;

    private int Reinforcements => Marches / 2;

    protected override UiBehaviour Open()
    {
        UiParameterContainer.Castle = My.Castle;
        return UiSystem.Instance!.Open<ReinforcementStatus>()!;
    }

    protected override UiBehaviour OpenListed()
    {
        var window = (ReinforcementStatus)Open();
        HeadlessBoot.Run(Host, () => Listed(window) >= Reinforcements);
        Host.StepFrames(30);
        return window;
    }

    protected override void Fill()
    {
        CastleMarchCrowd.Send(Marches);
        Host.StepFrames(10);
    }

    private static int Listed(ReinforcementStatus window) => window.Rows.Count;
}
