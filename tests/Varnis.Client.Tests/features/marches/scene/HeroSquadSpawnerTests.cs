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

    // Marches 2k + 1 and 2k + 2 stand k tiles east of the centre, inside the camera's reach.
    private void PutMarches(int count)
    {
        for (var i = 1; i <= count; i++)
        {
            var record = Record(i, seconds: 3600);
            record.LastHex = Centre + new Hex((i - 1) / 2, 0);
            record.TargetEventHex = Centre + new Hex((i - 1) / 2, 5);
            _host.March(record);
        }

        _host.Shout();
    }
}
