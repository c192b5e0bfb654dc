using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// One kind's pair of handlers of a selection or focus listener: switching on subscribes both to the registry's pair
/// of events of the kind (after dropping them, so they are held once), switching off only drops them.
/// </summary>
/// <remarks>
/// Dropping a handler searches every handler of the event, and a thousand march views each hold one: where the switch
/// knows its handlers are not held (it dropped them in the instance it added them in, or never added them), switching
/// on skips the search. Switched in another instance than the one it added them in, it no longer knows, and always
/// drops first from then on.
/// </remarks>
internal sealed class KingdomListenSwitch<T>
    where T : class
{
    // Tells the instances apart without holding one: what a view's parts point at, each young collection reads.
    private static readonly InstanceSlot<object> InstanceMark = new(static _ => new object());

    private readonly InstanceEvent<Action<T>> _on;
    private readonly InstanceEvent<Action<T>> _off;
    private readonly Action<T> _onHandler;
    private readonly Action<T> _offHandler;
    private object? _heldIn;
    private bool _knowsWhereHeld = true;

    public KingdomListenSwitch(InstanceEvent<Action<T>> on, InstanceEvent<Action<T>> off, Action<object> onHit, Action<object> offHit)
    {
        _on = on;
        _off = off;
        _onHandler = value => onHit(value);
        _offHandler = value => offHit(value);
    }

    public void Set(bool listening)
    {
        if (_heldIn is not null || !_knowsWhereHeld)
        {
            _on.Remove(_onHandler);
            _off.Remove(_offHandler);
            _knowsWhereHeld &= _heldIn is null || ReferenceEquals(_heldIn, InstanceMark.Peek());
            _heldIn = null;
        }

        if (listening)
        {
            _on.Add(_onHandler);
            _off.Add(_offHandler);
            _heldIn = InstanceMark.Current;
        }
    }
}
