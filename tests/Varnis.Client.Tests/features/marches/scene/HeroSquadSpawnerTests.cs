using Core;
using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Objects;
using Varnis.Client.UI;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Marches.Scene;

public sealed class HeroSquadSpawnerTests : IDisposable
{
    private static readonly Hex Centre = new(300, 300);

    private readonly MarchesHost _host = new();

    public HeroSquadSpawnerTests() => MarchTemplates.Register();

    public void Dispose() => _host.Dispose();

    // Marches in view, two a tile, a tile farther out every two (the first two on the centre): how many views each refresh has bound.
    [Theory]
    [InlineData(1, "1")]
    [InlineData(9, "9")]
    [InlineData(10, "10")]
    [InlineData(11, "10 11")]
    [InlineData(25, "10 20 25")]
    public void A_refresh_binds_at_most_ten_views_and_the_next_ones_the_rest(int marches, string bound)
    {
        var spawner = new HeroSquadSpawner(new SceneObject("hero_squads_root"), null);
        PutMarches(marches);
        var counts = new List<int>();

        do
        {
            spawner.OnUpdate(Centre);
            counts.Add(spawner.Container.MappedCount);
        }
        while (spawner.HasPending && counts.Count < 10);

        Assert.Equal(bound, string.Join(' ', counts));
        spawner.OnUpdate(Centre);
        Assert.Equal((marches, false), (spawner.Container.MappedCount, spawner.HasPending));
    }

    [Fact]
    public void The_nearest_marches_are_bound_first()
    {
        var spawner = new HeroSquadSpawner(new SceneObject("hero_squads_root"), null);
        PutMarches(12);

        spawner.OnUpdate(Centre);

        var bound = spawner.Container.Behaviours.Select(view => view.Value!.Record.InstanceId).Order();
        Assert.Equal(Enumerable.Range(1, HeroSquadSpawner.BindsPerRefresh).Select(i => (long)i), bound);
    }

    // Fourteen marches on one tile and two a tile beyond: the refreshes take the tile's in the manager's order.
    [Fact]
    public void Marches_as_near_as_each_other_are_bound_in_the_managers_order()
    {
        var spawner = new HeroSquadSpawner(new SceneObject("hero_squads_root"), null);
        PutMarches(14, perTile: 14);
        PutMarches(2, firstId: 100, perTile: 1).ForEach(march => march.Record.LastHex = Centre + new Hex(1, 0));

        var bound = new List<string>();
        do
        {
            var before = spawner.Container.Behaviours.Select(view => view.Value!).ToHashSet();
            spawner.OnUpdate(Centre);
            bound.Add(string.Join(',', spawner.Container.Behaviours.Select(view => view.Value!).Where(march => !before.Contains(march)).Select(march => march.Record.InstanceId).Order()));
        }
        while (spawner.HasPending && bound.Count < 5);

        Assert.Equal(["1,2,3,4,5,6,7,8,9,10", "11,12,13,14,100,101"], bound);
    }

    // Twenty-four marches at 0 to 8 tiles (march i at twice (7i mod 5), so the manager's order is not the nearest
    // first), then between the refreshes marches move nearer, leave and arrive. Each refresh takes the ten nearest
    // without a view, equal distances in the manager's order, and the last few, no more than ten, in the manager's order.
    [Fact]
    public void Each_refresh_binds_the_ten_nearest_marches_and_the_last_few_in_the_managers_order()
    {
        var spawner = new HeroSquadSpawner(new SceneObject("hero_squads_root"), null);
        var marches = Enumerable.Range(1, 24).ToDictionary(id => (long)id, id => PutAt(id, tiles: 2 * (id * 7 % 5)));
        var bound = new List<long>();
        foreach (var march in marches.Values)
        {
            march.OnStepMovingStart += m => bound.Add(m.Record.InstanceId);
        }

        var refreshes = new List<string>();
        void Refresh()
        {
            bound.Clear();
            spawner.OnUpdate(Centre);
            refreshes.Add($"{string.Join(',', bound)}{(spawner.HasPending ? " +" : "")}");
        }

        Refresh();
        PutAt(22, tiles: 0);
        Delete([marches[11], marches[5]]);
        var arriving = PutAt(30, tiles: 2);
        arriving.OnStepMovingStart += m => bound.Add(m.Record.InstanceId);
        Refresh();
        PutAt(17, tiles: 0);
        Refresh();
        Refresh();

        Assert.Equal(
            [
                "5,10,15,20,3,8,13,18,23,1 +",
                "22,30,6,16,21,4,9,14,19,24 +",
                "2,7,12,17",
                "",
            ],
            refreshes);
        Assert.Null(spawner.Container.Find(marches[11]));
        Assert.Equal(23, spawner.Container.MappedCount);
    }

