using Engine.Objects;
using Engine.Raylib.Hosting;
using Engine.Raylib.Text;
using Engine.UI.Text;
using Varnis.Client;
using Varnis.Client.Behaviours;
using Varnis.Client.Buildings;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Explorer;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.City;

/// <summary>
/// The tags, bubbles and work bars over the city's buildings (1280 by 720, the shipped font's widths), against the
/// stand-in world, also with the castle levelling up and the academy researching: no tag's text lies under another tag or under the HUD, at the
/// first view and once the castle's selection, as a tap makes it, has glided the view to it and left it there.
/// </summary>
public sealed class CityTagsApartTests
{
    private const long Gathering = 400101;
    private static readonly TimeSpan LongBuild = TimeSpan.FromHours(2);

    public static TheoryData<bool, bool> Views => new()
    {
        // the castle levelling up and the academy researching, after the castle is selected
        { false, false },
        { false, true },
        { true, false },
        { true, true },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public async Task No_tags_text_lies_under_another_tag_or_the_HUD(bool castleLevelling, bool afterATapOnTheCastle)
    {
        var builder = new SamplePlayerBuilder();
        if (castleLevelling)
        {
            builder.City.LevelUps.Add((BuildingLevelType.Hall, LongBuild));
            builder.City.Research = (Gathering, LongBuild);
        }

        await using var game = await BootedGame.CreateAsync(builder.Build());
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false));
        TextMetrics.Current = new FontGlyphMetrics(FontFace.Load(Path.Combine(AppContext.BaseDirectory, "resources", WindowHost.FontPath)));
        game.RunFrames(10);
        if (afterATapOnTheCastle)
        {
            game.Enter();
            var hall = SceneObject.FindAllOfType<BuildingBehaviour>().Single(static b => b.Building?.Record.BuildingLevelType == BuildingLevelType.Hall);
            LobbyObjectSelectionHelper.FocusTo(hall.Building);
            Assert.True(game.RunUntil(() => LobbyObjectSelectionHelper.FocusedBuilding?.Record.BuildingLevelType == BuildingLevelType.Hall
                && UiSystem.Instance!.All.Any(static w => w.IsOpen && w.GetType().Name == "HallMenu")), "a tap on the castle did not open its menu");
            game.RunFrames(30);
        }

        game.Enter();
        var faults = CoveredTags();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The quest panel's list, opened again, comes over the tags beside the panel: they move out from under it, or wait
    // unseen, within a few frames, not half a second later.
    [Fact]
    public async Task Tags_the_opened_quest_list_comes_over_leave_it_at_once()
    {
        await using var game = await BootedGame.CreateAsync();
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false));
        TextMetrics.Current = new FontGlyphMetrics(FontFace.Load(Path.Combine(AppContext.BaseDirectory, "resources", WindowHost.FontPath)));
        game.RunFrames(10);
        game.Enter();
        var panel = UiSystem.Instance!.All.OfType<QuestPanel>().Single(static w => w.IsOpen);
        var pointer = new ScreenPointer(game);
        pointer.Tap(panel, QuestPanel.ListCloseButton);
        game.RunFrames(40);
        game.Enter();
        pointer.Tap(panel, QuestPanel.ListOpenButton);
        game.RunFrames(3);

        game.Enter();
        var faults = CoveredTags(under: "QuestPanel");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // At the first view a bubble at the screen's foot has no place there clear of the HUD and the bars beside it: it
    // waits unseen, and shows again at its building once the view is moved to put that in the middle.
    [Fact]
    public async Task A_tag_with_no_clear_place_waits_unseen_and_shows_once_the_view_leaves_it_one()
    {
        await using var game = await BootedGame.CreateAsync();
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false));
        TextMetrics.Current = new FontGlyphMetrics(FontFace.Load(Path.Combine(AppContext.BaseDirectory, "resources", WindowHost.FontPath)));
        game.RunFrames(10);
        game.Enter();
        var hidden = UiSystem.Instance!.All.FirstOrDefault(static w => w.KeptInView && w.IsOpen && w.HiddenInView);
        Assert.True(hidden is not null, "no tag waits unseen at the first view");
        Assert.All(hidden.SceneObject.GetComponentsInChildren<Engine.UI.Graphic>(), static g => Assert.False(Drawn.Seen(g), $"{g.SceneObject.Name} of a tag waiting unseen is drawn"));

        var rig = LobbyCameraBehaviour.Instance!.SceneObject;
        var camera = LobbyCameraBehaviour.MainCamera!;
        var at = camera.WorldToScreenPoint(hidden.SceneObject.Position);
        var screen = Drawn.Screen();
        var middle = new System.Numerics.Vector3(screen.Center.X, screen.Center.Y, at.Z);
        rig.Position += camera.ScreenToWorldPoint(at) - camera.ScreenToWorldPoint(middle);
        Assert.True(game.RunUntil(() => !hidden.HiddenInView), $"the {hidden.GetType().Name} stays unseen with its building in the middle of the screen");
        game.RunFrames(2);
        game.Enter();
        Assert.Contains(hidden.SceneObject.GetComponentsInChildren<Engine.UI.TextLabel>(), static l => Drawn.Seen(l) && !string.IsNullOrWhiteSpace(l.Parsed.Plain));
    }

    /// <summary>The covered-text cases of the open city tags as "case: value", only those under <paramref name="under"/> when given.</summary>
    private static List<string> CoveredTags(string? under = null)
    {
        var tags = UiSystem.Instance!.All.Where(static w => w.Layer == UiLayers.Object && w.IsOpen).Select(static w => w.GetType().Name).ToHashSet(StringComparer.Ordinal);
        var covered = new CoveredText();
        covered.Look("the city");
        return covered.Cases
            .Where(c => tags.Contains(c.Key[..c.Key.IndexOf(':', StringComparison.Ordinal)]) && (under is null || c.Key.Contains(" under " + under, StringComparison.Ordinal)))
            .Select(static c => $"{c.Key}: {c.Value}")
            .ToList();
    }
}
