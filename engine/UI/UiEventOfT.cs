namespace Engine.UI;

/// <summary>A list of listeners that take the control's new value; an exception in one is logged and the others still run.</summary>
public sealed class UiEvent<T> : UiListeners<Action<T>>
{
    public void Invoke(T value) => InvokeEach(value, static (listener, v) => listener(v));
}
