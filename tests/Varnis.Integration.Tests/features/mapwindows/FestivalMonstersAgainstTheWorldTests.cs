/*
 * Checks a seasonal event from its downloaded rows to the monster panel, on a game booted for the
 * test. InitializeAsync starts the server at a moment inside the event's term, closes the day's
 * recommendation and crosses from the city to the map, and the test relies on that end state. The
 * test first collects the squad keys in term from the game's data cache, then drives the search
 * with the pointer and judges the monster it finds against those keys. MapScreen supplies the
 * pointer and the window lookup.
 */
using Engine.Objects;
using Engine.Timing;
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.MapWindows;

/// <summary>
/// The seeded world while the sample festival runs, which it does from the world's start on (here years after the term
/// of the table the game ships): the game has downloaded the world's term, the world search offers the event monsters,
/// and its search brings one of the festival's monsters into view with its name, description and festival mark.
/// </summary>
public sealed class FestivalMonstersAgainstTheWorldTests : IAsyncLifetime
{
    /// <summary>
    /// Has to lie between the two dates the test expects on the rows, 3 and 18 March 2034, or no
    /// row would be in term.
    /// </summary>
    private static readonly DateTimeOffset InTheFestival = new(2034, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private BootedGame _game = null!;
    private MapScreen _screen = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = new ManualTimeProvider(InTheFestival) });
        _screen = new MapScreen(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false), "not in the city");
        _screen.CloseTheDaysRecommendation();
        _screen.Pointer.Tap(UiSystem.Instance!.All.OfType<LobbyOutButton>().First(w => w.SceneObject.ActiveInHierarchy), MapSwitchTemplates.WorldButton);
        Assert.True(_game.RunUntil(() => SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene), "not on the map");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void The_world_search_finds_a_festival_monster_and_its_panel_names_it()
    {
        _game.Enter();
        var rows = DataManager.Instance!.DataCaches.FestivalMonster.Values.ToList();
        Assert.All(rows, row => Assert.Equal((new DateTime(2034, 3, 3, 0, 0, 0, DateTimeKind.Utc), new DateTime(2034, 3, 18, 0, 0, 0, DateTimeKind.Utc)), (row.BeginTime, row.EndTime)));
        // Goes by the game's clock rather than the constant above, so the three keys come out only
        // if the game itself runs at a time in the term.
        var festival = rows.Where(row => row.IsInTerm(TimeHelper.UtcNow)).Select(static row => row.MonsterSquadKey).ToHashSet();
        Assert.Equal([500001L, 500002L, 500003L], festival.Order());
        _screen.Pointer.Tap(_screen.Window<FinderButton>()!, FinderButton.Button);
        Assert.True(_game.RunUntil(() => _screen.Window<WorldSearchPopup>()?.Find(WorldSearchKind.EventMonster.Toggle)?.ActiveInHierarchy == true), "no event monster kind");
        _screen.Pointer.Tap(_screen.Window<WorldSearchPopup>()!, WorldSearchKind.EventMonster.Toggle);
        Assert.True(_game.RunUntil(() => _screen.Window<WorldSearchSelectInfoPopup>() is { Kind.Type: SearchingType.EventMonster }), "no event monster panel");
        // Taken before the search is pressed, because the monster brought into view is matched
        // against this level.
        var level = _screen.Window<WorldSearchSelectInfoPopup>()!.CurrentMonsterLevel;

        _screen.Pointer.Tap(_screen.Window<WorldSearchSelectInfoPopup>()!, WorldSearchKind.EventMonster.SearchButton);

        // Assigned inside the wait below, so after success it holds the very monster that met the
        // conditions there.
        MonsterSquad? found = null;
        Assert.True(_game.RunUntil(() => _screen.Window<MonsterInfo>() is not null && (found = GameManager.Instance!.Managers.MonsterSquadManager.All
            .FirstOrDefault(m => m.EventMonster && m.Level == level && FieldCameraBehaviour.ScreenCenter.GetDistance(m.Hex) <= 1)) is not null), "no festival monster of the level was brought into view");
        Assert.Contains(found!.Record.DataKey, festival);
        var info = _screen.Window<MonsterInfo>()!;
        // The panel can be open before its labels are filled, so the name is waited for before
        // both texts are read.
        Assert.True(_game.RunUntil(() => info.Find<TextLabel>(MonsterInfo.NameText)?.Text is { Length: > 0 }), "the panel names no monster");
        var (name, description) = (info.Find<TextLabel>(MonsterInfo.NameText)!.Text, info.Find<TextLabel>(MonsterInfo.DescriptionText)!.Text);
        Assert.Equal(found.DisplayName, name);
        Assert.True(info.Find(MonsterInfo.EventImage)!.ActiveSelf, "no festival mark on the panel");
        // Locale keys begin with '$', so a text that still does was shown without being looked up.
        Assert.All(new[] { name, description }, text => Assert.False(string.IsNullOrEmpty(text) || text.StartsWith('$'), text));
    }
}
