using System.Reflection;
using Engine.Objects;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Marches.Scene;

public sealed class MarchEventRelayTests : IDisposable
{
    private readonly MarchesHost _host = new();
    private readonly List<string> _heard = [];

    public MarchEventRelayTests() => MarchTemplates.Register();

    public void Dispose() => _host.Dispose();

    // Four parts that hear some events in common, joined as a view's parts join: each must hear each of its events
    // once, in the order the parts joined, on the view's third march as on its first; the marches before reach none.
    [Fact]
    public void Each_part_hears_each_of_its_events_once_in_joining_order_after_the_view_moves_on_twice()
    {
        var relay = new SceneObject("view").AddComponent<MarchEventRelay>();
        var parts = new[]
        {
            Part("view", MarchEvent.Deselected, MarchEvent.StepMoving, MarchEvent.StepWaiting),
            Part("models", MarchEvent.StepMoving, MarchEvent.Focused, MarchEvent.StepWaiting),
            Part("extra", MarchEvent.StepMoving),
            Part("scheduler", MarchEvent.StepWaiting, MarchEvent.RecordChanged, MarchEvent.StepMoving),
        };
        var marches = new[] { _host.March(Record(1)), _host.March(Record(2)), _host.March(Record(3)) };

        for (var shown = 0; shown < marches.Length; shown++)
        {
            foreach (var part in parts)
            {
                relay.Leave(part);
            }

            foreach (var part in parts)
            {
                relay.Join(marches[shown], part);
            }

            _heard.Clear();
            foreach (var march in marches)
            {
                foreach (var told in MarchEvent.All)
                {
                    Raise(march, told);
                }
            }

            Assert.Same(marches[shown], relay.March);
            Assert.Equal(
                [
                    $"view {marches[shown].Record.InstanceId} Deselected",
                    $"models {marches[shown].Record.InstanceId} Focused",
                    $"scheduler {marches[shown].Record.InstanceId} RecordChanged",
                    $"view {marches[shown].Record.InstanceId} StepMoving",
                    $"models {marches[shown].Record.InstanceId} StepMoving",
                    $"extra {marches[shown].Record.InstanceId} StepMoving",
                    $"scheduler {marches[shown].Record.InstanceId} StepMoving",
                    $"view {marches[shown].Record.InstanceId} StepWaiting",
                    $"models {marches[shown].Record.InstanceId} StepWaiting",
                    $"scheduler {marches[shown].Record.InstanceId} StepWaiting",
                ],
                _heard);
        }
    }

    // The real view's parts hear every one of these events between them: while it shows a march, each event of that
    // march has one handler more than without the view, and a march the view has left has none of it.
    [Fact]
    public void A_view_puts_one_handler_on_each_event_of_the_march_it_shows_and_takes_it_off_when_it_moves_on()
    {
        var marches = new[] { _host.March(Record(1)), _host.March(Record(2)), _host.March(Record(3)) };
        var without = marches.Select(march => MarchEvent.All.Select(told => Handlers(march, told)).ToArray()).ToArray();
        var view = new SceneObject("view").AddComponent<HeroSquadBehaviour>();

        for (var shown = 0; shown < marches.Length; shown++)
        {
            view.Initialize(marches[shown], null);

            for (var m = 0; m < marches.Length; m++)
            {
                var expected = without[m].Select(count => m == shown ? count + 1 : count);
                Assert.Equal(expected, MarchEvent.All.Select(told => Handlers(marches[m], told)));
            }
        }

        view.Release();
        Assert.Null(view.GetComponent<MarchEventRelay>()!.March);
        Assert.Equal(without[2], MarchEvent.All.Select(told => Handlers(marches[2], told)));
    }

    [Fact]
    public void A_part_that_leaves_while_an_event_is_told_hears_no_more_of_it_and_one_that_joins_hears_the_next()
    {
        var relay = new SceneObject("view").AddComponent<MarchEventRelay>();
        var march = _host.March(Record(1));
        var last = Part("last", MarchEvent.StepWaiting);
        var late = Part("late", MarchEvent.StepWaiting);
        var first = new MarchHandlers
        {
            {
                MarchEvent.StepWaiting, m =>
                {
                    _heard.Add("first");
                    relay.Leave(last);
                    relay.Join(m, late);
                }
            },
        };
        relay.Join(march, first);
        relay.Join(march, Part("middle", MarchEvent.StepWaiting));
        relay.Join(march, last);

        march.SetStepWaiting();
        relay.Leave(first);
        march.SetStepWaiting();

        Assert.Equal(["first", $"middle {march.Record.InstanceId} StepWaiting", $"middle {march.Record.InstanceId} StepWaiting", $"late {march.Record.InstanceId} StepWaiting"], _heard);
    }

