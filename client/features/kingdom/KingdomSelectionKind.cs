/*
 * Remembers one selected and one focused object per engine instance, and announces each change
 * first to the object through the constructor's delegates, then to event listeners. Selecting or
 * focusing overwrites the slot without telling the previous holder, so a caller that wants it told
 * must do that first. Deselect and Unfocus clear and announce in one call, while the Tell and
 * Forget methods split this into telling the object alone and clearing in silence.
 */
using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// One kind of map object in the selection registry: its last selected and last focused object, the calls that
/// tell the object itself, and the registry's four events of the kind. Kept per engine instance.
/// </summary>
internal sealed class KingdomSelectionKind<T> : IKingdomSelectionKind
    where T : class
{
    private readonly InstanceSlot<Slots> _slots = new(static _ => new Slots());
    private readonly Action<T> _select;
    private readonly Action<T> _deselect;
    private readonly Action<T> _focus;
    private readonly Action<T> _unfocus;

    public KingdomSelectionKind(Action<T> select, Action<T> deselect, Action<T> focus, Action<T> unfocus)
    {
        _select = select;
        _deselect = deselect;
        _focus = focus;
        _unfocus = unfocus;
    }

    public InstanceEvent<Action<T>> Selected { get; } = new();

    public InstanceEvent<Action<T>> Deselected { get; } = new();

    public InstanceEvent<Action<T>> Focused { get; } = new();

    public InstanceEvent<Action<T>> Unfocused { get; } = new();

    public T? LastSelected => _slots.Peek()?.Selected;

    public T? LastFocused => _slots.Peek()?.Focused;

    public bool HasSelection => LastSelected is not null;

    public bool HoldsSelected(object value) => ReferenceEquals(LastSelected, value);

    /// <summary>Fills the selection slot, then tells the object, then the registry's listeners.</summary>
    public void Select(T value, Action<T>? modelSelect = null)
    {
        // The slot is filled before any callback, so a handler that reads LastSelected already
        // sees the new object. A given modelSelect replaces the usual call for this one selection.
        _slots.Current.Selected = value;
        (modelSelect ?? _select)(value);
        Selected.Handlers?.Invoke(value);
    }

    public void Deselect(T? value)
    {
        // Only the current holder can be deselected: after Select(a) and Select(b), Deselect(a)
        // returns here and b stays selected.
        if (_slots.Peek() is not { } slots || !ReferenceEquals(slots.Selected, value))
        {
            return;
        }

        // Clearing comes before the callbacks, so a selection made inside a handler is not wiped
        // afterwards.
        slots.Selected = null;
        if (value is null)
        {
            return;
        }

        _deselect(value);
        Deselected.Handlers?.Invoke(value);
    }

    public void FocusTo(T value)
    {
        _slots.Current.Focused = value;
        _focus(value);
        Focused.Handlers?.Invoke(value);
    }

    public void Unfocus(T? value)
    {
        if (_slots.Peek() is not { } slots || !ReferenceEquals(slots.Focused, value))
        {
            return;
        }

        slots.Focused = null;
        if (value is null)
        {
            return;
        }

        _unfocus(value);
        Unfocused.Handlers?.Invoke(value);
    }

    /// <summary>
    /// Leaves the slot filled and raises no Deselected event, so a second call tells the object
    /// again.
    /// </summary>
    public void TellDeselect()
    {
        if (LastSelected is { } selected)
        {
            _deselect(selected);
        }
    }

    public void TellUnfocus()
    {
        if (LastFocused is { } focused)
        {
            _unfocus(focused);
        }
    }

    public void ForgetSelection()
    {
        if (_slots.Peek() is { } slots)
        {
            slots.Selected = null;
        }
    }

    public void ForgetFocus()
    {
        if (_slots.Peek() is { } slots)
        {
            slots.Focused = null;
        }
    }

    /// <summary>
    /// Swaps in empty slots for the current engine instance without telling objects or listeners;
    /// with no current instance it does nothing.
    /// </summary>
    public void Reset()
    {
        if (EngineInstance.CurrentOrNull is { } instance)
        {
            _slots.Set(instance, new Slots());
        }
    }

    private sealed class Slots
    {
        public T? Selected { get; set; }

        public T? Focused { get; set; }
    }
}