    // Only the marches without a view have their tile worked out: a crowd's later refreshes pass over the shown ones.
    // The second crowd finds the first's views free, so no refresh looks for views to evict.
    [Fact]
    public void A_refresh_works_out_the_tiles_of_the_marches_without_a_view_only()
    {
        var spawner = new TileCountingSpawner(new SceneObject("hero_squads_root"), () => _host.Managers.HeroSquadManager);
        var first = PutMarches(25);
        BindAll(spawner);
        Delete(first);
        spawner.OnUpdate(Centre);
        PutMarches(25, firstId: 100);
        var placed = new List<int>();

        for (var refresh = 0; refresh < 4; refresh++)
        {
            spawner.Placed = 0;
            spawner.OnUpdate(Centre);
            placed.Add(spawner.Placed);
        }

        Assert.Equal([25, 15, 5, 0], placed);
        Assert.Equal(25, spawner.Container.MappedCount);
    }

    // A crowd bound over its refreshes, deleted, then a second crowd of other marches: the pool's pages of five
    // serve both, and each view shows and listens to its own march of the second crowd only.
    [Theory]
    [InlineData(25, 12, 25)]
    [InlineData(12, 25, 25)]
    [InlineData(10, 11, 15)]
    public void A_second_crowd_gets_a_view_per_march_from_the_views_the_first_gave_back(int first, int second, int pooled)
    {
        var spawner = new HeroSquadSpawner(new SceneObject("hero_squads_root"), null);
        var firstCrowd = PutMarches(first);
        BindAll(spawner);
        Delete(firstCrowd);
        spawner.OnUpdate(Centre);
        spawner.ContinueRelease();
        Assert.Equal((0, spawner.Container.Count), (spawner.Container.MappedCount, spawner.Container.Left));

        var secondCrowd = PutMarches(second, firstId: 1000);
        BindAll(spawner);

        Assert.Equal(pooled, spawner.Container.Count);
        Assert.Equal(second, spawner.Container.MappedCount);
        foreach (var march in secondCrowd)
        {
            Assert.Same(march, spawner.Container.Find(march)!.Value);
        }

        Assert.All(spawner.Container.Behaviours, view => Assert.NotNull(view.TargetIndicator));
        foreach (var march in firstCrowd)
        {
            march.SetStepWaiting();
        }

        Assert.All(spawner.Container.Behaviours, view => Assert.NotNull(view.TargetIndicator));
        secondCrowd[0].SetStepWaiting();
        Assert.Null(spawner.Container.Find(secondCrowd[0])!.TargetIndicator);
    }

    [Fact]
    public void A_deleted_march_gives_its_view_back_and_no_longer_moves_it()
    {
        var spawner = new HeroSquadSpawner(new SceneObject("hero_squads_root"), null);
        var marches = PutMarches(3);
        BindAll(spawner);
        var view = spawner.Container.Find(marches[1])!;

        Delete([marches[1]]);
        spawner.OnUpdate(Centre);

        Assert.Equal((2, 2, 1), (spawner.Container.MappedCount, spawner.Container.Left, spawner.Hidden));
        Assert.Null(spawner.Container.Find(marches[1]));
        Assert.False(view.SceneObject.ActiveSelf);
        spawner.ContinueRelease();
        Assert.Equal((2, 3, 0), (spawner.Container.MappedCount, spawner.Container.Left, spawner.Hidden));
        Assert.Null(view.Value);
        marches[1].SetStepMovingStart();
        Assert.Null(view.TargetIndicator);
    }

