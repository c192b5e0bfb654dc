/*
 * Tests the handler that gives a march view its troop formation, plays beats on it and takes it
 * back when the view is used for another march. CreateModelByType begins a build, the host's
 * frames carry it on, and TroopModel then holds the formation. ResetForReuse lets it go, and a
 * later build may take it up again, in the same handler or in another one through
 * TroopFormationPool. Divided makes the marches with their troops, and Show builds one and returns
 * its formation. Some tests also measure that a reused handler allocates nothing when it begins a
 * build.
 */
using System.Numerics;
using Engine.Objects;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Client.Tests.Support;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Battles.Scene.Models;

public sealed class TroopModelHandlerTests : IDisposable
{
    private readonly MarchesHost _host = new();
    private readonly TroopModelHandler _handler;
    private readonly SceneObject _actor;
    private readonly HeroSquad _march;

    private const long FootmanKey = 9101;
    private const long ArcherKey = 9205;
    private const long HeroKey = 9501;

    /// <summary>
    /// The rows and templates must be in place before a march is built, since the build looks its
    /// troops and leader up by key. The hero's ResourceKey "h_01" is also the last part of the
    /// template path "hero_3d/h_01", and the two have to match for the leader to appear.
    /// </summary>
    public TroopModelHandlerTests()
    {
        MarchTemplates.Register();
        var tables = DataManager.Instance!.DataCaches;
        TableRows.Import(
            tables.Troop,
            TableRows.Row<TroopData>(FootmanKey, "<Tier>1</Tier><TroopCategory>Infantry</TroopCategory><TroopType>InfantryLight</TroopType>"),
            TableRows.Row<TroopData>(ArcherKey, "<Tier>5</Tier><TroopCategory>Ranged</TroopCategory><TroopType>RangedArcher</TroopType>"));
        TableRows.Import(tables.Unit, TableRows.Row<UnitData>(HeroKey, "<ResourceKey>h_01</ResourceKey><UnitCategory>Hero</UnitCategory>"));
        Engine.Templates.TemplateRegistry.Register("hero_3d/h_01", static b => b.Child("body", static _ => { }));
        var holder = new SceneObject("march");
        _handler = holder.AddComponent<TroopModelHandler>();
        _actor = new SceneObject("actor", holder);
        _march = _host.March(Record(1));
    }

    public void Dispose() => _host.Dispose();

    private Engine.Hosting.HeadlessHost Frames => _host.Items.Model.Client.Host;

    /// <summary>
    /// What the melee row plays now. It is null while the formation, its melee row or the row's
    /// player does not exist.
    /// </summary>
    private string? RowTrigger => _handler.TroopModel?.TroopsMelee?.AnimationInPlay?.Trigger;

    [Theory]
    [InlineData(HeroSquadStateType.Moving, true)]
    [InlineData(HeroSquadStateType.Returning, true)]
    [InlineData(HeroSquadStateType.Waiting, false)]
    [InlineData(HeroSquadStateType.Deploying, false)]
    public void A_formation_is_built_only_for_a_march_on_its_way(HeroSquadStateType state, bool built)
    {
        // The build is asked for in the same way in each case, so the state alone decides. Moving
        // and Returning give a formation. Waiting and Deploying leave TroopModel null even after
        // three frames.
        _handler.CreateModelByType(_actor, _march, state, lose: false, immediately: false);
        Frames.StepFrames(3);

        Assert.Equal(built, _handler.TroopModel is not null);
    }

    [Fact]
    public void A_standing_formation_refuses_another_build_and_a_release_mid_build_lets_the_next_build_anew()
    {
        _handler.CreateModelByType(_actor, _march, HeroSquadStateType.Moving, false, false);
        var first = _handler.TroopModel;
        // The formation of the first request is there as soon as the call returns, so the second
        // request finds it and must leave it alone.
        _handler.CreateModelByType(_actor, _march, HeroSquadStateType.Waiting, false, false);
        Assert.Same(first, _handler.TroopModel);

        // The handler stops building at once, while the old object is only checked for being
        // destroyed after the next frames. No frame lies between the release and the new request,
        // so the new build must not pick the old formation up.
        _handler.DestroyModel();
        Assert.False(_handler.Building);
        _handler.CreateModelByType(_actor, _march, HeroSquadStateType.Moving, false, false);
        Frames.StepFrames(2);

        Assert.True(first!.SceneObject.IsDestroyed);
        Assert.NotSame(first, _handler.TroopModel);
    }

