using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.StandInServer;

namespace Varnis.Bench.Warfare;

/// <summary>
/// The reinforcement status of the player's own castle, reached from the castle's menu, over the
/// <see cref="CastleMarchCrowd"/> of <see cref="Marches"/> marches: the reinforcing half, a row each with its troops
/// folded under it, made across frames.
/// </summary>
public class AllianceReinforcementStatusListScaleBenchmarks : ListScaleBenchmark
{
    [BenchmarkDotNet.Attributes.Params(20, 400)]
    public int Marches { get; set; }

    protected override string DataFolder => "varnis-bench-alliance-reinforcement-scale";

    protected override string ScrollViewName => "sys_content_scroll";

    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    private int Reinforcements => Marches / 2;

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<AllianceReinforcementStatus>()!;

    protected override void StepOpening(UiBehaviour window) => HeadlessBoot.Run(Host, () => Listed((AllianceReinforcementStatus)window) >= Reinforcements);

    protected override void Fill()
    {
        CastleMarchCrowd.Send(Marches);
        Host.StepFrames(10);
    }

    private static int Listed(AllianceReinforcementStatus window) => window.Updating ? 0 : window.Rows.Count;
}