    [Fact]
    public void A_march_walked_out_of_view_gives_its_view_to_a_march_coming_in_when_the_pool_is_full()
    {
        var spawner = new HeroSquadSpawner(new SceneObject("hero_squads_root"), null);
        var marches = PutMarches(HeroSquadSpawner.PoolingCount);
        BindAll(spawner);
        var view = spawner.Container.Find(marches[0])!;

        var away = Record(marches[0].Record.InstanceId, seconds: 3600);
        away.LastHex = Centre + new Hex(200, 0);
        away.TargetEventHex = Centre + new Hex(200, 5);
        _host.March(away);
        var coming = PutMarches(1, firstId: 500)[0];
        spawner.OnUpdate(Centre);

        Assert.Equal(HeroSquadSpawner.PoolingCount, spawner.Container.Count);
        Assert.Null(spawner.Container.Find(marches[0]));
        Assert.Same(view, spawner.Container.Find(coming));
        Assert.Same(coming, view.Value);
    }

    // A crowd bound, then deleted, twice: the views back in their pool show nothing and hold none of the marches they
    // showed, so a deleted crowd's models can go while its views wait for the next crowd.
    [Fact]
    public void A_deleted_crowd_is_let_go_by_the_views_it_gave_back()
    {
        var root = new SceneObject("hero_squads_root");
        var spawner = new HeroSquadSpawner(root, null);
        foreach (var firstId in new[] { 1, 1000 })
        {
            var crowd = BindThenDelete(spawner, firstId, 12);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            Assert.Equal(0, spawner.Container.MappedCount);
            foreach (var view in root.GetComponentsInChildren<HeroSquadBehaviour>(includeInactive: true))
            {
                Assert.Null(view.Value);
                Assert.Null(view.SelectEffect.SelectionListener.Object);
                Assert.Null(view.SelectEffect.FocusListener.Object);
            }

            Assert.Equal(0, crowd.Count(static march => march.IsAlive));
        }
    }

    // Views bound, given back and bound again to fewer marches, twice: the registry holds one selection and one focus
    // handler per bound view, and a view bound again hears its new march only.
    [Fact]
    public void A_view_given_back_and_bound_again_hears_the_registry_for_its_new_march_alone()
    {
        var spawner = new HeroSquadSpawner(new SceneObject("hero_squads_root"), null);
        var heard = new List<string>();
        foreach (var (firstId, count) in new[] { (1, 12), (100, 7), (200, 3) })
        {
            var crowd = PutMarches(count, firstId);
            BindAll(spawner);
            heard.Add($"{Handlers(KingdomObjectSelectionHelper.HeroSquadSelectedEvent)}/{Handlers(KingdomObjectSelectionHelper.HeroSquadFocusedEvent)}");
            KingdomObjectSelectionHelper.HeroSquadSelectedEvent.Handlers?.Invoke(crowd[^1]);
            var selected = spawner.Container.Behaviours.Where(view => view.SelectEffect.SelectionListener.Selected).ToList();
            Assert.Equal([spawner.Container.Find(crowd[^1])!], selected);
            selected[0].SelectEffect.SelectionListener.Selected = false;

            Delete(crowd);
            spawner.OnUpdate(Centre);
            spawner.ContinueRelease();
            heard.Add($"{Handlers(KingdomObjectSelectionHelper.HeroSquadSelectedEvent)}/{Handlers(KingdomObjectSelectionHelper.HeroSquadFocusedEvent)}");
        }

        Assert.Equal(["12/12", "0/0", "7/7", "0/0", "3/3", "0/0"], heard);
    }