    [Fact]
    public void Stay_plays_once_until_another_beat_and_move_plays_at_every_request()
    {
        Build();

        _handler.Stay();
        Frames.StepFrames(2);
        Assert.Equal("stay", RowTrigger);
        // "idle" is set on the row directly as a mark. If a repeated Stay played again, it would
        // overwrite the mark, so finding "idle" two frames later proves that the repeat was
        // dropped. The same mark before the second Move must be gone.
        _handler.TroopModel!.TroopsMelee!.AnimationInPlay!.Trigger = "idle";
        _handler.Stay();
        Frames.StepFrames(2);
        Assert.Equal("idle", RowTrigger);

        _handler.Move();
        _handler.TroopModel.TroopsMelee.AnimationInPlay.Trigger = "idle";
        _handler.Move();
        Frames.StepFrames(2);
        Assert.Equal("move", RowTrigger);
    }

    // Switched off (the handler, or its view's object), it plays no beat asked of it; switched on again it plays the
    // next, the second time as the first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_handler_switched_off_plays_no_beat_and_plays_again_once_switched_on(bool wholeView)
    {
        Build();
        var melee = _handler.TroopModel!.TroopsMelee!.AnimationInPlay!;
        var heard = new List<string?>();
        for (var round = 0; round < 2; round++)
        {
            // The mark shows whether a beat got through: it survives both requests made while
            // switched off, and the first Move after switching on replaces it.
            melee.Trigger = "idle";
            SwitchOn(false);
            _handler.Move();
            _handler.Stay();
            Frames.StepFrames(2);
            heard.Add(melee.Trigger);

            SwitchOn(true);
            _handler.Move();
            Frames.StepFrames(2);
            heard.Add(melee.Trigger);
        }

        Assert.Equal(["idle", "move", "idle", "move"], heard);

        // Switching the object off takes the whole view out of play, while Enabled stops the
        // handler component alone. Both ways must have the same effect on beats.
        void SwitchOn(bool on)
        {
            if (wholeView)
            {
                _handler.SceneObject.SetActive(on);
            }
            else
            {
                _handler.Enabled = on;
            }
        }
    }

    [Fact]
    public void The_first_battle_of_a_fresh_or_reused_handler_plays()
    {
        Build();
        _handler.Battle(_host.Battle(7), [new BattleData { ActionKey = "melee_attack", DelayTime = 0f }]);
        Assert.Equal(TroopModelHandler.ActionType.Battle, _handler.Current);

        // The reset must bring Current back to None, so that the second battle counts as a first
        // one again. That battle has no actions, so PendingBeats shows that nothing of the first
        // was carried over.
        _handler.ResetForReuse();
        Assert.Equal(TroopModelHandler.ActionType.None, _handler.Current);
        Build();
        _handler.Battle(_host.Battle(8), []);

        Assert.Equal(TroopModelHandler.ActionType.Battle, _handler.Current);
        Assert.Equal(0, _handler.TroopModel!.PendingBeats);
    }

    [Fact]
    public void Requests_waiting_for_the_formation_play_only_the_latest_once_it_appears()
    {
        // With no formation yet, the handler can only remember what is asked. The direction is the
        // later of the two requests, so it is applied when the formation appears and the move
        // before it is dropped.
        _handler.Move();
        _handler.SetDirection(new Vector3(1f, 0f, 0f));

        Build();
        Frames.StepFrames(3);

        Assert.NotEqual("move", RowTrigger);
        Assert.Equal(new Vector3(1f, 0f, 0f), _handler.TroopModel!.Direction);
    }

