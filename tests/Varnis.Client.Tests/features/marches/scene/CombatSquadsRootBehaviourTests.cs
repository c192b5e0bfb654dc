/*
 * Follows combat squads from their records to the objects that CombatSquadsRootBehaviour shows for
 * them, over route, ownership, zoom layer, removal and reuse. Put and Remove change the records
 * and shout the change, Root makes the behaviour under test, and stepping frames lets it hand out
 * objects and build formations. Delayed work runs only when a test advances the host's clock and
 * then calls RunDueActions. The last two tests leave the root out and drive a single
 * CombatSquadBehaviour directly, to catch the moment before its formation is built.
 */
using System.Numerics;
using Engine.Objects;
using Varnis.Client.Tests.Features.Kingdom;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches.Scene;

public sealed class CombatSquadsRootBehaviourTests : IDisposable
{
    private static readonly Hex Begin = new(500, 500);
    private static readonly Hex End = new(510, 500);

    private readonly MarchesHost _host = new();

    public CombatSquadsRootBehaviourTests() => MarchTemplates.Register();

    public void Dispose() => _host.Dispose();

    private Engine.Hosting.HeadlessHost Frames => _host.Items.Model.Client.Host;

    private CombatSquadManager Squads => _host.Managers.CombatSquadManager;

    /// <summary>
    /// With endedAgo at 0 the march begins now and ends endIn seconds on. Above 0, begin and end
    /// both fall that many seconds back and endIn has no effect: endedAgo = 10 gives a march that
    /// was over 10 s ago.
    /// </summary>
    private CombatSquadDataRecord Record(long id, bool deleted = false, long owner = 7, double endIn = 100, double endedAgo = 0) => new()
    {
        InstanceId = id,
        Deleted = deleted,
        OwnerInstanceId = owner,
        Schedule = new()
        {
            BeginHex = Begin,
            BeginTime = _host.Now.AddSeconds(-endedAgo),
            EndHex = End,
            EndTime = endedAgo > 0 ? _host.Now.AddSeconds(-endedAgo) : _host.Now.AddSeconds(endIn),
            State = HeroSquadStateType.Moving,
        },
    };

    /// <summary>
    /// Tests call this both before and after Root, so the root has to pick up squads that were
    /// already there as well as hear of new ones.
    /// </summary>
    private CombatSquad Put(CombatSquadDataRecord record)
    {
        Squads.Upsert([record]);
        _host.Shout();
        return Squads.FindByInstanceId(record.InstanceId)!;
    }

    /// <summary>
    /// A deletion travels the same way as an update: a record with the same id and Deleted set is
    /// upserted and shouted.
    /// </summary>
    private void Remove(long id)
    {
        Squads.Upsert([Record(id, deleted: true)]);
        _host.Shout();
    }

    /// <summary>
    /// The layer is set before the change is reported as ended, so whoever reacts to the report
    /// reads the new layer from the zoom.
    /// </summary>
    private static void Zoom(ViewLayerType layer)
    {
        FieldRig.MainZoom.ViewLayer = layer;
        GameStateHelper.EndChangeViewLayer(layer);
    }

    /// <summary>
    /// The behaviour is added while its object is inactive, so it starts only with SetActive(true),
    /// when it is fully in place.
    /// </summary>
    private static CombatSquadsRootBehaviour Root()
    {
        var root = new SceneObject("combat_squads_root");
        root.SetActive(false);
        var behaviour = root.AddComponent<CombatSquadsRootBehaviour>();
        root.SetActive(true);
        return behaviour;
    }

    [Fact]
    public void A_squad_walks_its_route_as_a_small_orc_formation_under_a_neutral_line()
    {
        var squad = Put(Record(1));
        var root = Root();
        Frames.StepFrames(5);

        var view = root.Find(squad)!;
        Assert.Equal("1:CombatSquad", view.SceneObject.Name);
        Assert.NotNull(view.SceneObject.GetComponent<MovingObjectPickerBehaviour>());
        Assert.Equal(TeamType.Neutrality, view.TargetIndicator!.Group);
        Assert.Equal(squad.ScheduleCenter.EndPosition, view.TargetIndicator.DestinationMark!.LocalPosition);
        Assert.NotNull(view.Model);
        Assert.Equal(2, TroopModelBehaviour.GetModelCount(0));
        var placed = view.SceneObject.Position;
        // The march has only just begun, yet the object stands a fifth of the way along the route
        // and not at its beginning. Ten seconds later it only has to be nearer the end than this.
        Assert.True(Vector3.Distance(Vector3.Lerp(squad.ScheduleCenter.BeginPosition, squad.ScheduleCenter.EndPosition, 0.2f), placed) < 0.05f);

        Frames.RunFor(10f);

        Assert.False(view.Building, "still building");
        Assert.True(Vector3.Distance(squad.ScheduleCenter.EndPosition, view.SceneObject.Position) < Vector3.Distance(squad.ScheduleCenter.EndPosition, placed));
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(MarchesHost.Me, true)]
    public void A_squad_owned_by_the_local_players_id_gets_an_important_formation(long owner, bool important)
    {
        var squad = Put(Record(1, owner: owner));
        var root = Root();
        Frames.StepFrames(5);

        Assert.Equal(important, root.Find(squad)!.Model!.IsImportantTroop);
    }

