using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.Bench.Gems;

/// <summary>
/// The gem shop's holding tab over the kinds of <see cref="Rows"/> gem rows' worth of gems (two thirds of the rows
/// kinds of loose gems, the other third gems of those kinds set in gear): 8 or 200 kinds, every shape shown.
/// </summary>
public class GemShopHoldingListScaleBenchmarks : ListScaleBenchmark
{
    [BenchmarkDotNet.Attributes.Params(12, 300)]
    public int Rows { get; set; }

    protected override string DataFolder => "varnis-bench-gem-shop-holding-scale";

    protected override string ScrollViewName => GemShopHolding.GemList + "_scroll";

    private int Kinds => Rows - (Rows / 3);

    protected override UiBehaviour Open()
    {
        UiParameterContainer.GemShopTab = GemShop.Tab.Holding;
        return UiSystem.Instance!.Open<GemShopHolding>()!;
    }

    protected override UiBehaviour OpenListed()
    {
        var tab = (GemShopHolding)Open();
        Host.StepFrames(30);
        if (tab.Rows.Count != Kinds)
        {
            throw new InvalidOperationException($"the holding tab lists {tab.Rows.Count} kinds, not {Kinds}");
        }

        return tab;
    }

    protected override void Fill()
    {
        GemPieces.Give(Rows);
        Host.StepFrames(10);
    }
}
