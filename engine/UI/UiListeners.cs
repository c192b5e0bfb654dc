using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// The listeners a control calls, in the order they were added; each call runs over the listeners as they were when
/// it began, and an exception in one is logged while the others still run.
/// </summary>
public abstract class UiListeners<TListener>
    where TListener : Delegate
{
    // Replaced as a whole on every change, so that a call walks the array it read at its start: a value set at every
    // frame calls its listeners without copying them.
    private TListener[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    public void RemoveListener(TListener listener)
    {
        var index = Array.IndexOf(_listeners, listener);
        if (index < 0)
        {
            return;
        }

        var kept = new TListener[_listeners.Length - 1];
        Array.Copy(_listeners, kept, index);
        Array.Copy(_listeners, index + 1, kept, index, kept.Length - index);
        _listeners = kept;
    }

    public void RemoveAllListeners() => _listeners = [];

    private protected void InvokeEach<TArgument>(TArgument argument, Action<TListener, TArgument> call)
    {
        foreach (var listener in _listeners)
        {
            try
            {
                call(listener, argument);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}