    [Fact]
    public void Away_from_the_closest_layer_no_object_is_made_the_middle_keeps_its_own_and_the_farthest_gives_all_back()
    {
        FieldRig.Create();
        var first = Put(Record(1));
        var root = Root();
        Frames.StepFrames(3);

        // On the middle layer the first squad keeps the object it got on the closest one, while
        // the second, which arrives now, gets none.
        Zoom(ViewLayerType.Layer2);
        var second = Put(Record(2));
        Frames.StepFrames(3);
        Assert.NotNull(root.Find(first));
        Assert.Null(root.Find(second));

        Zoom(ViewLayerType.Layer3);
        Frames.StepFrames(1);
        Assert.Empty(root.Shown);
        // The pool is back at its full count, so no object was lost on the way. The squads
        // themselves stay in the manager, which is what lets both be shown again after the zoom
        // back in.
        Assert.Equal(CombatSquadsRootBehaviour.PoolingCount, root.Pooled);
        Assert.Equal(2, Squads.All.Count);

        Zoom(ViewLayerType.Layer2);
        Zoom(ViewLayerType.Layer1);
        Frames.StepFrames(3);
        Assert.NotNull(root.Find(first));
        Assert.NotNull(root.Find(second));
    }

    [Fact]
    public void A_squad_removed_while_it_waits_for_an_object_never_gets_one()
    {
        var root = Root();
        // No frame runs between Put and Remove, so the squad is still in the queue when it goes.
        // The root must drop it from there too, hence the check on Waiting besides Shown.
        Put(Record(1));
        Remove(1);
        Frames.StepFrames(3);

        Assert.Empty(root.Shown);
        Assert.Equal(0, root.Waiting);
    }

    [Fact]
    public void Each_removal_gives_its_own_objects_back_ten_seconds_after_it_and_the_object_acts_then_ends_meanwhile()
    {
        var first = Put(Record(1, endIn: 0.5));
        var second = Put(Record(2, endIn: 0.5));
        var root = Root();
        Frames.StepFrames(5);
        var firstView = root.Find(first)!;

        // The two removals lie 6 s apart so that their delays overlap. After the next 4.5 s the
        // first is 10.5 s old and gives its object back, while the second is only 4.5 s old and
        // keeps its own; 6 s more bring the second to 10.5 s. A single timer shared by both would
        // fail one of these checks.
        Remove(1);
        _host.Advance(6);
        _host.RunDueActions();
        Remove(2);
        Frames.StepFrames(1);
        // The line and the formation go soon after the removal, long before the object itself is
        // returned.
        Assert.Null(firstView.Model);
        Assert.Null(firstView.TargetIndicator);

        _host.Advance(4.5);
        _host.RunDueActions();
        Assert.Null(root.Find(first));
        Assert.False(firstView.SceneObject.ActiveSelf);
        Assert.NotNull(root.Find(second));

        _host.Advance(6);
        _host.RunDueActions();
        Assert.Empty(root.Shown);
    }

    [Fact]
    public void An_end_heard_before_the_formation_was_built_leaves_neither_line_nor_formation()
    {
        var squad = Put(Record(1));
        var view = new SceneObject("view").AddComponent<CombatSquadBehaviour>();
        view.Initialize(squad);
        // The squad is turned into one that has already ended after the view was bound but before
        // any frame ran, so Do reports the end to a view whose formation is not there yet.
        squad.Record.Deleted = true;
        squad.Record.Schedule!.EndTime = _host.Now.AddSeconds(-10);

        squad.ScheduleCenter.Do();
        Frames.StepFrames(5);

        Assert.False(view.Building);
        Assert.Null(view.Model);
        Assert.Null(view.TargetIndicator);
        // Inactive children are counted too, so a formation that was built late and merely hidden
        // would fail the test.
        Assert.Empty(view.SceneObject.GetComponentsInChildren<TroopModelBehaviour>(includeInactive: true));
    }

    [Fact]
    public void An_object_released_while_its_formation_is_built_builds_anew_for_the_next_squad()
    {
        var first = Put(Record(1));
        var second = Put(Record(2));
        var view = new SceneObject("view").AddComponent<CombatSquadBehaviour>();
        view.Initialize(first);
        // Do starts the first squad's formation, and the release follows before a frame can finish
        // it. Building must drop at once, or the second squad would find the view still busy.
        first.ScheduleCenter.Do();

        view.Release();
        Assert.False(view.Building);
        view.Initialize(second);
        second.ScheduleCenter.Do();
        Frames.StepFrames(5);

        Assert.Same(second, view.CombatSquad);
        Assert.NotNull(view.Model);
        // Exactly one formation shows that the abandoned build did not add its own later, beside
        // the second squad's.
        Assert.Single(view.SceneObject.GetComponentsInChildren<TroopModelBehaviour>(includeInactive: true));
    }
}
