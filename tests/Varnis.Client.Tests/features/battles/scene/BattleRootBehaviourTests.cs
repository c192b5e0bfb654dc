/*
 * Checks the scene root that gives battles their views: it queues new battles, makes views for
 * them a frame later, and takes the views back when battles are deleted or the root is disabled.
 * Changes go into the battle manager, reach the root on Shout, and turn into views on the next
 * Frame. The add and remove broadcasts are recorded as the number of views in each.
 */
using Engine.Objects;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Battles.Scene;

public sealed class BattleRootBehaviourTests : IDisposable
{
    private readonly MarchesHost _host = new();
    private readonly List<int> _added = [];
    private readonly List<int> _removed = [];

    public BattleRootBehaviourTests()
    {
        KingdomBehaviourBroadcaster.OnBattleAdd += OnAdded;
        KingdomBehaviourBroadcaster.OnBattleRemove += OnRemoved;
    }

    /// <summary>
    /// The broadcaster's events are static and outlive the test, so the handlers must be detached
    /// or they would go on receiving broadcasts from later tests.
    /// </summary>
    public void Dispose()
    {
        KingdomBehaviourBroadcaster.OnBattleAdd -= OnAdded;
        KingdomBehaviourBroadcaster.OnBattleRemove -= OnRemoved;
        _host.Dispose();
    }

    private BattleManager Battles => _host.Managers.BattleManager;

    [Fact]
    public void Battles_get_objects_a_frame_later_that_run_their_timelines_near_the_camera_and_give_them_back_when_they_go()
    {
        // Stored before the root exists, so this battle shows that the root also picks up those
        // already known.
        var known = _host.Battle(1, hex: new Hex(100, 100));
        var root = new SceneObject("battles_root").AddComponent<BattleRootBehaviour>();
        // The container is there at once, but the view has to wait for a frame.
        Assert.Null(root.Container!.Find(known));
        Frame();
        var shown = root.Container.Find(known)!;
        Assert.Equal(known.Hex.World3D.x, shown.SceneObject.Position.X, 3);
        Assert.Equal([1], _added);

        var far = _host.Battle(2, hex: new Hex(100, 300));
        var near = _host.Battle(3, hex: Hex.Center.NeighborNorthWest);
        _host.Shout();
        Frame();
        Assert.Null(root.Container.Find(far));
        var view = root.Container.Find(near)!;
        // The view needs a further frame of its own before its timeline reaches the March state.
        Frame();
        Assert.Equal(BattleState.March, view.Scheduler.State);

        // A removal is delivered as an upsert of a record marked Deleted.
        Battles.Upsert([new BattleDataRecord { InstanceId = 3, Deleted = true, TargetHex = near.Hex }]);
        _host.Shout();

        Assert.Null(root.Container.Find(near));
        // The view is emptied and switched off, not destroyed, which is how it goes back to the
        // container.
        Assert.Null(view.Value);
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.Equal([1], _removed);
    }

    [Fact]
    public void The_same_battle_upserted_twice_in_a_frame_gets_one_view_and_one_removed_while_waiting_gets_none()
    {
        var root = new SceneObject("battles_root").AddComponent<BattleRootBehaviour>();
        var twice = _host.Battle(1, hex: Hex.Center.NeighborNorthWest);
        _host.Shout();
        // The same id with another impact time, delivered before any frame, so battle 1 is still
        // waiting in the queue.
        _host.Battle(1, hex: Hex.Center.NeighborNorthWest, impactIn: 20);
        _host.Shout();
        var gone = _host.Battle(2, hex: Hex.Center.NeighborNorthWest.NeighborNorthWest);
        _host.Shout();
        // Three deliveries leave two candidates, battles 1 and 2, because the second upsert of
        // battle 1 adds no entry.
        Assert.Equal(2, root.Candidates.Count);

        Battles.Upsert([new BattleDataRecord { InstanceId = 2, Deleted = true, TargetHex = gone.Hex }]);
        _host.Shout();
        Frame();

        Assert.Equal(1, root.Container!.MappedCount);
        Assert.NotNull(root.Container.Find(twice));
        // Battle 2 left the queue before it had a view, so no removal is broadcast for it.
        Assert.Empty(_removed);
    }

    [Fact]
    public void Disabling_the_root_while_it_creates_stops_the_routine_empties_the_queue_and_releases_every_view()
    {
        var root = new SceneObject("battles_root").AddComponent<BattleRootBehaviour>();
        // Battle 1 has its view by the time the root is disabled while battle 2 is still queued,
        // so both kinds of clean-up are covered.
        _host.Battle(1, hex: Hex.Center.NeighborNorthWest);
        _host.Shout();
        Frame();
        _host.Battle(2, hex: Hex.Center.NeighborNorthWest.NeighborNorthWest);
        _host.Shout();
        Assert.True(root.Creating);

        root.SceneObject.SetActive(false);

        Assert.False(root.Creating);
        Assert.Empty(root.Candidates);
        Assert.Equal(0, root.Container!.MappedCount);
        // Only the view that existed is announced as removed; the queued battle is dropped
        // silently.
        Assert.Equal([1], _removed);
    }

    [Fact]
    public void After_a_restart_resets_the_managers_the_root_still_hears_of_new_battles()
    {
        var root = new SceneObject("battles_root").AddComponent<BattleRootBehaviour>();
        // The root is made before the reset, so it gets a view for the new battle only if its link
        // to the manager survives or is renewed.
        Battles.Reset();
        GameStateHelper.Restart();

        var battle = _host.Battle(1, hex: Hex.Center.NeighborNorthWest);
        _host.Shout();
        Frame();

        Assert.NotNull(root.Container!.Find(battle));
    }

    private void Frame() => _host.Items.Model.Client.Host.Step();

    /// <summary>
    /// Stores one number per broadcast, so [1] means a single broadcast carrying one view.
    /// </summary>
    private void OnAdded(IReadOnlyCollection<BattleBehaviour> views) => _added.Add(views.Count);

    private void OnRemoved(IReadOnlyCollection<BattleBehaviour> views) => _removed.Add(views.Count);
}