    /// <summary>
    /// In these cases 100 troops of a kind give 8 units and the large formation, and 5 give 2 units
    /// and the small one. The same object can be shown again only when both marches need the same
    /// size, so going from "inf100" to "inf5" expects a different one.
    /// </summary>
    public static TheoryData<string, string, bool, string> NextMarches => new()
    {
        // first march's troops, next march's troops, the same formation object shown, the next march's units
        { "inf100 arc100", "arc100", true, "common_arc(Clone) 8" },
        { "arc100", "inf100 arc100", true, "common_arc(Clone) 8, common_inf(Clone) 8" },
        { "inf100", "inf5", false, "common_inf(Clone) 2" },
        { "arc5", "inf100", false, "common_inf(Clone) 8" },
    };

    [Theory]
    [MemberData(nameof(NextMarches))]
    public void A_reused_handler_shows_its_next_marchs_troops_and_none_of_the_last_ones(string first, string next, bool same, string units)
    {
        var shown = Show(_handler, _actor, Divided(2, first));

        _handler.ResetForReuse();
        var again = Show(_handler, _actor, Divided(3, next));

        Assert.Equal(same, ReferenceEquals(shown, again));
        Assert.Equal(units, Units(again));
        // The last formation must live on in each case, whether it is shown again or only put
        // aside.
        Assert.False(shown.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Marches_of_two_sizes_in_turn_take_back_the_two_formations_each_time()
    {
        var large = Show(_handler, _actor, Divided(2, "inf100"));
        _handler.ResetForReuse();
        var small = Show(_handler, _actor, Divided(3, "arc5"));
        Assert.NotSame(large, small);
        // The large formation is waiting while the small one is shown. Each round of the loop then
        // swaps the two, with other troops than before, so the units counted must come from the
        // new march.
        Assert.Equal(1, TroopFormationPool.Waiting(TroopModelBehaviour.RootLarge));

        for (var round = 0; round < 2; round++)
        {
            _handler.ResetForReuse();
            Assert.Same(large, Show(_handler, _actor, Divided(10 + round, "arc100")));
            Assert.Equal("common_arc(Clone) 8", Units(large));
            _handler.ResetForReuse();
            Assert.Same(small, Show(_handler, _actor, Divided(20 + round, "inf5")));
            Assert.Equal("common_inf(Clone) 2", Units(small));
        }

        // The last one shown is small, so the large formation waits and no small one does.
        Assert.Equal((1, 0), (TroopFormationPool.Waiting(TroopModelBehaviour.RootLarge), TroopFormationPool.Waiting(TroopModelBehaviour.RootSmall)));
    }

    [Fact]
    public void A_formation_another_view_put_aside_moves_to_the_view_that_needs_its_size()
    {
        var large = Show(_handler, _actor, Divided(2, "inf100"));
        _handler.ResetForReuse();
        // The first handler now shows a small formation, which leaves its large one unclaimed for
        // the other view.
        Show(_handler, _actor, Divided(3, "inf5"));
        var other = new SceneObject("other march").AddComponent<TroopModelHandler>();
        var otherActor = new SceneObject("other actor", other.SceneObject);

        var taken = Show(other, otherActor, Divided(4, "arc100"));

        Assert.Same(large, taken);
        // Taking over a formation also moves it in the scene: it must hang under the actor of the
        // view that took it, or it would follow the wrong march.
        Assert.Same(otherActor, taken.SceneObject.Parent);
        Assert.Equal("common_arc(Clone) 8", Units(taken));
        Assert.Equal(0, TroopFormationPool.Waiting(TroopModelBehaviour.RootLarge));
    }

    /// <summary>
    /// The formation is the same in all three cases and only the leader varies. Led twice by the
    /// same model, it keeps the leader object. Led and then not, the leader is destroyed. Not led
    /// and then led, a new one is made.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_kept_leader_stays_only_for_a_march_led_by_the_same_model(bool firstLed, bool nextLed)
    {
        var first = Show(_handler, _actor, Divided(2, "inf100", firstLed));
        var leader = first.Leader;
        Assert.Equal(firstLed, leader is not null);

        _handler.ResetForReuse();
        var next = Show(_handler, _actor, Divided(3, "inf100", nextLed));

        Assert.Same(first, next);
        // The pattern asks for a leader that exists and is not destroyed, since a reference to a
        // destroyed object is not null.
        Assert.Equal(nextLed, next.Leader is { SceneObject.IsDestroyed: false });
        Assert.Equal(firstLed && nextLed, leader is not null && ReferenceEquals(leader, next.Leader));
        Assert.Equal(firstLed && !nextLed, leader is { SceneObject.IsDestroyed: true });
    }

    [Fact]
    public void A_defeated_formation_is_not_kept()
    {
        // The formation is built as defeated here. The reset must then destroy it and not put it
        // aside, so the next march of the same size gets a new one.
        _handler.CreateModelByType(_actor, Divided(2, "inf100"), HeroSquadStateType.Moving, lose: true, immediately: true);
        Frames.StepFrames(3);
        var defeated = _handler.TroopModel!;

        _handler.ResetForReuse();
        Frames.Step();

        Assert.True(defeated.SceneObject.IsDestroyed);
        Assert.NotSame(defeated, Show(_handler, _actor, Divided(3, "inf100")));
    }

    /// <summary>
    /// The limit counts for each size by itself. One view more than the limit leaves the pool full
    /// and one formation destroyed.
    /// </summary>
    [Theory]
    [InlineData(TroopFormationPool.Limit, TroopFormationPool.Limit, 0)]
    [InlineData(TroopFormationPool.Limit + 1, TroopFormationPool.Limit, 1)]
    public void The_pool_keeps_at_most_its_limit_of_one_size_and_destroys_the_rest(int views, int waiting, int destroyed)
    {
        var handlers = Enumerable.Range(0, views).Select(i => new SceneObject("march " + i).AddComponent<TroopModelHandler>()).ToList();
        BuildAll(handlers, 100, "inf5");
        var smalls = handlers.Select(static handler => handler.TroopModel!).ToList();
        foreach (var handler in handlers)
        {
            handler.ResetForReuse();
        }

        // Each handler now builds the other size, so none of them takes its small formation up
        // again. Every small one is then either waiting or destroyed, and the two counts add up to
        // the number of views. The ids start at 5000 to keep these marches apart from the first
        // ones.
        BuildAll(handlers, 5000, "inf100");

        Assert.Equal(waiting, TroopFormationPool.Waiting(TroopModelBehaviour.RootSmall));
        Assert.Equal(destroyed, smalls.Count(static formation => formation.SceneObject.IsDestroyed));
    }

    /// <summary>
    /// Builds at once, without waiting for a walk. The two frames let the formation and its rows
    /// settle before a test sends beats to them.
    /// </summary>
    private void Build()
    {
        _handler.CreateModelByType(_actor, _march, HeroSquadStateType.Moving, false, true);
        Frames.StepFrames(2);
    }

    // The troops a march view shows, by unit kind: its placed units that are shown.
    private static string Units(TroopModelBehaviour formation) => string.Join(", ", formation.SceneObject.GetComponentsInChildren<AnimationInPlay>()
        .Where(static unit => unit.SceneObject.Name.StartsWith("common_", StringComparison.Ordinal) && unit.SceneObject.ActiveInHierarchy)
        .GroupBy(static unit => unit.SceneObject.Name)
        .OrderBy(static kind => kind.Key, StringComparer.Ordinal)
        .Select(static kind => $"{kind.Key} {kind.Count()}"));

    /// <summary>
    /// Starts every build before stepping a frame, so that all the views hold a formation at the
    /// same time. Stepping in between would only cost time, as the frames are shared.
    /// </summary>
    private void BuildAll(List<TroopModelHandler> handlers, long firstId, string troops)
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i].CreateModelByType(handlers[i].SceneObject, Divided(firstId + i, troops), HeroSquadStateType.Moving, false, true);
        }

