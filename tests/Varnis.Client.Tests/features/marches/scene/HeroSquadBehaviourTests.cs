/*
 * Checks the view of a hero squad's march: what it shows when bound, how it moves, and above all
 * that a pooled view carries nothing over from one march to the next. Initialize binds a march and
 * Release frees the view for another; frames are stepped in between because the line and the
 * formation are not expected at once. The reuse tests mostly rebind the same view twice, so that a
 * leftover that shows only on a later round is caught as well. ViewObjectsHolding and References
 * walk the view's objects by reflection to find who still refers to a march.
 */
using System.Numerics;
using Engine.Objects;
using Engine.World;
using EngineHelper;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Marches.Scene;

public sealed class HeroSquadBehaviourTests : IDisposable
{
    private readonly MarchesHost _host = new();

    public HeroSquadBehaviourTests() => MarchTemplates.Register();

    public void Dispose() => _host.Dispose();

    private Engine.Hosting.HeadlessHost Frames => _host.Items.Model.Client.Host;

    /// <summary>
    /// Zero and below share the lowest speed, 1.5. One and two accelerations give 3 and 5, but five
    /// give only 7, where two more per step would have made 11.
    /// </summary>
    [Theory]
    [InlineData(-1, 1.5f)]
    [InlineData(0, 1.5f)]
    [InlineData(1, 3f)]
    [InlineData(2, 5f)]
    [InlineData(5, 7f)]
    public void The_route_line_scrolls_faster_with_each_acceleration(int accelerations, float speed) =>
        Assert.Equal(speed, HeroSquadBehaviour.LineSpeed(accelerations));

    [Fact]
    public void A_march_object_is_the_march_with_its_line_its_formation_and_its_state_machine()
    {
        var march = _host.March(Record(1));
        var view = new SceneObject("view").AddComponent<HeroSquadBehaviour>();

        view.Initialize(march, null);
        Frames.StepFrames(5);

        Assert.EndsWith(":HeroSquad", view.SceneObject.Name);
        Assert.Equal(HeroSquadScheduler.StateType.Moving, view.Scheduler.State);
        var line = view.TargetIndicator!;
        Assert.Equal(TeamType.Me, line.Group);
        Assert.NotNull(line.DepartureMark);
        Assert.NotNull(view.SceneObject.GetComponent<TroopModelHandler>()!.TroopModel);
        // The destination mark is compared in relative coordinates, as a local position, and not
        // with the tile's place in the world.
        Assert.Equal(march.ScheduleCenter.RelativeTargetPosition.ToEngineForm(), line.DestinationMark!.LocalPosition);
    }

    [Fact]
    public void The_actor_walks_from_where_the_march_is_toward_its_target_over_the_time_left()
    {
        // A start 50 s ago puts the actor at half the route, so the whole march takes 100 s. The
        // 10 s run below is then a tenth of the route, and the range from 0.05 to 0.15 leaves room
        // for frame steps.
        var march = _host.March(Record(1, start: TimeHelper.UtcNow.AddSeconds(-50)));
        var view = new SceneObject("view").AddComponent<HeroSquadBehaviour>();
        var start = march.ScheduleCenter.RelativeStartPosition.ToEngineForm();
        var target = march.ScheduleCenter.RelativeTargetPosition.ToEngineForm();

        view.Initialize(march, null);
        // The position is read right after Initialize, before any frame, so it shows where the
        // actor is placed and not where it has walked to.
        var placed = view.Models.Actor!.Position;
        Frames.RunFor(10f);

        Assert.True(Vector3.Distance(Vector3.Lerp(start, target, 0.5f), placed) < 0.05f);
        var walked = Vector3.Distance(placed, view.Models.Actor.Position);
        Assert.InRange(walked, 0.05f * Vector3.Distance(start, target), 0.15f * Vector3.Distance(start, target));
    }

