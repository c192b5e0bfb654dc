/*
 * Checks which mark stands over a rampart tower as its holder changes, and what the ally mark
 * shows. The constructor creates both users and moves the camera to the tower's tile on the field
 * map. Hold writes the tower's record for a named holder and announces it; a view made by hand is
 * initialized with that tower and reacts to later calls. Marks turns the visible marks into a
 * word, so a whole run of holders can be compared as one string.
 */
using Engine.Objects;
using Engine.UI;
using EngineHelper;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows.Sites;

/// <summary>The marks over a rampart tower's view on the map: the player (7001), another player (7002) or the monsters.</summary>
public sealed class RampartTowerReinforcementMarkTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Other = 7002;
    private static readonly Hex Tile = new(300, 300);
    private readonly GameHost _game = new();

    public RampartTowerReinforcementMarkTests()
    {
        _game.EnterCity();
        // The second user's nickname is the text expected on the ally mark.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "Me" }, new UserDataRecord { InstanceId = Other, NickName = "Rival" }]);
        Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
        FieldCameraBehaviour.MoveImmediately(Tile.World3D.ToEngineForm());
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    // Holders in turn as "me", "other", "monster" or "free"; the marks shown after each, and after the view is let go.
    [Theory]
    [InlineData("me", "my none")]
    [InlineData("other", "ally none")]
    [InlineData("me monster free", "my enemy none none")]
    [InlineData("monster other me", "enemy ally my none")]
    public void One_mark_names_who_holds_the_tower_until_the_view_is_let_go(string holders, string expected)
    {
        // Each holder adds one word and the release adds a last one: "me monster free" gives my,
        // enemy and none, then none after the release, four words from three holders.
        var kinds = holders.Split(' ');
        var view = new SceneObject("tower") { Position = Tile.World3D.ToEngineForm() }.AddComponent<RampartTowerBehaviour>();
        view.Initialize(Hold(kinds[0]), null);
        var seen = new List<string>();
        for (var i = 0; i < kinds.Length; i++)
        {
            // The first holder was already set when the view was initialized, so only later ones
            // are written here.
            if (i > 0)
            {
                Hold(kinds[i]);
            }

            // Marks follow a change over frames rather than at once, so two are run before each
            // reading.
            _game.Host.StepFrames(2);
            seen.Add(Marks(view));
        }

        view.Release();
        // The tower keeps its last holder here, so a missing mark comes from the release alone.
        _game.Host.StepFrames(2);
        seen.Add(Marks(view));

        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void The_mark_names_the_holder()
    {
        var view = new SceneObject("tower") { Position = Tile.World3D.ToEngineForm() }.AddComponent<RampartTowerBehaviour>();
        view.Initialize(Hold("other"), null);
        _game.Host.StepFrames(2);

        Assert.Equal("Rival", UiSystem.Instance!.Find<AllyRampartTowerReinforcementMark>(view)!.Find<TextLabel>(MapSiteTemplates.NameText)!.Text);
    }

    [Fact]
    public void The_ally_mark_shows_the_holders_profile_picture()
    {
        var view = new SceneObject("tower") { Position = Tile.World3D.ToEngineForm() }.AddComponent<RampartTowerBehaviour>();
        view.Initialize(Hold("other"), null);

        // The mark or its image may not exist yet, so each lookup may give null and the wait goes
        // on until a sprite path is set.
        Assert.True(_game.RunUntil(() => UiSystem.Instance!.Find<AllyRampartTowerReinforcementMark>(view)?.Find<Image>(AllyRampartTowerReinforcementMark.ProfileImage)?.SpritePath is { Length: > 0 }), "no picture");
    }

    private static string Marks(RampartTowerBehaviour view)
    {
        var ui = UiSystem.Instance!;
        var shown = new List<string>();
        if (ui.IsVisible<MyRampartTowerReinforcementMark>(view))
        {
            shown.Add("my");
        }

        if (ui.IsVisible<AllyRampartTowerReinforcementMark>(view))
        {
            shown.Add("ally");
        }

        if (ui.IsVisible<EnemyRampartTowerReinforcementMark>(view))
        {
            shown.Add("enemy");
        }

        // Two marks at once would read "my+ally", which matches no expected word, so the test also
        // proves that marks replace one another.
        return shown.Count == 0 ? "none" : string.Join('+', shown);
    }

    /// <summary>
    /// InstanceId stays 1, so each call changes the same tower and a view made earlier sees the new
    /// holder. "monster" sets the flag with user 0; "free", like other unknown words, leaves the
    /// flag off and the user 0.
    /// </summary>
    private RampartTower Hold(string holder)
    {
        Managers.RampartTowerManager.Upsert([new RampartTowerDataRecord
        {
            InstanceId = 1,
            RampartInstanceId = 5,
            Hex = Tile,
            OccupiedByMonster = holder == "monster",
            OccupiedUserInstanceId = holder switch { "me" => Me, "other" => Other, _ => 0 },
        }]);
        Managers.Shout();
        return Managers.RampartTowerManager.FindByInstanceId(1)!;
    }
}
