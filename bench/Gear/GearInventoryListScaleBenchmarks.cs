/*
 * Plugs the gear inventory window into ListScaleBenchmark at two list sizes: Fill gives the lord
 * the pieces and steps 10 frames, and OpenListed opens the window through Open and returns it once
 * its list is checked.
 */
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.Bench.Gear;

/// <summary>The gear inventory over <see cref="Pieces"/> pieces the lord owns, every part shown.</summary>
public class GearInventoryListScaleBenchmarks : ListScaleBenchmark
{
    [BenchmarkDotNet.Attributes.Params(20, 400)]
    public int Pieces { get; set; }

    protected override string DataFolder => "varnis-bench-gear-inventory-scale";

    protected override string ScrollViewName => "sys_gear_scroll";

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<LordGearInventory>()!;

    protected override UiBehaviour OpenListed()
    {
        var inventory = (LordGearInventory)Open();
        Host.StepFrames(30);
        var listed = inventory.ShownGears.Count;
        // An exact match is required, so a list still short after the 30 frames stops the run
        // instead of being timed as 400 pieces.
        if (listed != Pieces)
        {
            throw new InvalidOperationException($"the gear inventory lists {listed} pieces, not {Pieces}");
        }

        return inventory;
    }

    protected override void Fill()
    {
        GearPieces.Give(Pieces);
        Host.StepFrames(10);
    }
}
