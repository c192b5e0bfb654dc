namespace Engine.UI;

/// <summary>A list of listeners a control calls; an exception in one is logged and the others still run.</summary>
public sealed class UiEvent : UiListeners<Action>
{
    public void Invoke() => InvokeEach<object?>(null, static (listener, _) => listener());
}
