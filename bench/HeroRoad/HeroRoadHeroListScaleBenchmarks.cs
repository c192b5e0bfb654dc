using Varnis.Bench.App;
using Varnis.Bench.Heroes;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.Bench.HeroRoad;

/// <summary>
/// The hero road's hero builder over <see cref="Heroes"/> heroes the player owns (the sample's and heroes made here):
/// its picker has a row per owned hero, as it must, so the opening is the builder's with its picker shown.
/// </summary>
public class HeroRoadHeroListScaleBenchmarks : ListScaleBenchmark
{
    [BenchmarkDotNet.Attributes.Params(20, 400)]
    public int Heroes { get; set; }

    protected override string DataFolder => "varnis-bench-hero-road-heroes-scale";

    protected override string ScrollViewName => HeroPickTemplates.HeroScroll;

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<HeroBuilderPopup>()!;

    protected override UiBehaviour OpenListed()
    {
        var window = (HeroBuilderPopup)Open();
        Host.StepFrames(30);
        var rows = window.OwnedHeroFrame?.AllItems.Count() ?? 0;
        if (rows != Heroes)
        {
            throw new InvalidOperationException($"the picker has {rows} rows, not {Heroes}");
        }

        return window;
    }

    protected override void Fill()
    {
        HeroCrowd.Give(Heroes + 20, Heroes);
        Host.StepFrames(10);
    }
}