        Frames.StepFrames(3);
    }

    /// <summary>
    /// Returns the formation of an immediate build for the march. Three frames are stepped first,
    /// so that its units can be counted and anything replaced is gone by then.
    /// </summary>
    private TroopModelBehaviour Show(TroopModelHandler handler, SceneObject actor, HeroSquad march)
    {
        handler.CreateModelByType(actor, march, HeroSquadStateType.Moving, false, true);
        Frames.StepFrames(3);
        return handler.TroopModel!;
    }

    // Troops written as "inf100 arc5": footmen and archers with their counts.
    // A walking march's formation is built over as many frames as it takes to walk in its rows, and every object made for
    // the build lived as long: a crowd's were copied by every young collection. On a reused handler, with the formation
    // and its rows put aside before, the build under way runs on what the handler, the formation and its rows keep.
    [Fact]
    public void A_walking_march_s_build_runs_on_what_the_handler_the_formation_and_its_rows_keep()
    {
        _handler.CreateModelByType(_actor, Divided(2, "inf100 arc100"), HeroSquadStateType.Moving, lose: false, immediately: false);
        Frames.StepFrames(3);
        foreach (var id in new long[] { 3, 4 })
        {
            _handler.ResetForReuse();
            _handler.CreateModelByType(_actor, Divided(id, "inf100 arc100"), HeroSquadStateType.Moving, lose: false, immediately: false);
            Frames.StepFrames(3);

            // The build must still be under way when the handler is searched. With a finished
            // build, an empty result would say nothing about what a walk keeps alive.
            Assert.True(_handler.Building);
            Assert.Empty(MadeForTheBuild(_handler));
        }
    }

    // A crowd's thousand builds each began on a routine of their own, which lived as long as its march walked and was
    // held by the old handler. A reused handler begins its next walking build on the routine its last one ran on, the
    // last build stopped by the reuse one frame or twenty frames in; the first reuse may grow the scheduler's lists,
    // the two after it are measured.
    [Theory]
    [InlineData(20)]
    [InlineData(1)]
    public void A_reused_handler_begins_its_next_walking_build_without_making_anything(int framesBetween)
    {
        _handler.CreateModelByType(_actor, Divided(2, "inf100 arc100"), HeroSquadStateType.Moving, lose: false, immediately: false);
        Frames.StepFrames(framesBetween);
        foreach (var id in new long[] { 3, 4, 5 })
        {
            // The march is made before the measured stretch, so its own allocations do not count.
            // The same goes for the reset and the frame after it.
            var march = Divided(id, "inf100 arc100");
            _handler.ResetForReuse();
            Frames.StepFrames(1);

            var before = GC.GetAllocatedBytesForCurrentThread();
            _handler.CreateModelByType(_actor, march, HeroSquadStateType.Moving, lose: false, immediately: false);
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            Frames.StepFrames(framesBetween);

            // The build of march 3 is the first on a reused handler and is let off. Those of
            // marches 4 and 5 must allocate 0 bytes on this thread.
            Assert.True(id == 3 || made == 0, $"build {id}: {made} B");
            Assert.True(_handler.Building);
            Assert.NotNull(_handler.TroopModel);
        }
    }

    // The guardian's field path comes from the guardian tables; the game has no art for it, so its stand-in walks
    // beside the troops at their size, its name the path's.
    [Fact]
    public void A_march_with_its_guardian_shows_the_guardian_beside_its_troops()
    {
        const string Field = "guardian_3d/guardian_9_field";
        _handler.CreateModelByType(_actor, Divided(2, "inf100 arc100"), HeroSquadStateType.Moving, lose: false, immediately: true);
        Frames.StepFrames(2);

        _handler.CreateGuardianModel(Field);
        AnimationInPlay? guardian = null;
        // The guardian does not have to be there in the first frame, so the formation is asked
        // after each step, for at most 20 frames. GetGuardian answers through a callback, and the
        // loop stops once it has handed one over.
        for (var frame = 0; frame < 20 && guardian is null; frame++)
        {
            Frames.StepFrames(1);
            _handler.TroopModel!.GetGuardian(shown => guardian = shown);
        }

        Assert.NotNull(guardian);
        Assert.Contains(guardian.SceneObject.GetComponentsInChildren<Engine.World.ShapeRenderer>(), static shape => shape.Model == Field);
        Assert.InRange(guardian.SceneObject.GetComponentsInChildren<Engine.World.ShapeRenderer>().Max(static shape => shape.Size.Z), 0.1f, 1f);
    }

    // Every bind of a march without a guardian takes the guardian away from the formation: on a standing formation
    // that is done at once, with nothing made for it, each time.
    [Fact]
    public void Taking_the_guardian_from_a_standing_formation_makes_nothing()
    {
        _handler.CreateModelByType(_actor, Divided(2, "inf100 arc100"), HeroSquadStateType.Moving, lose: false, immediately: true);
        Frames.StepFrames(2);
        Assert.NotNull(_handler.TroopModel);
        // The first removal is left out of the measure, so anything done only once cannot count
        // against the rounds below.
        _handler.DestroyGuardianModel();

        for (var round = 0; round < 2; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            _handler.DestroyGuardianModel();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Frames.StepFrames(1);
        }
    }

    // The iterators and closures the compiler made, reached from the handler without passing through a scene object,
    // another component or a march.
    private static string[] MadeForTheBuild(TroopModelHandler handler)
    {
        // Objects are compared by reference, so two that are equal by value are both visited, and
        // a cycle of references ends at the first object seen before.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var next = new Queue<object>([handler]);
        var made = new List<string>();
        while (next.TryDequeue(out var current))
        {
            if (!seen.Add(current))
            {
                continue;
            }

            var name = current.GetType().Name;
            // Iterator and closure types have names that begin with '<'. "<>c" is left out because
            // it holds the lambdas that capture nothing, and its one instance is shared and not
            // made for a build.
            if (name.StartsWith('<') && name != "<>c")
            {
                made.Add(name);
            }

            // Each base type is asked for its own fields, because a search on the derived type
            // does not return the private fields of its bases.
            for (var type = current.GetType(); type is not null; type = type.BaseType)
            {
                foreach (var field in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
                {
                    // Strings, reflection data, scene objects, marches and all components but the
                    // handler itself end the walk. Without these stops it would run through the
                    // whole scene and report what belongs to others.
                    if (!field.FieldType.IsValueType && field.GetValue(current) is { } value
                        && value is not (string or System.Reflection.MemberInfo or SceneObject or HeroSquad) && (value is not Component || ReferenceEquals(value, handler)))
                    {
                        next.Enqueue(value);
                    }
                }
            }
        }

        return [.. made.Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// Makes a march and one division that names it as owner and current owner, which is how its
    /// troops are found. "inf100 arc5" becomes 100 of FootmanKey and 5 of ArcherKey: the first
    /// three letters choose the kind, and the rest is the count. A leader key of 0 means the march
    /// has no leader, and it is set before the march is made from the record.
    /// </summary>
    private HeroSquad Divided(long id, string troops, bool led = false)
    {
        var record = Record(id);
        record.LeaderHeroDataKey = led ? HeroKey : 0;
        var march = _host.March(record);
        _host.Managers.DivisionManager.Upsert([new DivisionDataRecord
        {
            InstanceId = id + 1000, UserInstanceId = Me, OwnerType = DivisionOwnerType.HeroSquad, OwnerInstanceId = id, CurrentOwnerType = DivisionOwnerType.HeroSquad, CurrentOwnerInstanceId = id,
            Troops = [.. troops.Split(' ').Select(static troop => new DivisionTroop { DataKey = troop.StartsWith("inf", StringComparison.Ordinal) ? FootmanKey : ArcherKey, Count = long.Parse(troop[3..], System.Globalization.CultureInfo.InvariantCulture) })],
        }]);
        return march;
    }

}
