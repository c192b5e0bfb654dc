using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.Bench.Gems;

/// <summary>The armory's gem tab over <see cref="Rows"/> gem rows: a third gems set in gear, the rest kinds of loose gems; every shape shown.</summary>
public class ArmoryGemListScaleBenchmarks : ListScaleBenchmark
{
    [BenchmarkDotNet.Attributes.Params(12, 300)]
    public int Rows { get; set; }

    protected override string DataFolder => "varnis-bench-armory-gem-scale";

    protected override string ScrollViewName => ArmoryGearForgeTab.CombatScroll;

    protected override UiBehaviour Open()
    {
        UiParameterContainer.SelectedGemType = null;
        return UiSystem.Instance!.Open<ArmoryGemTab>()!;
    }

    protected override UiBehaviour OpenListed()
    {
        var tab = (ArmoryGemTab)Open();
        Host.StepFrames(30);
        if (Listed(tab) != Rows)
        {
            throw new InvalidOperationException($"the gem tab lists {Listed(tab)} rows, not {Rows}");
        }

        return tab;
    }

    protected override void Fill()
    {
        GemPieces.Give(Rows);
        Host.StepFrames(10);
    }

    private static int Listed(ArmoryGemTab tab) => tab.ShownGems.Count;
}