    // The flag is taken when the actor is made: the player's own march always, another's only at the higher qualities.
    [Theory]
    [InlineData(Me, QualityLevelType.Low, true)]
    [InlineData(Other, QualityLevelType.Low, false)]
    [InlineData(Other, QualityLevelType.TempLow, false)]
    [InlineData(Other, QualityLevelType.High, true)]
    public void The_marchs_actor_plays_its_models_effects_for_the_players_own_march_or_at_the_higher_qualities(long owner, QualityLevelType quality, bool effects)
    {
        // The quality has to be set before Initialize, which makes the actor; a later change would
        // come after the flag was taken.
        GameManager.Instance!.QualityLevel = quality;
        var view = new SceneObject("view").AddComponent<HeroSquadBehaviour>();
        view.Initialize(_host.March(Record(1, user: owner)), null);
        var actor = view.Models.Actor!.GetComponent<ActorUsingAnimationInPlay>()!;

        actor.SetModel(new SceneObject("figure"), null, null);
        actor.SetTrigger("move");

        Assert.Equal(effects, actor.Model!.EffectUsing);
    }

    [Theory]
    [InlineData(HeroSquadStateType.Deploying, MovingEventType.Deploy)]
    [InlineData(HeroSquadStateType.Waiting, MovingEventType.Waiting)]
    public void A_march_that_stays_at_its_target_shows_no_line_and_no_formation(HeroSquadStateType state, MovingEventType type)
    {
        // The event lies at position 1, the far end of the route, so the march has nothing left to
        // walk and the view has no route to draw.
        var record = WithEvent(Record(1, SchedulePlayPurposeType.Harvest, state), type, 1f);
        var march = _host.March(record);
        var view = new SceneObject("view").AddComponent<HeroSquadBehaviour>();

        view.Initialize(march, null);
        Frames.StepFrames(3);

        Assert.Null(view.TargetIndicator);
        // The actor still exists on a march that stays; it is only switched off, so the test asks
        // for its active state and not for null.
        Assert.False(view.Models.Actor!.ActiveSelf);
        Assert.Null(view.SceneObject.GetComponent<TroopModelHandler>()!.TroopModel);
    }

    [Fact]
    public void A_reused_object_forgets_the_march_it_showed()
    {
        var first = _host.March(Record(1));
        var second = _host.March(Record(2, user: Other));
        var view = new SceneObject("view").AddComponent<HeroSquadBehaviour>();
        view.Initialize(first, null);
        Frames.StepFrames(3);
        var handler = view.SceneObject.GetComponent<TroopModelHandler>()!;
        // The formation is put into a battle on purpose, to give the view a state that could leak.
        // After the rebind the handler must have left it, and the line must carry the side of the
        // second march's owner.
        handler.Battle(_host.Battle(9), []);

        view.Release();
        Frames.StepFrames(1);
        Assert.Null(view.TargetIndicator);
        view.Initialize(second, null);
        Frames.StepFrames(3);

        Assert.Equal(TeamType.Neutrality, view.TargetIndicator!.Group);
        Assert.Same(second, view.Value);
        Assert.NotEqual(TroopModelHandler.ActionType.Battle, handler.Current);
    }

    // Each march walks its own leg; the line of the one before must leave no point, side or speed behind, twice over.
    [Fact]
    public void A_reused_object_shows_its_kept_line_again_for_the_march_it_shows_now_and_takes_it_along_when_destroyed()
    {
        _host.Managers.UserManager.Upsert([new Varnis.Shared.DataRecords.UserDataRecord { InstanceId = Me }, new Varnis.Shared.DataRecords.UserDataRecord { InstanceId = Other }]);
        var first = Record(1);
        var second = Record(2, user: Other);
        // The second march differs in its target and the third in its starting hex, so a point
        // left over from either end of the line shows up in the position checks.
        second.TargetEventHex = new Varnis.Shared.HexLibrary.Hex(130, 90);
        var third = Record(3);
        third.LastHex = new Varnis.Shared.HexLibrary.Hex(90, 120);
        var marches = new[] { first, second, third }.Select(_host.March).ToArray();
        var view = new SceneObject("view").AddComponent<HeroSquadBehaviour>();
        view.Initialize(marches[0], null);
        Frames.StepFrames(3);
        var line = view.TargetIndicator!;

        // The sides go from Me to Neutrality and back to Me, so a side kept from the march before
        // is wrong in both rounds.
        foreach (var (march, side) in new[] { (marches[1], TeamType.Neutrality), (marches[2], TeamType.Me) })
        {
            view.Release();
            Frames.StepFrames(1);
            Assert.Null(view.TargetIndicator);
            // Release takes the line away from the view but does not destroy it. The same instance
            // has to come back after the next Initialize, which the Assert.Same below checks.
            Assert.False(line.SceneObject.IsDestroyed);

            view.Initialize(march, null);
            Frames.StepFrames(6);

            Assert.Same(line, view.TargetIndicator);
            Assert.Equal(side, line.Group);
            var from = HeroSquadBehaviour.InitialLinePosition(march);
            var to = march.ScheduleCenter.RelativeTargetPosition.ToEngineForm();
            // The renderer must hold exactly these two points in this order; an extra point from
            // an earlier leg would make the lists differ. The two marks must stand on the same
            // ends.
            Assert.Equal([from, to], line.Line!.GetComponent<LineRenderer>()!.GetPositions());
            Assert.Equal((from, to), (line.DepartureMark!.LocalPosition, line.DestinationMark!.LocalPosition));
        }

        // The view is released first, so the line is no longer reachable through TargetIndicator
        // when the view is destroyed. It must go with the view all the same, or each discarded
        // view would leave a line behind.
        view.Release();
        view.SceneObject.Destroy();
        Frames.StepFrames(1);
        Assert.True(line.SceneObject.IsDestroyed);
    }