    // Parts leave from the front, the middle and the end of the joined list while others stay, outside any telling:
    // those left keep their joining order, one joining again comes after them, and a second leaving closes up the
    // list the same way.
    [Theory]
    [InlineData(0, 0, "b|c", "b|c|a", "b|c")]
    [InlineData(1, 1, "a|c", "a|c|b", "a|c")]
    [InlineData(2, 0, "a|b", "a|b|c", "b|c")]
    [InlineData(1, 2, "a|c", "a|c|b", "a|b")]
    public void Parts_left_after_a_leaving_keep_their_order_and_one_joining_again_comes_last(int leaving, int thenLeaving, string afterLeaving, string afterJoining, string afterSecondLeaving)
    {
        var relay = new SceneObject("view").AddComponent<MarchEventRelay>();
        var march = _host.March(Record(1));
        var parts = new[] { Part("a", MarchEvent.StepMoving), Part("b", MarchEvent.StepMoving), Part("c", MarchEvent.StepMoving) };
        foreach (var part in parts)
        {
            relay.Join(march, part);
        }

        relay.Leave(parts[leaving]);
        Assert.Equal(afterLeaving, Heard(march));
        relay.Join(march, parts[leaving]);
        Assert.Equal(afterJoining, Heard(march));
        relay.Leave(parts[thenLeaving]);
        Assert.Equal(afterSecondLeaving, Heard(march));
        Assert.Same(march, relay.March);
    }

    [Fact]
    public void A_part_cannot_join_with_another_march_while_the_view_shows_one_nor_hear_an_event_twice()
    {
        var relay = new SceneObject("view").AddComponent<MarchEventRelay>();
        var part = Part("view", MarchEvent.StepMoving);
        relay.Join(_host.March(Record(1)), part);

        Assert.Throws<InvalidOperationException>(() => relay.Join(_host.March(Record(2)), Part("models", MarchEvent.StepMoving)));
        Assert.Throws<InvalidOperationException>(() => relay.Join(relay.March!, part));
        Assert.Throws<ArgumentException>(() => new MarchHandlers { { MarchEvent.StepMoving, _ => { } }, { MarchEvent.StepMoving, _ => { } } });
    }

    // The relay keeps its march in a place it was given, from its first part's joining to its last part's leaving; a
    // place is refused while a march is shown, and one given later is used from then on.
    [Fact]
    public void A_relay_given_a_place_keeps_its_march_there_while_its_parts_are_joined()
    {
        var relay = new SceneObject("view").AddComponent<MarchEventRelay>();
        var (first, second) = (new WatchedObject(), new WatchedObject());
        var (view, models) = (Part("view", MarchEvent.StepMoving), Part("models", MarchEvent.StepMoving));
        relay.HoldMarchIn(first);

        foreach (var (place, id) in new[] { (first, 1L), (second, 2L) })
        {
            if (place == second)
            {
                relay.HoldMarchIn(second);
            }

            var march = _host.March(Record(id));
            relay.Join(march, view);
            relay.Join(march, models);
            Assert.Same(march, place.Value);
            Assert.Throws<InvalidOperationException>(() => relay.HoldMarchIn(new WatchedObject()));
            relay.Leave(view);
            Assert.Same(march, relay.March);
            relay.Leave(models);
            Assert.Null(place.Value);
            Assert.Null(relay.March);
        }

        Assert.Null(first.Value);
    }

    // A view's parts hear their march's record change, the first time and again, but not the record that deletes the
    // march, while its other events still reach them; a listener of the march outside the view hears every change.
    [Theory]
    [InlineData(false, "view 1 Deselected|scheduler 1 RecordChanged|outside 1|scheduler 1 RecordChanged|outside 1")]
    [InlineData(true, "view 1 Deselected|outside 1|outside 1")]
    public void The_parts_do_not_hear_the_record_that_deletes_their_march_and_its_other_listeners_do(bool deleted, string expected)
    {
        var relay = new SceneObject("view").AddComponent<MarchEventRelay>();
        var march = _host.March(Record(1));
        relay.Join(march, Part("view", MarchEvent.Deselected));
        relay.Join(march, Part("scheduler", MarchEvent.RecordChanged));
        march.OnRecordChanged += told => _heard.Add($"outside {told.Record.InstanceId}");
        march.Record.Deleted = deleted;

        march.Deselect();
        march.Shout();
        march.Shout();

        Assert.Equal(expected, string.Join('|', _heard));
    }

    // Who hears the march's step, in order, by the parts' names.
    private string Heard(HeroSquad march)
    {
        _heard.Clear();
        march.SetStepMoving();
        return string.Join('|', _heard.Select(heard => heard.Split(' ')[0]));
    }

    // The march keeps its own events' handlers in its handler table, each at the slot named after the event; its
    // record's event is a plain one.
    private static Delegate? Held(HeroSquad march, MarchEvent told)
    {
        if (Enum.TryParse<HeroSquadHandlerSlot>(told.Name, out var slot))
        {
            return march.HeldHandlers?.Get<Delegate>(slot);
        }

        var field = typeof(RecordObject<HeroSquad, Shared.DataRecords.HeroSquadDataRecord>).GetField("On" + told.Name, BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException($"no event On{told.Name}");
        return (Delegate?)field.GetValue(march);
    }

    // Raised through the event's own slot, so that an event hooked to the wrong slot of the march shows.
    private static void Raise(HeroSquad march, MarchEvent told) => ((Action<HeroSquad>?)Held(march, told))?.Invoke(march);

    private static int Handlers(HeroSquad march, MarchEvent told) => Held(march, told)?.GetInvocationList().Length ?? 0;

    private MarchHandlers Part(string name, params MarchEvent[] heard)
    {
        var part = new MarchHandlers();
        foreach (var told in heard)
        {
            part.Add(told, march => _heard.Add($"{name} {march.Record.InstanceId} {told.Name}"));
        }

        return part;
    }
}
