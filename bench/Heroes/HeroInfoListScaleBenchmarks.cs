using System.Globalization;
using System.Text;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Heroes;

/// <summary>
/// The hero window in the hero scene over a hero table of <see cref="Heroes"/> heroes (the sample's and heroes made
/// here), half of them owned: the two lists hold every hero between them. The window stays in the hero scene between
/// openings, as when the skill window takes its place, so that the opening weighs the window and not the scene. The
/// lists add one row per hero, one a frame, and then open the missing heroes' rows one a frame, as they must: the
/// opening is its first frame, and scrolling starts once every hero has its row, so a scroll frame moves a row per
/// hero.
/// </summary>
public class HeroInfoListScaleBenchmarks : ListScaleBenchmark
{
    [BenchmarkDotNet.Attributes.Params(20, 400)]
    public int Heroes { get; set; }

    protected override string DataFolder => "varnis-bench-hero-scale";

    protected override string ScrollViewName => HeroInfo.ListScroll;

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<HeroInfo>()!;

    protected override UiBehaviour OpenListed()
    {
        var window = (HeroInfo)Open();
        for (var frame = 0; frame < Heroes + 120 && (Listed(window) < Heroes || window.Syncing); frame++)
        {
            Host.Step();
        }

        Host.StepFrames(30);
        if (Listed(window) != Heroes)
        {
            throw new InvalidOperationException($"the hero window lists {Listed(window)} heroes, not {Heroes}");
        }

        return window;
    }

    protected override void Fill()
    {
        // Half the table owned.
        var me = My.User!;
        HeroCrowd.Give(Heroes, Heroes / 2);
        UiParameterContainer.Hero = me.HeroCenter.Owned.First();
        UiParameterContainer.OpenFromLobby = true;
        UiParameterContainer.SkillUiOn = true;
        SceneSystem.Required.Current!.Active<HeroStatusSubScene>();
        Host.StepFrames(120);
        if (me.HeroCenter.All.Count() != Heroes || UiSystem.Instance!.All.OfType<HeroInfo>().SingleOrDefault() is not { } window)
        {
            throw new InvalidOperationException($"the player has {me.HeroCenter.All.Count()} heroes listed, not {Heroes}, or no hero window");
        }

        window.Close();
        Host.StepFrames(10);
    }

    private static int Listed(HeroInfo window) => window.OwnedHeroes.Count + window.UnownedHeroes.Count;
}
