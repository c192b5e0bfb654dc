/*
 * Checks that event subscriptions made through Listen end with the component that owns them,
 * whether it is disabled, hidden or destroyed. The test class is itself the event source: handlers
 * are attached to its private Changed event, whose delegate is null again once the last handler is
 * gone, so leftovers can be detected directly. CountingListener subscribes in OnEnable and counts
 * what it hears, while other tests pass their own add and remove actions to count removals.
 */
using Engine.Hosting;
using Engine.Objects;

namespace Engine.Tests.Objects;

public sealed class SubscriptionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private event Action? Changed;

    public void Dispose() => _host.Dispose();

    public enum Ending
    {
        Disabled,
        Hidden,
        Destroyed,
    }

    /// <summary>
    /// One event is heard before the ending and none after it, so the count stays at 1 and no
    /// handler remains.
    /// </summary>
    [Theory]
    [InlineData(Ending.Disabled)]
    [InlineData(Ending.Hidden)]
    [InlineData(Ending.Destroyed)]
    public void AnOwnerBoundSubscription_EndsWithItsOwner(Ending ending)
    {
        var listener = MakeListener();
        Changed?.Invoke();

        switch (ending)
        {
            case Ending.Disabled:
                listener.Enabled = false;
                break;
            case Ending.Hidden:
                listener.SceneObject.SetActive(false);
                break;
            case Ending.Destroyed:
                listener.SceneObject.Destroy();
                // The destruction, and with it the end of the subscription, is complete after this
                // step.
                _host.Step();
                break;
        }

        Changed?.Invoke();
        Assert.Equal(1, listener.Heard);
        Assert.Null(Changed);
    }

    /// <summary>
    /// Showing the object runs OnEnable, which subscribes again. If hiding left the old handler
    /// behind, three reuses would make one event count four times.
    /// </summary>
    [Fact]
    public void APooledObjectShownAgain_HearsEachEventOnce()
    {
        var listener = MakeListener();

        for (var reuse = 0; reuse < 3; reuse++)
        {
            listener.SceneObject.SetActive(false);
            listener.SceneObject.SetActive(true);
        }

        Changed?.Invoke();
        Assert.Equal(1, listener.Heard);
    }

    [Fact]
    public void DisposingASubscription_EndsItEarly_AndTheOwnerDoesNotRemoveItAgain()
    {
        var removals = 0;
        var owner = new SceneObject("owner").AddComponent<CountingListener>();
        var subscription = owner.Listen<Action>(h => Changed += h, h => { Changed -= h; removals++; }, () => { });

        subscription.Dispose();
        owner.Enabled = false;

        Assert.False(subscription.IsActive);
        Assert.Equal(1, removals);
        Assert.Null(Changed);
    }

    /// <summary>
    /// With 4 renewals, 3 are disposed along the way, leaving 1 renewed and 4 kept handlers, which
    /// is 5. Disabling the owner ends those 5, so the removals come to 3 + 5 = 8, twice the
    /// renewals.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(100)]
    public void SubscriptionsRenewedAndKeptSideBySide_EachEndOnce_WhenTheOwnerIsDisabled(int renewals)
    {
        var removals = 0;
        var owner = new SceneObject("owner").AddComponent<CountingListener>();
        var kept = new List<Subscription>();
        Subscription? renewed = null;
        for (var i = 0; i < renewals; i++)
        {
            renewed?.Dispose();
            renewed = owner.Listen<Action>(h => Changed += h, h => { Changed -= h; removals++; }, () => { });
            kept.Add(owner.Listen<Action>(h => Changed += h, h => { Changed -= h; removals++; }, () => { }));
        }

        Assert.Equal(renewals - 1, removals);
        Assert.Equal(renewals + 1, Changed!.GetInvocationList().Length);

        owner.Enabled = false;

        Assert.Equal(2 * renewals, removals);
        Assert.Null(Changed);
        Assert.All(kept, subscription => Assert.False(subscription.IsActive));
    }

    [Fact]
    public void AListenerEnabledAgainAfterManySubscriptions_HearsOnce_AndAHandlerAddedWhileOthersEndIsKept()
    {
        var listener = MakeListener();
        for (var i = 0; i < 20; i++)
        {
            listener.Listen<Action>(h => Changed += h, h => Changed -= h, () => { });
        }

        var relistened = false;
        // This remove action subscribes anew while the owner is ending its subscriptions. The new
        // handler must neither be lost nor ended in the same pass, so exactly one is left after
        // disabling.
        listener.Listen<Action>(h => Changed += h, h =>
        {
            Changed -= h;
            if (!relistened)
            {
                relistened = true;
                listener.Listen<Action>(h2 => Changed += h2, h2 => Changed -= h2, () => listener.Source = null);
            }
        }, () => { });

        listener.Enabled = false;
        Assert.Single(Changed!.GetInvocationList());

        // OnEnable adds the listener's own handler next to the surviving one. The event then
        // counts once and clears Source, which shows that both ran.
        listener.Enabled = true;
        Changed?.Invoke();
        Assert.Equal(1, listener.Heard);
        Assert.Null(listener.Source);

        listener.Enabled = false;
        Assert.Null(Changed);
    }

    /// <summary>
    /// The holder is hidden while the component is added, because OnEnable would otherwise run
    /// before Source is set and would subscribe to nothing.
    /// </summary>
    private CountingListener MakeListener()
    {
        var holder = new SceneObject("listener");
        holder.SetActive(false);
        var listener = holder.AddComponent<CountingListener>();
        listener.Source = this;
        holder.SetActive(true);
        return listener;
    }

    private sealed class CountingListener : Behaviour
    {
        public SubscriptionTests? Source { get; set; }

        public int Heard { get; private set; }

        protected internal override void OnEnable()
        {
            // The handlers capture this local and not the property, so removal still reaches the
            // right event after Source has been set to null. Without a source, as in tests that
            // add the component directly, nothing is subscribed.
            if (Source is { } source)
            {
                Listen<Action>(h => source.Changed += h, h => source.Changed -= h, () => Heard++);
            }
        }
    }
}
