/*
 * Checks the rules a UI event keeps for its listeners: calling order, a listener that throws,
 * removal, changes made during a call, and listeners tied to a component's enabled state. Each
 * test adds listeners that write to a list, invokes the event and compares the list. The headless
 * host is created before each test and disposed after it.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiEventTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillRunInOrder()
    {
        // The capture has to be in place before the event is invoked, since the exception reaches
        // the test only as a log entry and does not come out of Invoke.
        using var log = new LogCapture();
        var heard = new List<string>();
        var changed = new UiEvent<int>();
        changed.AddListener(v => heard.Add($"first {v}"));
        changed.AddListener(_ => throw new InvalidOperationException("listener broke"));
        changed.AddListener(v => heard.Add($"third {v}"));

        changed.Invoke(7);

        Assert.Equal(["first 7", "third 7"], heard);
        Assert.True(log.Has(LogLevel.Exception, "listener broke"));
    }

    [Fact]
    public void RemovingTakesTheFirstOfATwiceAddedListenerAndKeepsTheOrderOfTheRest()
    {
        var heard = new List<string>();
        var clicked = new UiEvent();
        Action a = () => heard.Add("a");
        Action b = () => heard.Add("b");
        Action c = () => heard.Add("c");
        clicked.AddListener(a);
        clicked.AddListener(b);
        clicked.AddListener(c);
        clicked.AddListener(b);

        clicked.RemoveListener(b);
        // This lambda is a new delegate equal to none of those added, so removing it changes
        // nothing. Of a, b, c, b only the first b has gone, which leaves three.
        clicked.RemoveListener(() => heard.Add("never added"));
        clicked.Invoke();

        Assert.Equal(["a", "c", "b"], heard);
        Assert.Equal(3, clicked.ListenerCount);
    }

    [Fact]
    public void ListenersAddedOrRemovedDuringACallTakeEffectFromTheNextCall()
    {
        var heard = new List<string>();
        var clicked = new UiEvent();
        Action? second = null;
        second = () => heard.Add("second");
        clicked.AddListener(() =>
        {
            heard.Add("first");
            clicked.RemoveListener(second);
            clicked.AddListener(() => heard.Add("late"));
        });
        clicked.AddListener(second);

        clicked.Invoke();
        clicked.Invoke();

        // The first call still runs "second" although it was just removed, and not the "late" just
        // added. The second call runs "first" and that one "late"; the further "late" it adds
        // would be heard only in a third call.
        Assert.Equal(["first", "second", "first", "late"], heard);
    }

    [Fact]
    public void AnOwnerBoundListenerGoesWithItsOwnerAndAReopenedOwnerHearsOnce()
    {
        var clicked = new UiEvent();
        var changed = new UiEvent<string>();
        var holder = new SceneObject("window");
        // The holder is inactive while the component is added, so OnEnable does not run until
        // Events has been set.
        holder.SetActive(false);
        var owner = holder.AddComponent<ControlListener>();
        owner.Events = (clicked, changed);
        holder.SetActive(true);

        holder.SetActive(false);
        clicked.Invoke();
        changed.Invoke("hidden");
        holder.SetActive(true);
        clicked.Invoke();
        changed.Invoke("shown");

        Assert.Equal(["click", "shown"], owner.Heard);
        // One listener is left on each event, so hiding took the first pair away and showing again
        // added just one new pair.
        Assert.Equal((1, 1), (clicked.ListenerCount, changed.ListenerCount));
    }

    private sealed class ControlListener : Behaviour
    {
        public (UiEvent Clicked, UiEvent<string> Changed)? Events { get; set; }

        public List<string> Heard { get; } = [];

        protected internal override void OnEnable()
        {
            // The pattern does not match when Events is null, so a component enabled without
            // events listens to nothing.
            if (Events is var (clicked, changed))
            {
                Listen(clicked, () => Heard.Add("click"));
                Listen(changed, Heard.Add);
            }
        }
    }
}
