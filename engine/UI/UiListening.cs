using Engine.Objects;

namespace Engine.UI;

/// <summary>Owner-bound listening to a control's events: the listener goes when the behaviour is disabled or destroyed.</summary>
public static class UiListening
{
    /// <summary>
    /// Adds <paramref name="listener"/> to a control's event until <paramref name="owner"/> is next disabled or
    /// destroyed: <c>this.Listen(closeButton.OnClick, Close);</c>
    /// </summary>
    public static Subscription Listen<TListener>(this Behaviour owner, UiListeners<TListener> uiEvent, TListener listener)
        where TListener : Delegate
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(uiEvent);
        return owner.Listen<TListener>(uiEvent.AddListener, uiEvent.RemoveListener, listener);
    }
}