    // A script of crowds on the map, each step journalled as mapped/free/hidden views and the pool's size: "+N" puts N
    // new marches ten a tile and binds them all, "~N" puts N and refreshes once, "-N" deletes the N earliest shown and
    // refreshes once, "r" is a frame's release, "b" one refresh. After every step no deleted march keeps a view, every
    // view switched on is a live march's own and shows it, and every other view is switched off.
    [Theory]
    [InlineData("+100 -100 r", "100/0/0/100 0/0/100/100 0/100/0/100")]
    [InlineData("+101 -101 r r", "101/4/0/105 0/4/101/105 0/104/1/105 0/105/0/105")]
    [InlineData("+99 -1 r", "99/1/0/100 98/1/1/100 98/2/0/100")]
    [InlineData("+150 -120 r -30 r", "150/0/0/150 30/0/120/150 30/100/20/150 0/100/50/150 0/150/0/150")]
    [InlineData("+25 -25 ~12 r b", "25/0/0/25 0/0/25/25 10/0/15/25 10/15/0/25 12/13/0/25")]
    [InlineData("+27 -25 ~12", "27/3/0/30 2/3/25/30 12/0/18/30")]
    [InlineData("+25 -25 r +12", "25/0/0/25 0/0/25/25 0/25/0/25 12/13/0/25")]
    public void A_crowd_leaving_is_hidden_at_once_and_released_a_bounded_number_a_frame(string script, string journal)
    {
        var root = new SceneObject("hero_squads_root");
        var spawner = new HeroSquadSpawner(root, null);
        var shown = new List<HeroSquad>();
        var deleted = new List<HeroSquad>();
        var steps = new List<string>();
        foreach (var step in script.Split(' '))
        {
            var count = step.Length > 1 ? int.Parse(step[1..], CultureInfo.InvariantCulture) : 0;
            switch (step[0])
            {
                case '+' or '~':
                    shown.AddRange(PutMarches(count, firstId: 1 + shown.Count + deleted.Count, perTile: 10));
                    if (step[0] == '+')
                    {
                        BindAll(spawner, refreshes: 20);
                    }
                    else
                    {
                        spawner.OnUpdate(Centre);
                    }

                    break;
                case '-':
                    var leaving = shown[..count];
                    shown.RemoveRange(0, count);
                    deleted.AddRange(leaving);
                    Delete(leaving);
                    spawner.OnUpdate(Centre);
                    break;
                case 'r':
                    spawner.ContinueRelease();
                    break;
                default:
                    spawner.OnUpdate(Centre);
                    break;
            }

            var container = spawner.Container;
            steps.Add($"{container.MappedCount}/{container.Left}/{spawner.Hidden}/{container.Count}");
            Assert.All(deleted, march => Assert.Null(container.Find(march)));
            Assert.All(container.Objects, march => Assert.Same(march, container.Find(march)!.Value));
            Assert.Subset(shown.ToHashSet(), container.Objects.ToHashSet());
            var switchedOn = root.GetComponentsInChildren<HeroSquadBehaviour>(includeInactive: true).Where(view => view.SceneObject.ActiveSelf);
            Assert.Equal(container.Behaviours.ToHashSet(), switchedOn.ToHashSet());
        }

        Assert.Equal(journal, string.Join(' ', steps));
    }

    // A crowd of the player's marches, one selected with its menu open and another focused, is deleted: in the refresh
    // that takes it off the map, before any view is released, nothing of it shows or is chosen and its menu is shut.
    [Fact]
    public void A_deleted_crowd_shows_nothing_and_keeps_no_selection_from_the_refresh_that_hides_it()
    {
        using var host = new MarchesHost(StartUpLayer.Windows);
        MarchTemplates.Register();
        var spawner = new HeroSquadSpawner(new SceneObject("hero_squads_root"), null);
        var crowd = PutMarches(HeroSquadSpawner.ReleasedPerFrame + 1, perTile: 10, host: host);
        BindAll(spawner, refreshes: 20);
        KingdomObjectSelectionHelper.FocusTo(crowd[7]);
        KingdomObjectSelectionHelper.Select(crowd[3]);
        var views = crowd.Select(march => spawner.Container.Find(march)!).ToList();
        Assert.All(views, view => Assert.NotNull(view.TargetIndicator));
        Assert.True(views[3].SelectEffect.SelectionListener.Selected);
        Assert.True(UiSystem.Required.IsVisible<HeroSquadFocusMenu>());

        Delete(crowd, host);
        spawner.OnUpdate(Centre);

        Assert.Equal((0, crowd.Count), (spawner.Container.MappedCount, spawner.Hidden));
        Assert.All(views, view => Assert.False(view.SceneObject.ActiveInHierarchy));
        Assert.All(views, view => Assert.Null(view.TargetIndicator));
        Assert.Null(KingdomObjectSelectionHelper.LastSelectedHeroSquad);
        Assert.Null(KingdomObjectSelectionHelper.LastFocusedHeroSquad);
        Assert.True(views[3].SelectEffect.SelectionListener.Deselected);
        Assert.False(UiSystem.Required.IsVisible<HeroSquadFocusMenu>());
    }

