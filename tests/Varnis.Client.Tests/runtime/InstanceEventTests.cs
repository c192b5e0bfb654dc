/*
 * Checks InstanceEvent, which keeps a separate set of handlers for each host instance and offers
 * the current instance's set as one delegate, or null when it is empty. Its order and removal
 * rules match those of multicast delegates, including the removal of several handlers as one run.
 * Tests add and remove through _event, call Raise, and compare what the handlers left in _calls or
 * in a Counter.
 */
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Helpers;

public sealed class InstanceEventTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly InstanceEvent<Action> _event = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _client.Dispose();

    [Fact]
    public void Handlers_RunInTheOrderAdded_AndARemovalTakesTheLastEqualOne()
    {
        Action a = () => _calls.Add("a"), b = () => _calls.Add("b");
        _event.Add(a);
        _event.Add(b);
        _event.Add(a);

        // From a, b, a the last a goes, so the first raise gives a and b. The next removal takes
        // the other a, the one after it finds none, and the second raise gives b. Once b leaves,
        // Handlers is null, not an empty delegate.
        _event.Remove(a);
        Raise();
        _event.Remove(a);
        _event.Remove(a);
        Raise();
        _event.Remove(b);

        Assert.Equal(["a", "b", "b"], _calls);
        Assert.Null(_event.Handlers);
    }

    [Fact]
    public void AHandlerMadeAgain_FromTheSameMethodAndTarget_RemovesTheOneAdded_StaticMethodsToo()
    {
        var target = new Counter();
        var other = new Counter();
        _event.Add(target.Count);
        _event.Add(other.Count);
        _event.Add(Counter.CountStatic);
        _event.Add(target.CountTwice);

        // Only the handler with both this method and this target goes. CountTwice has the same
        // target and stays, giving 2 calls, and other.Count has the same method and stays, giving
        // 1.
        _event.Remove(new Action(target.Count));
        _event.Remove(new Action(Counter.CountStatic));
        Raise();

        Assert.Equal((2, 1), (target.Calls, other.Calls));
        Assert.Equal(0, Counter.StaticCalls);
    }

    /// <summary>
    /// In abcab the last run of ab starts at the fourth handler, which leaves abc. In abcba the
    /// only run is at the start, which leaves cba. The order ba never occurs in abcab, and abc is
    /// longer than ab, so both of those lists stay whole.
    /// </summary>
    [Theory]
    [InlineData("ab", "abcab", "abc")]
    [InlineData("ab", "abcba", "cba")]
    [InlineData("ba", "abcab", "abcab")]
    [InlineData("abc", "ab", "ab")]
    public void RemovingACombinedHandler_TakesTheLastRunOfItsHandlersInOrder_OrNothing(string removed, string added, string left)
    {
        var handlers = new Dictionary<char, Action>();
        foreach (var name in "abc")
        {
            handlers[name] = () => _calls.Add(name.ToString());
        }

        _event.Add((Action)Delegate.Combine(added.Select(name => (Delegate)handlers[name]).ToArray())!);
        _event.Remove((Action)Delegate.Combine(removed.Select(name => (Delegate)handlers[name]).ToArray())!);
        Raise();

        Assert.Equal(left, string.Concat(_calls));
    }

    [Fact]
    public void ARaise_CallsTheHandlersItReadAtItsStart_WhateverTheyChangeMeanwhile()
    {
        Action late = () => _calls.Add("late");
        Action second = () => _calls.Add("second");
        _event.Add(() =>
        {
            _calls.Add("first");
            _event.Remove(second);
            _event.Add(late);
        });
        _event.Add(second);

        Raise();
        Raise();

        Assert.Equal(["first", "second", "first", "late"], _calls);
    }

    [Fact]
    public void EachInstance_HasItsOwnHandlers_AndClearEmptiesOnlyTheCurrentOne()
    {
        _event.Add(() => _calls.Add("first"));
        using var other = new ClientHost();
        // Entering the other instance makes the same _event look empty. Clear then works on that
        // instance alone, so first is still there once _client's instance is entered again.
        other.Host.Instance.Enter();
        Assert.Null(_event.Handlers);
        _event.Add(() => _calls.Add("other"));

        _event.Clear();
        Assert.Null(_event.Handlers);
        _client.Host.Instance.Enter();
        Raise();

        Assert.Equal(["first"], _calls);
    }

    /// <summary>
    /// Reads Handlers once. Delegates are immutable, so handlers that add or remove during the call
    /// change only what the next read returns.
    /// </summary>
    private void Raise() => _event.Handlers?.Invoke();

    private sealed class Counter
    {
        /// <summary>
        /// Counted per thread, so the expected 0 concerns only calls made on the test's own thread.
        /// </summary>
        [ThreadStatic]
        private static int _staticCalls;

        public static int StaticCalls => _staticCalls;

        public int Calls { get; private set; }

        public static void CountStatic() => _staticCalls++;

        public void Count() => Calls++;

        public void CountTwice() => Calls += 2;
    }
}
