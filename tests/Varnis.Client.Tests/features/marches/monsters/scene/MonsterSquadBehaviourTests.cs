/*
 * Drives a monster squad's view on the field map through a whole GameHost: its name tag, its
 * selection and its model's effects. The constructor brings the game to the map with the camera on
 * Tile, and Show then adds one squad beside that tile and returns the view the spawner made for
 * it. Anything the view should be made under, such as the quality level, has to be set before
 * Show. xUnit makes a new instance of the class for each test case, so a test starts with its own
 * host and Dispose ends it.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using EngineHelper;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches.Monsters.Scene;

public sealed class MonsterSquadBehaviourTests : IDisposable
{
    private static readonly Hex Tile = new(200, 200);
    private readonly GameHost _game = new();

    /// <summary>
    /// The local user and a castle are stored before the field is opened, the castle ten hexes off
    /// on both axes so that it does not share the monster's tile. The spawner can be found only
    /// once the field sub-scene is up, hence the wait on both before the camera is moved.
    /// </summary>
    public MonsterSquadBehaviourTests()
    {
        _game.EnterCity();
        _game.Game.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = GameHost.LocalUser, NickName = "Me" }]);
        _game.Game.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = GameHost.LocalUser, Hex = Tile + new Hex(10, 10) }]);
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is FieldSubScene && Spawner is not null));
        FieldCameraBehaviour.MoveImmediately(Tile.World3D.ToEngineForm());
        _game.RunUntil(() => FieldCameraBehaviour.ScreenCenter == Tile, 20);
    }

    public void Dispose() => _game.Dispose();

    private static MonsterSquadSpawner? Spawner => SceneObject.FindFirstOfType<KingdomEntitySpawner>()?.MonsterSquad;

    private static UiSystem Ui => UiSystem.Instance!;

    [Fact]
    public void A_monster_on_the_map_wears_a_name_tag_with_its_level_and_name()
    {
        var view = Show();

        var tag = Ui.Find<FieldMonsterName>(view)!;
        Assert.True(Ui.IsVisible<FieldMonsterName>(view));
        Assert.Equal(view.Value!.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), tag.Find<TextLabel>(MapSiteTemplates.LevelText)!.Text);
        Assert.Equal(view.Value.DisplayName, tag.Find<TextLabel>(MapSiteTemplates.NameText)!.Text);

        view.Release();
        Assert.False(Ui.IsVisible<FieldMonsterName>(view));
    }

    /// <summary>
    /// Only the last row expects the tag, since it is the one that ends on the map.
    /// </summary>
    public static TheoryData<Func<SubScene>, bool> SubScenes => new()
    {
        { static () => new LobbySubScene(), false },
        { static () => new GuardianSubScene(), false },
        { static () => new HeroStatusSubScene(), false },
        { static () => new FieldSubScene(), true },
    };

    [Theory]
    [MemberData(nameof(SubScenes))]
    public void The_tag_hides_in_the_city_and_the_hero_and_guardian_scenes_and_shows_again_on_the_map(Func<SubScene> next, bool shown)
    {
        var view = Show();
        // Passing through the lobby first makes the field row a real return: the tag has to come
        // back after being hidden, not merely stay as Show left it.
        GameStateHelper.ChangeSubScene(new LobbySubScene());

        GameStateHelper.ChangeSubScene(next());

        Assert.Equal(shown, Ui.IsVisible<FieldMonsterName>(view));
    }

    [Fact]
    public void A_falling_monster_loses_its_tag_and_one_that_wins_wears_it_again()
    {
        var view = Show();
        var squad = view.Value!;

        // Defeat and Win are called straight on the schedule, so no battle has to be played out.
        // The tag must follow both on the same view, without a new Show.
        squad.ScheduleCenter.Defeat();
        Assert.False(Ui.IsVisible<FieldMonsterName>(view));

        squad.ScheduleCenter.Win();
        Assert.True(Ui.IsVisible<FieldMonsterName>(view));
    }

    [Fact]
    public void Selecting_a_monster_keeps_it_for_its_panel_and_opens_it()
    {
        var view = Show();
        KingdomObjectSelectionHelper.Select(view.Value);

        // The panel takes its monster from this shared container, so the test asks for the very
        // same instance and not an equal one.
        Assert.Same(view.Value, UiParameterContainer.MonsterSquad);
        Assert.True(Ui.IsVisible<MonsterInfo>());
    }

    [Fact]
    public void A_tap_on_the_monsters_model_selects_it_until_the_view_is_released()
    {
        var view = Show();

        Assert.True(view.Actor!.OnClicked(Vector3.Zero));
        Assert.Same(view.Value, KingdomObjectSelectionHelper.LastSelectedMonsterSquad);

        // The actor can still be reached after the release, so the last tap shows that the click
        // handling was taken off it: OnClicked turns from true to false.
        view.Release();
        Assert.False(view.Actor.OnClicked(Vector3.Zero));
    }

    [Theory]
    [InlineData(QualityLevelType.Highest, true)]
    [InlineData(QualityLevelType.High, true)]
    [InlineData(QualityLevelType.TempLow, false)]
    [InlineData(QualityLevelType.Low, false)]
    public void The_monsters_animated_model_plays_its_effects_only_at_the_two_higher_qualities(QualityLevelType quality, bool effects)
    {
        _game.Game.QualityLevel = quality;
        var view = Show();

        // The fixture's monster has no model of its own to load; one given outright takes the next trigger.
        view.Actor!.SetModel(new SceneObject("figure"), null, null);
        view.SetStay();
        Assert.Equal(effects, view.Actor!.Model!.EffectUsing);
    }

    /// <summary>
    /// Stores a squad one hex off Tile on both axes, with an hour to live so that it does not
    /// expire during a test. Shout comes after the Upsert, and the view appears only when the
    /// spawner has run, so the method waits until the container has it. Callers may therefore use
    /// the result without a null check.
    /// </summary>
    private MonsterSquadBehaviour Show()
    {
        var managers = _game.Game.Managers;
        managers.MonsterSquadManager.Upsert([new MonsterSquadDataRecord { InstanceId = 1, DataKey = 1, Hex = Tile + new Hex(1, 1), ExpireTime = TimeHelper.UtcNow.AddHours(1) }]);
        managers.Shout();
        Assert.True(_game.RunUntil(() => Spawner!.Container.Find(managers.MonsterSquadManager.FindByInstanceId(1)!) is not null, 20));
        return Spawner!.Container.Find(managers.MonsterSquadManager.FindByInstanceId(1)!)!;
    }
}
