using System.Runtime.CompilerServices;
using Engine.Objects;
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

        Assert.Equal((2, 3), (spawner.Container.MappedCount, spawner.Container.Left));
        Assert.Null(spawner.Container.Find(marches[1]));
        Assert.False(view.SceneObject.ActiveSelf);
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

    // Out of line, so that no local of the caller keeps a march alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] BindThenDelete(HeroSquadSpawner spawner, int firstId, int count)
    {
        var crowd = PutMarches(count, firstId);
        BindAll(spawner);
        Assert.Equal(count, spawner.Container.MappedCount);
        Delete(crowd);
        spawner.OnUpdate(Centre);

        // The frames in which the views' formations finish building, which hold their march until then.
        _host.Items.Model.Client.Host.StepFrames(3);
        return [.. crowd.Select(static march => new WeakReference(march))];
    }

    private static void BindAll(HeroSquadSpawner spawner)
    {
        for (var refresh = 0; refresh < 10; refresh++)
        {
            spawner.OnUpdate(Centre);
            if (!spawner.HasPending)
            {
                return;
            }
        }
    }

    private void Delete(IEnumerable<HeroSquad> marches)
    {
        var records = marches.Select(march =>
        {
            var record = Record(march.Record.InstanceId, seconds: 3600);
            record.Deleted = true;
            return record;
        }).ToList();
        _host.Managers.HeroSquadManager.Upsert(records);
        _host.Shout();
    }

    // Marches 2k + 1 and 2k + 2 (by default) stand k tiles east of the centre, inside the camera's reach.
    private List<HeroSquad> PutMarches(int count, int firstId = 1, int perTile = 2)
    {
        var marches = new List<HeroSquad>();
        for (var i = 1; i <= count; i++)
        {
            var record = Record(firstId + i - 1, seconds: 3600);
            record.LastHex = Centre + new Hex((i - 1) / perTile, 0);
            record.TargetEventHex = Centre + new Hex((i - 1) / perTile, 5);
            marches.Add(_host.March(record));
        }

        _host.Shout();
        return marches;
    }
}
