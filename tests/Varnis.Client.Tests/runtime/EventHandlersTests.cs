/*
 * Pins down how EventHandlers keeps and calls its handlers: joining order, removal by equality,
 * changes made during a raise, combined handlers, null and exceptions. Handlers write a name plus
 * the raised text into _calls, so one list shows who ran, in which raise and in what order. The
 * Recorder class supplies instance and static methods for the cases that turn on a delegate's
 * target.
 */
namespace Varnis.Client.Tests.Helpers;

public sealed class EventHandlersTests
{
    private readonly EventHandlers<string> _event = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void Handlers_RunInTheOrderTheyJoined_AndLeavingTakesTheLastEqualOne()
    {
        Action<string> a = s => _calls.Add("a" + s), b = s => _calls.Add("b" + s);
        _event.Add(a);
        _event.Add(b);
        _event.Add(a);

        // The list is a, b, a. This takes the last a, so raise 1 gives a1 and b1. Of the next two
        // removals one takes the remaining a and the other finds nothing, so raise 2 gives only
        // b2.
        _event.Remove(a);
        _event.Raise("1");
        _event.Remove(a);
        _event.Remove(a);
        _event.Raise("2");
        _event.Remove(b);
        _event.Raise("3");

        Assert.Equal(["a1", "b1", "b2"], _calls);
        Assert.Equal(0, _event.Count);
    }

    [Fact]
    public void AHandlerMadeAgain_FromTheSameMethodAndTarget_Leaves_StaticMethodsToo()
    {
        var first = new Recorder(_calls, "first");
        var second = new Recorder(_calls, "second");
        _event.Add(first.Record);
        _event.Add(second.Record);
        _event.Add(Recorder.RecordStatic);
        _event.Add(Recorder.RecordStatic);
        // Must be set before the raise, since RecordStatic drops its text while the list is null.
        Recorder.StaticCalls = _calls;

        // Naming first.Record again makes a new delegate, so the removal has to compare method and
        // target, not references. The recorder named second shares the method but not the target
        // and stays. The static handler joined twice and leaves once, so it is called once.
        _event.Remove(first.Record);
        _event.Remove(Recorder.RecordStatic);
        _event.Raise("!");

        Assert.Equal(["second!", "static!"], _calls);
    }

    [Fact]
    public void ARaise_CallsTheHandlersAsTheyWereWhenItBegan()
    {
        Action<string> late = s => _calls.Add("late" + s);
        Action<string> second = s => _calls.Add("second" + s);
        // Raise 1 still calls second, which has just left, and skips late, which has just joined.
        // In raise 2 the handler adds late once more, but that copy would only run in a later
        // raise, so late2 appears once.
        _event.Add(s =>
        {
            _calls.Add("first" + s);
            _event.Remove(second);
            _event.Add(late);
        });
        _event.Add(second);

        _event.Raise("1");
        _event.Raise("2");

        Assert.Equal(["first1", "second1", "first2", "late2"], _calls);
    }

    [Fact]
    public void ARaiseWithinARaise_SeesTheChangesMadeBeforeIt_AndTheOuterOneGoesOnWithItsOwn()
    {
        Action<string> later = s => _calls.Add("later" + s);
        Action<string> inner = s => _calls.Add("inner" + s);
        _event.Add(s =>
        {
            _calls.Add("outer" + s);
            // Only the outer raise makes changes, which also keeps the nesting to one level. Raise
            // 2 sees outer and later; raise 1 then goes on with inner, although it was removed,
            // and does not call later.
            if (s == "1")
            {
                _event.Remove(inner);
                _event.Add(later);
                _event.Raise("2");
            }
        });
        _event.Add(inner);

        _event.Raise("1");

        Assert.Equal(["outer1", "outer2", "later2", "inner1"], _calls);
    }

    [Fact]
    public void ACombinedHandler_JoinsAndLeavesAsItsHandlers()
    {
        Action<string> a = s => _calls.Add("a" + s), b = s => _calls.Add("b" + s);
        _event.Add(a + b);
        _event.Raise("1");
        // This a + b is a new multicast delegate, not the one that was added, so its two handlers
        // have to be found by equality.
        _event.Remove(a + b);
        _event.Raise("2");

        Assert.Equal(["a1", "b1"], _calls);
    }

    // Many handlers leave in the order they joined, as the rows of a closing list do: the list closes up its holes and
    // keeps finding the rest, twice over.
    [Fact]
    public void ManyHandlersLeavingInTurn_LeaveTheRestCalledInOrder_RoundAfterRound()
    {
        // The second round reuses the same _event with new recorders, so it shows that the list
        // still works after its first emptying.
        for (var round = 0; round < 2; round++)
        {
            var recorders = Enumerable.Range(0, 100).Select(i => new Recorder(_calls, i.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToList();
            foreach (var recorder in recorders)
            {
                _event.Add(recorder.Record);
            }

            foreach (var recorder in recorders.Take(90))
            {
                _event.Remove(recorder.Record);
            }

            // Drops the texts of the round before, so that each round compares only its own raise:
            // 90. up to 99.
            _calls.Clear();
            _event.Raise(".");
            Assert.Equal(Enumerable.Range(90, 10).Select(i => i + "."), _calls);

            foreach (var recorder in recorders.Skip(90))
            {
                _event.Remove(recorder.Record);
            }

            Assert.Equal(0, _event.Count);
        }
    }

    [Fact]
    public void Clear_LetsEveryHandlerGo_AndNullJoinsAndLeavesNothing()
    {
        _event.Add(s => _calls.Add(s));
        _event.Add(null);
        _event.Remove(null);
        _event.Clear();
        _event.Raise("x");

        Assert.Empty(_calls);
        Assert.Equal(0, _event.Count);
    }

    [Fact]
    public void AThrowingHandler_StopsTheRest_AndTheNextRaiseCallsAllAgain()
    {
        var thrown = false;
        _event.Add(_ =>
        {
            // The flag makes the handler throw only once. In raise 1 the exception reaches the
            // caller before the second handler runs, so only raise 2 leaves a text.
            if (!thrown)
            {
                thrown = true;
                throw new InvalidOperationException("once");
            }
        });
        _event.Add(s => _calls.Add(s));

        Assert.Throws<InvalidOperationException>(() => _event.Raise("1"));
        _event.Raise("2");

        Assert.Equal(["2"], _calls);
    }

    private sealed class Recorder(List<string> calls, string name)
    {
        /// <summary>
        /// Each thread has its own value, so a list set on one thread is not seen on another, where
        /// the field starts as null.
        /// </summary>
        [ThreadStatic]
        private static List<string>? _staticCalls;

        public static List<string>? StaticCalls
        {
            set => _staticCalls = value;
        }

        public static void RecordStatic(string s) => _staticCalls?.Add("static" + s);

        public void Record(string s) => calls.Add(name + s);
    }
}
