using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// The listeners a control calls, in the order they were added; each call runs over the listeners as they were when
/// it began, and an exception in one is logged while the others still run.
/// </summary>
public abstract class UiListeners<TListener>
    where TListener : Delegate
{
    private readonly List<TListener> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(TListener listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(TListener listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    private protected void InvokeEach<TArgument>(TArgument argument, Action<TListener, TArgument> call)
    {
        if (_listeners.Count == 0)
        {
            return;
        }

        foreach (var listener in _listeners.ToArray())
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
