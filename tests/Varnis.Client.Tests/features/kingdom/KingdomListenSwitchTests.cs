/*
 * Checks that a listen switch keeps its two handlers registered at most once per client instance,
 * whatever the order of switching, clearing and changing instance. Two client hosts supply the
 * instances, and both switches share one pair of events whose handlers belong to the instance
 * entered. Each case plays a line of steps, after which HeldIn enters each instance and raises the
 * events to see who answers.
 */
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class KingdomListenSwitchTests : IDisposable
{
    private readonly ClientHost _first = new();
    private readonly ClientHost _second = new();
    private readonly InstanceEvent<Action<string>> _on = new();
    private readonly InstanceEvent<Action<string>> _off = new();
    private readonly List<string> _heard = [];

    public void Dispose()
    {
        _first.Dispose();
        _second.Dispose();
    }

    // Steps: "x+" switches x on, "x-" off; "@2" and "@1" enter the other instance and come back; "clear" empties the
    // events in the instance entered. The handlers each instance holds are written out in the order they run, the
    // event's on-handlers and then its off-handlers.
    [Theory]
    [InlineData("x+", "x|x", "|")]
    [InlineData("x-", "|", "|")]
    [InlineData("x+ x+", "x|x", "|")]
    [InlineData("x+ x-", "|", "|")]
    [InlineData("x- x+", "x|x", "|")]
    [InlineData("x+ x- x+ x+", "x|x", "|")]
    [InlineData("x+ x- x+ x- x+", "x|x", "|")]
    [InlineData("x+ y+", "xy|xy", "|")]
    [InlineData("x+ y+ x+", "yx|yx", "|")]
    [InlineData("x+ y+ x- x+", "yx|yx", "|")]
    [InlineData("x+ y+ x- y- y+ x+ y+", "xy|xy", "|")]
    [InlineData("x+ clear x+", "x|x", "|")]
    [InlineData("x+ clear x-", "|", "|")]
    [InlineData("x+ @2 x+", "x|x", "x|x")]
    [InlineData("x+ @2 x- @1 x+", "x|x", "|")]
    [InlineData("x+ @2 x- @1 x- x+", "x|x", "|")]
    [InlineData("x+ @2 x+ x- @1 x- x+", "x|x", "|")]
    [InlineData("@2 x+ @1 x+ @2 x-", "x|x", "|")]
    public void ASwitch_HoldsItsPairOfHandlersOnceWhileOn_AndNoneWhileOff(string steps, string first, string second)
    {
        // Switching on again moves a switch to the end rather than adding it twice: "x+ y+ x+"
        // leaves y before x in both events.
        var switches = new Dictionary<char, KingdomListenSwitch<string>>
        {
            ['x'] = Switch("x"),
            ['y'] = Switch("y"),
        };
        // Both hosts exist by now, so the starting instance is chosen explicitly.
        _first.Host.Instance.Enter();
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "@1":
                    _first.Host.Instance.Enter();
                    break;
                case "@2":
                    _second.Host.Instance.Enter();
                    break;
                case "clear":
                    // The events are emptied without the switches being told, so a following "x+"
                    // has to register again even though x was already on.
                    _on.Clear();
                    _off.Clear();
                    break;
                default:
                    switches[step[0]].Set(step[1] == '+');
                    break;
            }
        }

        Assert.Equal((first, second), (HeldIn(_first), HeldIn(_second)));
    }

    /// <summary>
    /// Both handlers note only the switch's name, so the text heard gives the handlers in running
    /// order and shows a doubled one as "xx".
    /// </summary>
    private KingdomListenSwitch<string> Switch(string name) =>
        new(_on, _off, _ => _heard.Add(name), _ => _heard.Add(name));

    /// <summary>
    /// Leaves the given instance entered. Handlers is null when nothing is registered, which gives
    /// an empty side, so "|" means neither event holds a handler.
    /// </summary>
    private string HeldIn(ClientHost client)
    {
        client.Host.Instance.Enter();
        _heard.Clear();
        _on.Handlers?.Invoke("raised");
        var on = string.Concat(_heard);
        _heard.Clear();
        _off.Handlers?.Invoke("raised");
        return $"{on}|{string.Concat(_heard)}";
    }
}
