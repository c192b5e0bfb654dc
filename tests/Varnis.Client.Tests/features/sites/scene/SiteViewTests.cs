/*
 * Checks single site views and their parts: the selection ring, a castle's relocation effect,
 * fire, shield dome and alliance flag, a treasure's level board and an outpost's floor plate. A
 * test upserts records, looks the site object up in its manager, adds a behaviour to a fresh
 * SceneObject and initializes or plays it. Models and effects arrive later, so RunUntil runs the
 * game until they show or a limit is reached, while state that must change at once is asserted
 * with no run in between. Shown and ShapeOf recognise what is displayed by the model path of its
 * ShapeRenderer.
 */
using Engine.Objects;
using Engine.World;
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class SiteViewTests : IDisposable
{
    private static readonly Hex Near = new(300, 300);

    private readonly GameHost _game = new();

    /// <summary>
    /// The owner named by SiteRecords is added before any site, and two tests later upsert the same
    /// id again to put that owner into an alliance.
    /// </summary>
    public SiteViewTests()
    {
        _game.EnterCity();
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = SiteRecords.Owner }]);
        Managers.Shout();
    }

    private Managers Managers => _game.Game.Managers;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The steps run back to back, and the game moves on just at "frame" and after the last step.
    /// So "select deselect" takes the selection away before the ring had time to load, while
    /// "select frame deselect" removes a ring that is already up. With TeamType.None no ring may
    /// appear even though the castle is selected.
    /// </summary>
    [Theory]
    [InlineData(TeamType.Enemy, "select", true)]
    [InlineData(TeamType.Enemy, "select deselect", false)]
    [InlineData(TeamType.Enemy, "select frame deselect", false)]
    [InlineData(TeamType.Enemy, "select deselect select", true)]
    [InlineData(TeamType.None, "select", false)]
    public void TheRing_FollowsWhatTheRegistryHoldsSelected_HoweverTheEventsFallInAFrame(TeamType team, string steps, bool ring)
    {
        SiteRecords.Put(Managers, "castle", 1, Near);
        var castle = Managers.CastleManager.FindByInstanceId(1)!;
        // The effect is used without a castle view, so the object, the listening flag and the team
        // are set by hand before the first step.
        var effect = new SceneObject("view").AddComponent<SelectEffectBehaviour>();
        effect.FieldObject = castle;
        effect.SelectionListener.CastleListening = true;
        effect.TeamType = team;

        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "select":
                    KingdomObjectSelectionHelper.Select(castle);
                    break;
                case "deselect":
                    KingdomObjectSelectionHelper.Deselect(castle);
                    break;
                default:
                    // Reached by any word other than the two above, here "frame": runs until the
                    // ring is there, so that the next step meets a loaded one.
                    _game.RunUntil(() => effect.SelectEffectObject is not null, 20);
                    break;
            }
        }

        // The condition is never met, so the run goes to its full limit. A ring that is still
        // loading gets the time to appear wrongly before the assertion looks.
        _game.RunUntil(() => false, 10);
        Assert.Equal(ring, effect.SelectEffectObject is not null);
    }

    [Fact]
    public void TheRingsSizedMembers_ActOnlyForTheViewsOwnObject()
    {
        SiteRecords.Put(Managers, "castle", 1, Near);
        SiteRecords.Put(Managers, "castle", 2, new Hex(310, 300));
        var castle = Managers.CastleManager.FindByInstanceId(1)!;
        var other = Managers.CastleManager.FindByInstanceId(2)!;
        var effect = new SceneObject("view").AddComponent<SelectEffectBehaviour>();
        effect.FieldObject = castle;

        // Selecting another castle must do nothing. The run that follows gives an unwanted ring
        // time to load, without which the null check would prove little.
        effect.SmallSelected(other);
        _game.RunUntil(() => false, 10);
        Assert.Null(effect.SelectEffectObject);

        effect.MediumSelected(castle);
        Assert.True(_game.RunUntil(() => effect.SelectEffectObject is not null, 20), "no ring");
        // Compares with the last segment of the decal path ("a/b/c" gives "c"), as the object's
        // name starts with it. The team was not set here, and the expected decal is the neutral
        // one.
        Assert.StartsWith(SelectEffectBehaviour.DecalPath(TeamType.Neutrality, SelectSizeType.Medium)!.Split('/')[^1], effect.SelectEffectObject!.Name, StringComparison.Ordinal);

        effect.SmallDeselected(other);
        Assert.NotNull(effect.SelectEffectObject);
        // Asserted without a run: deselecting the view's own castle takes the ring away
        // immediately.
        effect.MediumDeselected(castle);
        Assert.Null(effect.SelectEffectObject);
    }

    [Fact]
    public void ARelocationWhoseEffectCannotLoad_LetsTheCastleArriveAtOnce()
    {
        var view = new SceneObject("castle").AddComponent<CastleMigrationBehaviour>();
        // Sits on the same SceneObject as the migration behaviour, since the arriving castle's
        // actor is read from it below.
        view.SceneObject.AddComponent<CastleModelBehaviour>();
        var model = new Fixed(SiteModelTemplates.CastleRoot + "1");

        // The path names no template, so the effect never arrives. Playing must still end, with
        // the model active and its Move trigger set, or the castle would stay hidden for good.
        view.Play(model, new Fixed("effect/common/3d/no_such_effect"), withSfx: false);

        Assert.True(_game.RunUntil(() => !view.Playing, 20), "the castle stayed hidden");
        var actor = view.SceneObject.GetComponent<CastleModelBehaviour>()!.Actor!;
        Assert.Equal((true, CastleModelBehaviour.Move), (actor.SceneObject.ActiveSelf, actor.Trigger));
    }

    [Fact]
    public void APooledCastleView_ShowsTheRelocationInTheColourOfTheCastleItShowsNow()
    {
        var view = new SceneObject("castle").AddComponent<CastleMigrationBehaviour>();
        view.SceneObject.AddComponent<CastleModelBehaviour>();
        var model = new Fixed(SiteModelTemplates.CastleRoot + "1");
        view.Play(model, new Fixed(CastleMigrationBehaviour.OwnPath), withSfx: false);
        Assert.True(_game.RunUntil(() => view.Effect is not null, 20));

        // Played on the same view with no release in between, as when a pooled view passes to
        // another castle while the first effect is still there.
        view.Play(model, new Fixed(CastleMigrationBehaviour.OtherPath), withSfx: false);

        // Effect may still refer to the first, destroyed object while the second loads, so the
        // condition wants a live effect before it reads the shape.
        Assert.True(_game.RunUntil(() => view.Effect is { IsDestroyed: false } effect && ShapeOf(effect) == CastleMigrationBehaviour.OtherPath, 20), "the first castle's colour stayed");
    }

    [Fact]
    public void AReusedSiteView_HidesTheBoardOfTheSiteBefore_WhenItsNextSiteHasNone()
    {
        Managers.TreasureManager.Upsert([SiteRecords.Treasure(1, Near), SiteRecords.Treasure(2, Near + new Hex(3, 0))]);
        // Data row 101 gives the first treasure a level, and with it a board to show.
        DataManager.Instance!.DataCaches.Treasure.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOfTreasureData><TreasureData><Key>101</Key><Level>2</Level></TreasureData></ArrayOfTreasureData>"));
        var view = new SceneObject("site").AddComponent<TreasureBehaviour>();

        view.Initialize(Managers.TreasureManager.FindByInstanceId(1)!, null);
        Assert.True(_game.RunUntil(() => view.LevelBoard is { ActiveSelf: true }, 20), "no board");
        var camp = Managers.TreasureManager.FindByInstanceId(2)!;
        // With a secret operation mission set, the second treasure is a site without a level
        // board. It is set before Initialize, which decides whether the board shows.
        camp.SecretOperationMissionCenter.SetSecretOperationMission(new SecretOperationMission(new SecretOperationMissionDataRecord { InstanceId = 5 }, null));
        view.Release();

        view.Initialize(camp, null);

        // The board object survives the release and is reused, so it has to be switched off, and
        // that without waiting for a frame.
        Assert.False(view.LevelBoard!.ActiveSelf);
    }

    /// <summary>
    /// One hex in each quarter of the map: both coordinates low, both high, and the two mixed
    /// pairs.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(900, 900)]
    [InlineData(100, 900)]
    [InlineData(900, 100)]
    public void AnOutpostView_LaysTheFloorPlateOfItsQuarter(int x, int y)
    {
        Managers.OutpostManager.Upsert([SiteRecords.Outpost(1, new Hex(x, y))]);
        var outpost = Managers.OutpostManager.FindByInstanceId(1)!;
        var view = new SceneObject("outpost").AddComponent<OutpostBehaviour>();

        view.Initialize(outpost, null);

        Assert.True(_game.RunUntil(() => view.FloorEffect is not null, 20), "no floor plate");
        Assert.Equal(OutpostBehaviour.FloorPath(outpost.Hex), ShapeOf(view.FloorEffect!));
        // The line above compares with FloorPath's own answer; this one also holds the shape to a
        // floor plate's ending, whatever FloorPath returns.
        Assert.EndsWith("_building_base_01", ShapeOf(view.FloorEffect!), StringComparison.Ordinal);
    }

    [Fact]
    public void ACastleView_BurnsWhenItsCastleFires_AndDropsTheDomeWhenTheShieldRunsOut()
    {
        // The fire shown comes from the hall's data row, so the row has to be in the cache before
        // the castle catches fire.
        Features.Items.ItemsHost.Import(DataManager.Instance!.DataCaches.Hall, Features.Items.ItemsHost.Row<Varnis.Data.HallData>(("Key", 11001), ("Level", 1), ("FireEffectPath", SiteModelTemplates.CastleFire)));
        var record = SiteRecords.Castle(1, Near);
        record.ShieldExpireTime = TimeHelper.UtcNow.AddMinutes(1);
        Managers.CastleManager.Upsert([record]);
        Managers.Shout();
        var castle = Managers.CastleManager.FindByInstanceId(1)!;
        var view = new SceneObject("castle").AddComponent<CastleBehaviour>();
        view.Initialize(castle, null);
        // Begin follows Initialize, so the view is already attached when the castle starts and
        // when Fire is called.
        castle.Begin();

        castle.ActionCenter.Fire();

        Assert.True(_game.RunUntil(() => Shown(view.SceneObject, SiteModelTemplates.CastleFire), 20), "no fire");
        Assert.True(_game.RunUntil(() => Shown(view.SceneObject, ShieldEffectBehaviour.Path), 20), "no dome");
        // Two minutes on a shield of one minute carries the clock past its end. The dome was seen
        // up beforehand, so its absence afterwards comes from the expiry.
        _game.Host.DeviceTime.Advance(TimeSpan.FromMinutes(2));
        Assert.True(_game.RunUntil(() => !Shown(view.SceneObject, ShieldEffectBehaviour.Path), 20), "the dome stayed");
    }

    [Fact]
    public void ACastleView_RingsTheCastleAsAnAlly_OnceItsOwnerJoinsThePlayersAlliance()
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = GameHost.LocalUser, AllianceInstanceId = 77 }]);
        Managers.Shout();
        SiteRecords.Put(Managers, "castle", 1, Near);
        var castle = Managers.CastleManager.FindByInstanceId(1)!;
        var view = new SceneObject("castle").AddComponent<CastleBehaviour>();
        view.Initialize(castle, null);
        castle.Begin();
        // Kept before the owner's alliance changes: the owner has none yet, so the ring's team is
        // Neutrality although the player is already in alliance 77.
        var before = view.SelectEffect.TeamType;

        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = SiteRecords.Owner, AllianceInstanceId = 77 }]);
        Managers.Shout();

        // No frame runs after the shout, so the view has to take over the new team while the
        // change is being announced.
        Assert.Equal((TeamType.Neutrality, TeamType.Ally), (before, view.SelectEffect.TeamType));
    }

    [Fact]
    public void ACastleView_FliesItsAlliancesMarkInTheMarksColours_AndTakesANewBanner()
    {
        MarkColours.Put();
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = SiteRecords.Owner, AllianceInstanceId = 77 }]);
        Managers.AllianceMarkManager.Upsert([new AllianceMarkDataRecord { InstanceId = 1, AllianceInstanceId = 77, BannerColorDataKey = 1, EmblemColorDataKey = 2 }]);
        Managers.Shout();
        SiteRecords.Put(Managers, "castle", 1, Near);
        var castle = Managers.CastleManager.FindByInstanceId(1)!;
        var view = new SceneObject("castle").AddComponent<CastleBehaviour>();
        view.Initialize(castle, null);
        castle.Begin();
        var flag = view.SceneObject.GetComponent<AllianceFlagBehaviour>()!;
        Assert.True(_game.RunUntil(() => flag.Flag is not null, 20), "no flag");

        // The same mark id with just the banner key changed from 1 to 2. The key counts separately
        // for each part: 2 gives blue on the banner and gold on the emblem.
        Managers.AllianceMarkManager.Upsert([new AllianceMarkDataRecord { InstanceId = 1, AllianceInstanceId = 77, BannerColorDataKey = 2, EmblemColorDataKey = 2 }]);
        Managers.Shout();

        Assert.Equal((MarkColours.Blue, MarkColours.Gold), (flag.Flag!.BannerMaterial!.Color, flag.Flag.EmblemMaterial!.Color));
        Assert.True(flag.Flag.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// A renderer that is present but switched off, itself or through a parent, does not count, so
    /// a hidden dome reads as gone.
    /// </summary>
    private static bool Shown(SceneObject view, string shape) =>
        view.GetComponentsInChildren<ShapeRenderer>().Exists(renderer => renderer.Model == shape && renderer.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Looks at inactive children too, so it can name an effect that is not displayed yet. The
    /// object must hold a ShapeRenderer somewhere, or the call throws.
    /// </summary>
    private static string ShapeOf(SceneObject o) => o.GetComponentInChildren<ShapeRenderer>(includeInactive: true)!.Model;

    /// <summary>
    /// Hands out the path it was built with, which lets a test choose a model or effect without any
    /// data row.
    /// </summary>
    private sealed class Fixed(string path) : IPathHolder
    {
        public string SomePath => path;
    }
}
