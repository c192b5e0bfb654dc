namespace Varnis.Platform;

/// <summary>The attribution service kept on the machine: it keeps every event it receives, in order.</summary>
public sealed class LocalAttribution : IAttribution
{
    private readonly object _gate = new();
    private readonly List<AttributionEvent> _events = [];

    public IReadOnlyList<AttributionEvent> Events
    {
        get
        {
            lock (_gate)
            {
                return [.. _events];
            }
        }
    }

    public void Send(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(parameters);
        lock (_gate)
        {
            _events.Add(new AttributionEvent(eventName, [.. parameters]));
        }
    }
}