    // The view, its models and its state machine each keep their handlers across reuse: the march shown before must
    // reach none of them, twice over.
    [Fact]
    public void A_reused_object_hears_only_the_march_it_shows_now()
    {
        var marches = new[] { _host.March(Record(1)), _host.March(Record(2)), _host.March(Record(3)) };
        var view = new SceneObject("view").AddComponent<HeroSquadBehaviour>();
        view.Initialize(marches[0], null);
        Frames.StepFrames(3);

        foreach (var (shown, before) in new[] { (marches[1], marches[0]), (marches[2], marches[1]) })
        {
            view.Release();
            view.Initialize(shown, null);
            Frames.StepFrames(3);
            // These steps are raised on the march shown before. If any part of the view still
            // listened to it, the line would vanish, the actor would switch off or the state would
            // leave Moving.
            before.SetStepWaiting();
            before.SetStepBattleEngageStart();

            Assert.NotNull(view.TargetIndicator);
            Assert.True(view.Models.Actor!.ActiveSelf);
            Assert.Equal(HeroSquadScheduler.StateType.Moving, view.Scheduler.State);
        }

        // The same step on the march shown now does take effect, which proves that the silence
        // above comes from dropped handlers and not from a call that does nothing.
        marches[2].SetStepWaiting();
        Assert.Null(view.TargetIndicator);
        Assert.False(view.Models.Actor!.ActiveSelf);
    }

    // A pooled view is old by the time it shows a new march: every object of the view that keeps the march is a pointer
    // from an old object to a young one, which each young collection scans. The view's parts read it from the relay,
    // which holds it where the ring and its listeners watch it, an element of the array shared by places made one after
    // the other; a march with troops and one with a collector, each bound to a reused view twice.
    [Theory]
    [InlineData(SchedulePlayPurposeType.CastleBattle)]
    [InlineData(SchedulePlayPurposeType.Harvest)]
    public void A_reused_object_keeps_the_march_it_shows_in_one_place(SchedulePlayPurposeType purpose)
    {
        var view = new SceneObject("view").AddComponent<HeroSquadBehaviour>();
        // The first march only makes the view an old, used one; what is measured are the two
        // rebinds after it.
        view.Initialize(_host.March(Record(1, purpose)), null);
        Frames.StepFrames(6);

        foreach (var id in new long[] { 2, 3 })
        {
            var march = _host.March(Record(id, purpose));
            view.Release();
            view.Initialize(march, null);
            Frames.StepFrames(6);

            // Exactly one holder is allowed, and it must be an object array. A component that kept
            // the march in a field of its own would be listed under its own type name, because the
            // search starts from the components.
            Assert.Equal(["Object[]"], ViewObjectsHolding(view.SceneObject, march));
            Assert.Same(march, view.GetComponent<MarchEventRelay>()!.March);
        }
    }

