/*
 * Calls a MonsterSquadSpawner's OnUpdate by hand with a camera tile and looks in its container to
 * see which squads got an object. No scene loop runs the spawner, so a change to a record or to
 * the clock shows only after the next OnUpdate. Squad stores the records through the host's
 * managers, and the host also supplies the clock that a test moves forward.
 */
using System.Numerics;
using Engine.Objects;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using EngineHelper;

namespace Varnis.Client.Tests.Features.Marches.Monsters.Scene;

public sealed class MonsterSquadSpawnerTests : IDisposable
{
    private static readonly Hex Tile = new(300, 300);
    private readonly MarchesHost _host = new();
    private readonly MonsterSquadSpawner _spawner;

    /// <summary>
    /// The templates are registered before the spawner is made, so they are there when it first
    /// builds an object.
    /// </summary>
    public MonsterSquadSpawnerTests()
    {
        MarchTemplates.Register();
        _spawner = new MonsterSquadSpawner(new SceneObject("spawner"), null);
    }

    public void Dispose() => _host.Dispose();

    // A beaten squad keeps its object while it falls, until its expiry 5 s on; one the server deleted goes at once.
    [Theory]
    [InlineData(false, false, 0, true)]
    [InlineData(true, false, 0, true)]
    [InlineData(true, false, 6, false)]
    [InlineData(false, true, 0, false)]
    public void A_squad_near_the_camera_has_an_object_while_it_lives_or_falls(bool beaten, bool deleted, double later, bool shown)
    {
        var squad = Squad(1);
        _spawner.OnUpdate(Tile);
        Assert.NotNull(_spawner.Container.Find(squad));

        // The live record is changed in place, so the second OnUpdate has to read the flags
        // itself. A beaten squad expires at now + 5 s: with later = 0 it is still falling and
        // keeps its object, with later = 6 it is a second past its expiry and loses it.
        squad.Record.Cleared = beaten;
        squad.Record.Deleted = deleted;
        squad.Record.ExpireTime = beaten ? TimeHelper.UtcNow.AddSeconds(5) : squad.Record.ExpireTime;
        _host.Advance(later);
        _spawner.OnUpdate(Tile);

        Assert.Equal(shown, _spawner.Container.Find(squad) is not null);
    }

    [Fact]
    public void A_squad_stands_on_its_tile_facing_the_viewer_and_far_squads_get_no_object()
    {
        var near = Squad(1);
        var far = Squad(2, new Hex(600, 600));

        _spawner.OnUpdate(Tile);

        var view = _spawner.Container.Find(near)!;
        Assert.Null(_spawner.Container.Find(far));
        Assert.Equal(Tile.World3D.ToEngineForm(), view.SceneObject.Position);
        // At 135 degrees both parts are -0.7071, a vector of length 1; the tolerance takes up the
        // rounding.
        Assert.True(Vector3.Distance(new Vector3(-0.7071f, 0f, -0.7071f), MonsterSquadBehaviour.GetDirection(135f)) < 1e-3f);
        Assert.Equal("stay", view.Actor!.Trigger);
        Assert.Equal(TeamType.Enemy, view.SelectEffect.TeamType);
    }

    /// <summary>
    /// Without a hex the squad stands on Tile, right under the camera.
    /// </summary>
    private MonsterSquad Squad(long id, Hex? hex = null)
    {
        _host.Managers.MonsterSquadManager.Upsert([new MonsterSquadDataRecord { InstanceId = id, DataKey = 1, Hex = hex ?? Tile, ExpireTime = _host.Now.AddHours(1) }]);
        return _host.Managers.MonsterSquadManager.FindByInstanceId(id)!;
    }
}
