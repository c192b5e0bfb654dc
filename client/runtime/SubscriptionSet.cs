using Engine.Objects;

namespace Varnis.Client;

/// <summary>Subscriptions made again on each client restart: ending them all lets the next round listen afresh.</summary>
internal sealed class SubscriptionSet
{
    private readonly List<Subscription> _subscriptions = [];

    public void Add(Subscription subscription) => _subscriptions.Add(subscription);

    public void EndAll()
    {
        foreach (var subscription in _subscriptions)
        {
            subscription.Dispose();
        }

        _subscriptions.Clear();
    }
}
