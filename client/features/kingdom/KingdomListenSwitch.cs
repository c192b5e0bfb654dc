namespace Varnis.Client;

/// <summary>
/// One kind's pair of handlers of a selection or focus listener: switching on subscribes both to the registry's pair
/// of events of the kind (after dropping them, so they are held once), switching off only drops them.
/// </summary>
internal sealed class KingdomListenSwitch<T>
    where T : class
{
    private readonly InstanceEvent<Action<T>> _on;
    private readonly InstanceEvent<Action<T>> _off;
    private readonly Action<T> _onHandler;
    private readonly Action<T> _offHandler;

    public KingdomListenSwitch(InstanceEvent<Action<T>> on, InstanceEvent<Action<T>> off, Action<object> onHit, Action<object> offHit)
    {
        _on = on;
        _off = off;
        _onHandler = value => onHit(value);
        _offHandler = value => offHit(value);
    }

    public void Set(bool listening)
    {
        _on.Remove(_onHandler);
        _off.Remove(_offHandler);
        if (listening)
        {
            _on.Add(_onHandler);
            _off.Add(_offHandler);
        }
    }
}
