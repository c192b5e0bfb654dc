using Engine.Objects;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Battles.Scene;

public sealed class BattleRootBehaviourTests : IDisposable
{
    private readonly MarchesHost _host = new();

    public void Dispose() => _host.Dispose();

    private BattleManager Battles => _host.Managers.BattleManager;

    [Fact]
    public void Battles_get_objects_that_run_their_timelines_near_the_camera_and_give_them_back_when_they_go()
    {
        var known = _host.Battle(1, hex: new Hex(100, 100));
        var root = new SceneObject("battles_root").AddComponent<BattleRootBehaviour>();
        var shown = root.Container!.Find(known)!;
        Assert.Equal(known.Hex.World3D.x, shown.SceneObject.Position.X, 3);

        var far = _host.Battle(2, hex: new Hex(100, 300));
        var near = _host.Battle(3, hex: Hex.Center.NeighborNorthWest);
        _host.Shout();
        Assert.Null(root.Container.Find(far));
        var view = root.Container.Find(near)!;
        _host.Items.Model.Client.Host.Step();
        Assert.Equal(BattleState.March, view.Scheduler.State);

        Battles.Upsert([new BattleDataRecord { InstanceId = 3, Deleted = true, TargetHex = near.Hex }]);
        _host.Shout();

        Assert.Null(root.Container.Find(near));
        Assert.Null(view.Value);
        Assert.False(view.SceneObject.ActiveSelf);
    }
}
