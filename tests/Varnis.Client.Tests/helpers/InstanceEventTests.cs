/*
 * Checks an event that keeps separate handlers for each engine instance and works on those of the
 * instance entered last. Adding, removing and raising follow the rules of combined C# delegates.
 * Handlers append to _calls, so the tests compare both which ones ran and in what order.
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

        // From a, b, a this takes the last a, so the first raise runs a then b. The next removal
        // takes the other a, and the one after finds none and changes nothing.
        _event.Remove(a);
        Raise();
        _event.Remove(a);
        _event.Remove(a);
        Raise();
        _event.Remove(b);

        Assert.Equal(["a", "b", "b"], _calls);
        Assert.Null(_event.Handlers);
    }

    /// <summary>
    /// Only an unbroken run in the same order matches. Removing ab from abcba takes the leading
    /// pair and leaves cba, while ba never occurs in abcab, so all five stay.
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
            // Neither change touches the raise in progress: second still runs this time, and late
            // waits for the next raise.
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
        other.Host.Instance.Enter();
        Assert.Null(_event.Handlers);
        _event.Add(() => _calls.Add("other"));

        // The other instance is current here, so the handler added under _client survives and runs
        // once that instance is entered again.
        _event.Clear();
        Assert.Null(_event.Handlers);
        _client.Host.Instance.Enter();
        Raise();

        Assert.Equal(["first"], _calls);
    }

    /// <summary>
    /// Handlers is null when nothing is registered, hence the conditional call.
    /// </summary>
    private void Raise() => _event.Handlers?.Invoke();
}
