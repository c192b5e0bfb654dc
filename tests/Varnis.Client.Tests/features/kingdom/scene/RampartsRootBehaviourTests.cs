/*
 * Checks that ramparts and their towers get a view only near the camera, with distances counted
 * from Hex.Center. Each test makes a root, stores records, calls Shout and steps a few frames,
 * then asks the root's Find for the view, which is null where there is none.
 */
using Engine.Objects;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom.Scene;

public sealed class RampartsRootBehaviourTests : IDisposable
{
    private readonly MarchesHost _host = new();

    public void Dispose() => _host.Dispose();

    private Managers Managers => _host.Managers;

    [Fact]
    public void Upserted_ramparts_near_the_camera_get_a_view_and_removed_ones_give_it_back()
    {
        var root = new SceneObject("ramparts_root").AddComponent<RampartsRootBehaviour>();
        // One rampart is 10 tiles from the centre and the other 40, on either side of the view's
        // reach.
        Managers.RampartManager.Upsert([
            new RampartDataRecord { InstanceId = 1, Hex = new Hex(Hex.Center.X + 10, Hex.Center.Y) },
            new RampartDataRecord { InstanceId = 2, Hex = new Hex(Hex.Center.X + 40, Hex.Center.Y) }]);
        _host.Shout();
        Frames(5);

        var near = Managers.RampartManager.FindByInstanceId(1)!;
        var view = root.Find(near)!;
        Assert.Same(near, view.Rampart);
        Assert.Null(root.Find(Managers.RampartManager.FindByInstanceId(2)!));

        // Removal is an upsert with Deleted set. No frame follows, so the view must be given back
        // during Shout.
        Managers.RampartManager.Upsert([new RampartDataRecord { InstanceId = 1, Hex = near.Hex, Deleted = true }]);
        _host.Shout();

        Assert.Null(root.Find(near));
        // The view taken earlier is checked as well: once given back, it must no longer point at
        // its rampart.
        Assert.Null(view.Rampart);
    }

    [Fact]
    public void The_last_selected_rampart_is_selected_again_when_its_view_comes_back()
    {
        var root = new SceneObject("ramparts_root").AddComponent<RampartsRootBehaviour>();
        Managers.RampartManager.Upsert([new RampartDataRecord { InstanceId = 1, Hex = new Hex(Hex.Center.X + 3, Hex.Center.Y) }]);
        _host.Shout();
        var rampart = Managers.RampartManager.FindByInstanceId(1)!;
        // Selected before the handler is attached and before any frame runs, so the one selection
        // counted is the repeat made when the view appears.
        KingdomObjectSelectionHelper.Select(rampart);
        var selections = 0;
        rampart.OnSelected += _ => selections++;

        Frames(5);

        Assert.NotNull(root.Find(rampart));
        Assert.Equal(1, selections);
    }

    [Fact]
    public void Towers_near_the_camera_get_a_view_and_far_ones_none()
    {
        var root = new SceneObject("rampart_towers_root").AddComponent<RampartTowersRootBehaviour>();
        // Pins the limit exactly: 15 rows away is still in, 16 is out.
        Managers.RampartTowerManager.Upsert([
            new RampartTowerDataRecord { InstanceId = 1, Hex = new Hex(Hex.Center.X, Hex.Center.Y + 15) },
            new RampartTowerDataRecord { InstanceId = 2, Hex = new Hex(Hex.Center.X, Hex.Center.Y + 16) }]);
        _host.Shout();
        Frames(5);

        Assert.NotNull(root.Find(Managers.RampartTowerManager.FindByInstanceId(1)!));
        Assert.Null(root.Find(Managers.RampartTowerManager.FindByInstanceId(2)!));
    }

    private void Frames(int count) => _host.Items.Model.Client.Host.StepFrames(count);
}
