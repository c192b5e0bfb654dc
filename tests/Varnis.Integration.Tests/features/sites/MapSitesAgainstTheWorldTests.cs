/*
 * Drives the world map of a booted game through real pointer input and checks what a tap or a
 * camera move brings up. Setup runs for each test: it leaves the city through the world button and
 * waits until the spawner has mapped a stronghold, an outpost and a resource site, so the tests
 * start on a filled map. Tests take a view from the spawner's containers, project its world
 * position to the screen, tap there and poll frames until the expected panel shows.
 */
using System.Numerics;
using Engine.Events;
using Engine.Inputs;
using Engine.Objects;
using EngineHelper;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;
using Varnis.Shared.HexLibrary;

namespace Varnis.Integration.Tests.Features.Sites;

/// <summary>
/// The seeded world's map from the city's "World" button: the castles, resource sites, stronghold and outpost around
/// the player's castle get their views, and a tap on each, at its place on the screen, selects it and opens its panel.
/// </summary>
public sealed class MapSitesAgainstTheWorldTests : IAsyncLifetime
{
    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _pointer = new ScreenPointer(_game);
        _game.Start();
        // While UiSystem.Instance is null the comparison null == false is false, so the wait goes
        // on until the window system exists and the cover is gone.
        Assert.True(_game.RunUntil(() => _game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false), "not in the city");
        _pointer.Tap(UiSystem.Instance!.All.OfType<LobbyOutButton>().First(w => w.SceneObject.ActiveInHierarchy), MapSwitchTemplates.WorldButton);
        // The three counts must be above zero because the tests call First on these containers,
        // which throws when one is empty.
        Assert.True(_game.RunUntil(() => SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene && Spawner is { } spawner
            && spawner.Stronghold!.Container.MappedCount > 0 && spawner.Outpost!.Container.MappedCount > 0 && spawner.Treasure!.Container.MappedCount > 0), "the map shows no stronghold, outpost or resource site");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// Searched anew on each read and null while the scene has no spawner, so the tests keep it in
    /// a local.
    /// </summary>
    private static KingdomEntitySpawner? Spawner => SceneObject.FindFirstOfType<KingdomEntitySpawner>();

    [Fact]
    public void TheSitesAroundThePlayersCastle_AreShown_AndATapOnEachSelectsIt_AndOpensItsPanel()
    {
        _game.Enter();
        var spawner = Spawner!;
        var castle = spawner.Castle!.Container.Behaviours.Single(view => view.Castle == My.Castle);

        TapOn(castle.Castle!.CenterPosition);
        Assert.True(_game.RunUntil(() => UiSystem.Instance!.IsVisible<CastleInfo>(castle)), "no castle panel");
        Assert.Same(My.Castle, KingdomObjectSelectionHelper.LastSelectedCastle);
        Assert.True(_game.RunUntil(() => castle.SelectEffect.SelectEffectObject is not null), "no ring under the selected castle");

        // This tap is made without moving the camera, so it needs a site whose centre is already
        // on the screen and uncovered.
        var site = spawner.Treasure!.Container.Behaviours.First(view => OnTheMap(view.Treasure!.Hex.World3D.ToEngineForm()));
        TapOn(site.Treasure!.Hex.World3D.ToEngineForm());
        // Both halves must hold in the same check: the site's panel is up and the castle's is
        // gone.
        Assert.True(_game.RunUntil(() => UiSystem.Instance!.IsVisible<FieldDepotInfo>(site) && !UiSystem.Instance.IsVisible<CastleInfo>(castle)), "no resource site panel, or the castle's stayed");
        Assert.Same(site.Treasure, KingdomObjectSelectionHelper.LastSelectedTreasure);
        Assert.True(_game.RunUntil(() => castle.SelectEffect.SelectEffectObject is null), "the castle kept its ring");

        var stronghold = spawner.Stronghold!.Container.Behaviours.First();
        LookAt(stronghold.Stronghold!.CenterPosition);
        TapOn(stronghold.Stronghold!.CenterPosition);
        Assert.True(_game.RunUntil(() => UiSystem.Instance!.IsVisible<StrongholdInfo>(stronghold)), "no stronghold panel");

        var outpost = spawner.Outpost!.Container.Behaviours.First();
        LookAt(outpost.Outpost!.Hex.World3D.ToEngineForm());
        TapOn(outpost.Outpost!.Hex.World3D.ToEngineForm());
        Assert.True(_game.RunUntil(() => UiSystem.Instance!.IsVisible<OccupationInfo>(outpost)), "no occupation panel");
        Assert.Empty(_game.Lines("EXCEPTION"));
    }

