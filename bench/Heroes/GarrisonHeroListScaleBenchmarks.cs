using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.Bench.Heroes;

/// <summary>
/// The garrison's hero picker over <see cref="Heroes"/> free heroes of the player (the sample's and heroes made here),
/// none picked yet. The picker makes its list anew at each redraw, a row per free hero within its share of each
/// frame, as it must: the opening is its first frame.
/// </summary>
public class GarrisonHeroListScaleBenchmarks : ListScaleBenchmark
{
    [BenchmarkDotNet.Attributes.Params(20, 400)]
    public int Heroes { get; set; }

    protected override string DataFolder => "varnis-bench-garrison-heroes-scale";

    protected override string ScrollViewName => HeroPickTemplates.HeroScroll;

    protected override UiBehaviour Open()
    {
        UiParameterContainer.HeroSet = [];
        UiParameterContainer.Castle = My.User!.CastleCenter.Active;
        return UiSystem.Instance!.Open<GarrisonHeroSelectPopup>()!;
    }

    protected override UiBehaviour OpenListed()
    {
        var picker = (GarrisonHeroSelectPopup)Open();
        for (var frame = 0; frame < 600 && (frame < 2 || picker.Making); frame++)
        {
            Host.Step();
        }

        Host.StepFrames(30);
        var free = Free();
        if (free != Heroes || picker.AllItems.Count() != Heroes)
        {
            throw new InvalidOperationException($"the player has {free} free heroes and the picker {picker.AllItems.Count()} rows, not {Heroes}");
        }

        return picker;
    }

    protected override void Fill()
    {
        HeroCrowd.Give(Heroes + 20, Heroes + (My.User!.HeroCenter.Owned.Count() - Free()));
        Host.StepFrames(10);
    }

    private static int Free() => My.User!.HeroCenter.Owned.Count(static hero => hero.Record.DivisionInstanceId == 0);
}
