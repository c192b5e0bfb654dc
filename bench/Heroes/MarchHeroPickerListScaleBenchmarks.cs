using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.Heroes;

/// <summary>
/// The march window's hero picker over <see cref="Heroes"/> free heroes of the player (the sample's and heroes made
/// here), opened as a captain's slot opens it: the window toward a tile near the castle, then the picker over the
/// troop list. The picker has a row per free hero, as it must: the opening is the window's with the picker shown.
/// </summary>
public class MarchHeroPickerListScaleBenchmarks : ListScaleBenchmark
{
    [BenchmarkDotNet.Attributes.Params(20, 400)]
    public int Heroes { get; set; }

    protected override string DataFolder => "varnis-bench-march-heroes-scale";

    protected override string ScrollViewName => HeroPickTemplates.HeroScroll;

    protected override UiBehaviour Open()
    {
        var home = My.User!.CastleCenter.Active!.Record.Hex;
        var tile = GameManager.Instance!.Managers.TileManager.FindByHex(new Hex(home.X + 5, home.Y - 5));
        UiParameterContainer.HeroSqaudBuilderDisplayInfo = new TileMarchTarget(tile).GetHeroSqaudBuilderDisplayInfo();
        var window = UiSystem.Instance!.Open<HeroSquadBuilderPopup>()!;
        window.HeroGroupPostProcess();
        return window;
    }

    protected override UiBehaviour OpenListed()
    {
        var window = (HeroSquadBuilderPopup)Open();
        Host.StepFrames(30);
        var rows = window.OwnedHeroFrame?.AllItems.Count() ?? 0;
        if (Free() != Heroes || rows != Heroes)
        {
            throw new InvalidOperationException($"the player has {Free()} free heroes and the picker {rows} rows, not {Heroes}");
        }

        return window;
    }

    protected override void Fill()
    {
        HeroCrowd.Give(Heroes + 20, Heroes + (My.User!.HeroCenter.Owned.Count() - Free()));
        Host.StepFrames(10);
    }

    private static int Free() => My.User!.HeroCenter.Owned.Count(static hero => hero.Record.DivisionInstanceId == 0);
}
