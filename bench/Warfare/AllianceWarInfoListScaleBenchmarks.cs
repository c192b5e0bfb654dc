using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.StandInServer;

namespace Varnis.Bench.Warfare;

/// <summary>
/// The alliance's war information over the <see cref="CastleMarchCrowd"/> of <see cref="Marches"/> marches: the hostile
/// half are battles the watcher follows, a row each. Its rows come after their owners' profiles are fetched and are
/// made within the window's time budget a frame, so the opening lasts until every battle is listed.
/// </summary>
public class AllianceWarInfoListScaleBenchmarks : ListScaleBenchmark
{
    [BenchmarkDotNet.Attributes.Params(20, 400)]
    public int Marches { get; set; }

    protected override string DataFolder => "varnis-bench-war-info-scale";

    protected override string ScrollViewName => "sys_content_scroll";

    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    private int Battles => Marches / 2;

    protected override UiBehaviour Open()
    {
        UiParameterContainer.User = My.User;
        return UiSystem.Instance!.Open<AllianceWarInfo>()!;
    }

    protected override void StepOpening(UiBehaviour window) => HeadlessBoot.Run(Host, () => Listed((AllianceWarInfo)window) >= Battles);

    protected override void Fill()
    {
        CastleMarchCrowd.Send(Marches);
        Host.StepFrames(10);
    }

    private static int Listed(AllianceWarInfo window) => window.Shown.Count;
}
