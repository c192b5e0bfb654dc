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
/// lists take in one hero a frame, as they must, so the opening is its first frame, and scrolling starts once every
/// hero is listed.
/// </summary>
public class HeroInfoListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstUnit = 7_100;
    private const long FirstHero = 7_700_000;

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
        var me = My.User!;
        var units = Client.DataManager.Instance!.DataCaches.Unit;
        var sample = units.Values.Where(static unit => unit.UnitCategory == Varnis.Data.UnitCategory.Hero).ToList();
        var rows = new StringBuilder();
        for (var i = 0; i < Heroes - sample.Count; i++)
        {
            var like = sample[i % sample.Count];
            rows.Append(CultureInfo.InvariantCulture, $"<UnitData><Key>{FirstUnit + i}</Key><BasePower>{1000 + i}</BasePower><CaptainSkill>{like.CaptainSkill}</CaptainSkill>"
                + $"<DisplayName>{like.DisplayName}</DisplayName><LvSkill>{like.LvSkill}</LvSkill><Name>bench hero {i}</Name><Rarity>{like.Rarity}</Rarity>"
                + $"<ResourceKey>{like.ResourceKey}</ResourceKey><TroopCategory>{like.TroopCategory}</TroopCategory><UnitCategory>Hero</UnitCategory></UnitData>");
        }

        TableRows.Add(units, rows.ToString());
        var managers = GameManager.Instance!.Managers;
        managers.HeroManager.BuildDummies();

        // Half the table owned: the sample's owned heroes, then the first heroes the player lacks.
        var missing = me.HeroCenter.UnOwned.Select(static hero => hero.Record.Key).Take(Math.Max(0, (Heroes / 2) - me.HeroCenter.Owned.Count())).ToList();
        managers.HeroManager.Upsert([.. missing.Select((key, i) => new HeroDataRecord
        {
            InstanceId = FirstHero + i, Key = key, Level = 1 + (i % 30), StarClass = 1 + (i % 5), UserInstanceId = me.Record.InstanceId,
            CreateTime = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMinutes(i),
        })]);
        managers.Shout();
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