    [Fact]
    public void A_tap_on_the_upper_part_of_a_castles_model_selects_the_castle_by_its_shape()
    {
        _game.Enter();
        var castle = Spawner!.Castle!.Container.Behaviours.Single(view => view.Castle == My.Castle);
        // Aims 0.9 above the block's middle, so the tap meets the model itself and not the
        // castle's centre on the ground.
        var keep = castle.GetComponent<CastleModelBehaviour>()!.Actor!.SceneObject.Position + SiteModelTemplates.BlockMiddle + new Vector3(0f, 0.9f, 0f);
        Assert.True(OnTheMap(keep), "the keep is covered");
        var clicks = 0;
        // Subscribed before the tap, so the count of 1 below proves that one press and release
        // raises a single click on the model.
        castle.GetComponent<CastleModelBehaviour>()!.Actor!.OnClick += () => clicks++;

        TapOn(keep);

        Assert.True(_game.RunUntil(() => UiSystem.Instance!.IsVisible<CastleInfo>(castle)), "no castle panel");
        Assert.Equal(1, clicks);
        Assert.Same(My.Castle, KingdomObjectSelectionHelper.LastSelectedCastle);
    }

    // The place is on the screen and no window covers it: a tap there reaches the map.
    private bool OnTheMap(Vector3 world)
    {
        _game.Enter();
        var screen = FieldCameraBehaviour.GetWorldToScreenPosition(world);
        var hits = new List<RaycastResult>();
        EventSystem.Current!.RaycastAll(new Vector2(screen.X, screen.Y), hits);
        // Only the first hit counts, since a window in front of the map would come before it; an
        // empty list gives false.
        return hits.Count > 0 && hits[0].Target?.GetComponent<InputSystem>() is not null;
    }

    [Fact]
    public void PanningFarAway_AsksTheServerForTheSitesThere_AndShowsThem()
    {
        _game.Enter();
        var spawner = Spawner!;
        // A copy, because the container's contents change as the camera moves and the new sites
        // are told apart by their absence here.
        var before = spawner.Treasure!.Container.Objects.ToHashSet();
        var known = GameManager.Instance!.Managers.TreasureManager.All.Count;
        var far = My.Castle!.Hex + new Hex(60, 0);

        FieldCameraBehaviour.MoveImmediately(far.World3D.ToEngineForm());

        Assert.True(_game.RunUntil(() => spawner.Treasure.Container.Objects.Any(site => !before.Contains(site) && FieldCameraBehaviour.CanLook(site.Hex, far))), "no resource site came into view");
        // A larger count shows that the manager gained sites, so the new views do not merely come
        // from sites it already held.
        Assert.True(GameManager.Instance.Managers.TreasureManager.All.Count > known, "the sites there were not asked of the server");
    }

    private void LookAt(Vector3 world)
    {
        _game.Enter();
        FieldCameraBehaviour.MoveImmediately(world);
        _game.RunFrames(2);
        Assert.True(OnTheMap(world), "the place is covered");
    }

    private void TapOn(Vector3 world)
    {
        _game.Enter();
        var screen = FieldCameraBehaviour.GetWorldToScreenPosition(world);
        InputState.Current.MoveMouse(new Vector2(screen.X, screen.Y));
        InputState.Current.PressMouseButton();
        // A step between press and release puts them in separate frames; without it the button
        // would be up again before the game saw it down.
        _game.Host.Step();
        InputState.Current.ReleaseMouseButton();
        _game.Host.Step();
    }
}
