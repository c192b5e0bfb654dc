/*
 * Plugs the armory's gear tab into ListScaleBenchmark at two list sizes: Fill gives the lord the
 * pieces, and OpenListed opens the tab through Open, steps 30 frames and throws unless ShownGears
 * counts exactly Pieces.
 */
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.Bench.Gear;

/// <summary>The armory's gear tab over <see cref="Pieces"/> pieces the lord owns, every part shown.</summary>
public class ArmoryGearListScaleBenchmarks : ListScaleBenchmark
{
    [BenchmarkDotNet.Attributes.Params(20, 400)]
    public int Pieces { get; set; }

    protected override string DataFolder => "varnis-bench-armory-gear-scale";

    protected override string ScrollViewName => ArmoryGearForgeTab.CombatScroll;

    protected override UiBehaviour Open()
    {
        // The part selection is shared static state, so it is cleared before opening lest an
        // earlier choice narrow the list.
        UiParameterContainer.SelectedLordGearPart = null;
        return UiSystem.Instance!.Open<ArmoryGearTab>()!;
    }

    protected override UiBehaviour OpenListed()
    {
        var tab = (ArmoryGearTab)Open();
        Host.StepFrames(30);
        if (tab.ShownGears.Count != Pieces)
        {
            throw new InvalidOperationException($"the gear tab lists {tab.ShownGears.Count} pieces, not {Pieces}");
        }

        return tab;
    }

    protected override void Fill()
    {
        GearPieces.Give(Pieces);
        Host.StepFrames(10);
    }
}