    // A pooled view is renamed at every bind: views bound to marches of one owner, and a view bound again, take the
    // one name made for that owner instead of a new text each.
    [Fact]
    public void Views_of_one_owners_marches_share_the_name_made_for_the_owner()
    {
        var first = new SceneObject("first").AddComponent<HeroSquadBehaviour>();
        var second = new SceneObject("second").AddComponent<HeroSquadBehaviour>();
        first.Initialize(_host.March(Record(1)), null);
        second.Initialize(_host.March(Record(2)), null);
        // The name is kept from before the release, so the checks below compare the later names
        // with that instance. Assert.Same compares references: an equal text built a second time
        // would fail.
        var name = first.SceneObject.Name;

        first.Release();
        first.Initialize(_host.March(Record(3)), null);

        Assert.EndsWith(":HeroSquad", name);
        Assert.Same(name, second.SceneObject.Name);
        Assert.Same(name, first.SceneObject.Name);
    }

    /// <summary>
    /// Changes the given record and returns the same one. The march gets two events, a start at 0
    /// and the wanted one at the given position, both at the time of the last state change, and the
    /// wanted one is also set as the current event.
    /// </summary>
    private static Varnis.Shared.DataRecords.HeroSquadDataRecord WithEvent(Varnis.Shared.DataRecords.HeroSquadDataRecord record, MovingEventType type, float position)
    {
        record.MovingEvents = [(0f, record.StateChangeStartTime, MovingEventType.Start), (position, record.StateChangeStartTime, type)];
        record.MovingEventType = type;
        record.MovingEventPosition = position;
        return record;
    }

    // The types of the objects, reached from the components of the view's objects without passing through a scene
    // object, a component, a march or a record, that hold the march in a field or an element.
    private static string[] ViewObjectsHolding(SceneObject view, HeroSquad march)
    {
        // Objects are told apart by reference, not by Equals, so two equal ones are both searched,
        // while a cycle ends at the first object met again.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        // Inactive children are included, since a part that is switched off can still hold the
        // march.
        var next = new Queue<object>(view.GetComponentsInChildren<Component>(includeInactive: true));
        var holders = new List<string>();
        while (next.TryDequeue(out var current))
        {
            if (!seen.Add(current))
            {
                continue;
            }

            foreach (var value in References(current))
            {
                // This test comes before the exclusions below, so a reference to the march is
                // counted although the march itself is never searched. An object that holds it in
                // two fields is listed twice, which keeps a double reference from passing as one.
                if (ReferenceEquals(value, march))
                {
                    holders.Add(current.GetType().Name);
                }
                else if (value is not (string or System.Reflection.MemberInfo or SceneObject or Component or HeroSquad)
                    && value.GetType().Assembly != typeof(Varnis.Shared.DataRecords.HeroSquadDataRecord).Assembly)
                {
                    next.Enqueue(value);
                }
            }
        }

        // Sorted, so that the result does not depend on the order in which the objects were
        // reached.
        return [.. holders.Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// Gives the non-null values that an object refers to directly, one level deep; the caller's
    /// queue does the rest. Arrays are handled apart because their elements are not fields.
    /// </summary>
    private static IEnumerable<object> References(object holder)
    {
        if (holder is Array array)
        {
            // The element type is checked once for the whole array, so a large buffer of numbers
            // is skipped without boxing its elements.
            if (MayHoldReferences(array.GetType().GetElementType()!))
            {
                foreach (var element in array)
                {
                    if (element is not null)
                    {
                        yield return element;
                    }
                }
            }

            yield break;
        }

        // Private fields of a base class are not returned for the derived type, so the walk climbs
        // through the base types. DeclaredOnly keeps inherited fields from being met again on the
        // way, which would list one holder twice.
        for (var type = holder.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
            {
                // The declared type is tested first, so GetValue is not called for numbers, enums
                // or pointers. A null field is skipped by the pattern, and a struct comes back as
                // a box that is then searched like any other object.
                if (MayHoldReferences(field.FieldType) && field.GetValue(holder) is { } value)
                {
                    yield return value;
                }
            }
        }
    }

    // A struct is walked through as a copy of its fields.
    private static bool MayHoldReferences(Type type) => !type.IsPrimitive && !type.IsEnum && !type.IsPointer && type != typeof(decimal) && !type.IsByRefLike;
}
