using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.Bench.Heroes;

/// <summary>The garrison's hero picker over <see cref="Heroes"/> free heroes of the player (the sample's and heroes made here), none picked yet.</summary>
public class GarrisonHeroListScaleBenchmarks : ListScaleBenchmark
{
    [BenchmarkDotNet.Attributes.Params(20, 400)]
    public int Heroes { get; set; }

    protected override string DataFolder => "varnis-bench-garrison-heroes-scale";

    protected override string ScrollViewName => "sys_hero_scroll";

    protected override UiBehaviour Open()
    {
        UiParameterContainer.HeroSet = [];
        UiParameterContainer.Castle = My.User!.CastleCenter.Active;
        return UiSystem.Instance!.Open<GarrisonHeroSelectPopup>()!;
    }

    protected override UiBehaviour OpenListed()
    {
        var picker = (GarrisonHeroSelectPopup)Open();
        Host.StepFrames(30);
        var free = Free();
        if (free != Heroes)
        {
            throw new InvalidOperationException($"the player has {free} free heroes, not {Heroes}");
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