    private static int Handlers(InstanceEvent<Action<HeroSquad>> registry) => registry.Handlers?.GetInvocationList().Length ?? 0;

    // Out of line, so that no local of the caller keeps a march alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] BindThenDelete(HeroSquadSpawner spawner, int firstId, int count)
    {
        var crowd = PutMarches(count, firstId);
        BindAll(spawner);
        Assert.Equal(count, spawner.Container.MappedCount);
        Delete(crowd);
        spawner.OnUpdate(Centre);
        spawner.ContinueRelease();

        // The frames in which the views' formations finish building, which hold their march until then.
        _host.Items.Model.Client.Host.StepFrames(3);
        return [.. crowd.Select(static march => new WeakReference(march))];
    }

    private static void BindAll(SiteSpawner<HeroSquad, HeroSquadBehaviour> spawner, int refreshes = 10)
    {
        for (var refresh = 0; refresh < refreshes; refresh++)
        {
            spawner.OnUpdate(Centre);
            if (!spawner.HasPending)
            {
                return;
            }
        }
    }

    private void Delete(IEnumerable<HeroSquad> marches, MarchesHost? host = null)
    {
        var on = host ?? _host;
        var records = marches.Select(march =>
        {
            var record = Record(march.Record.InstanceId, seconds: 3600);
            record.Deleted = true;
            return record;
        }).ToList();
        on.Managers.HeroSquadManager.Upsert(records);
        on.Shout();
    }

    // A march standing the given number of tiles east of the centre, put in or moved there.
    private HeroSquad PutAt(long id, int tiles)
    {
        var record = Record(id, seconds: 3600);
        record.LastHex = Centre + new Hex(tiles, 0);
        record.TargetEventHex = Centre + new Hex(tiles, 5);
        var march = _host.March(record);
        _host.Shout();
        return march;
    }

    // Marches 2k + 1 and 2k + 2 (by default) stand k tiles east of the centre, inside the camera's reach.
    private List<HeroSquad> PutMarches(int count, int firstId = 1, int perTile = 2, MarchesHost? host = null)
    {
        var on = host ?? _host;
        var marches = new List<HeroSquad>();
        for (var i = 1; i <= count; i++)
        {
            var record = Record(firstId + i - 1, seconds: 3600);
            record.LastHex = Centre + new Hex((i - 1) / perTile, 0);
            record.TargetEventHex = Centre + new Hex((i - 1) / perTile, 5);
            marches.Add(on.March(record));
        }

        on.Shout();
        return marches;
    }

    // The march refresh with the tiles it works out counted.
    private sealed class TileCountingSpawner(SceneObject parent, Func<HeroSquadManager> manager) : SiteSpawner<HeroSquad, HeroSquadBehaviour>(parent, HeroSquadSpawner.PoolingCount, null)
    {
        public int Placed { get; set; }

        public override ViewLayerType ViewableLayer => ViewLayerType.Layer1;

        protected override int? BindsPerUpdate => HeroSquadSpawner.BindsPerRefresh;

        protected override bool ViewLookUpFirst => true;

        protected override ListView<HeroSquad> Source => manager().All;

        protected override HeroSquad? LastSelected => null;

        protected override HeroSquad? LastFocused => null;

        protected override Hex TileOf(HeroSquad model)
        {
            Placed++;
            return FieldCameraBehaviour.TileAt(HeroSquadModels.InitialModelPosition(model));
        }

        protected override bool IsAlive(HeroSquad model) => ReferenceEquals(manager().FindByInstanceId(model.Record.InstanceId), model);

        protected override void Select(HeroSquad model) => model.Select();

        protected override void Focus(HeroSquad model) => model.Focus();
    }
}
