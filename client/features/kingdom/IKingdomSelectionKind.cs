namespace Varnis.Client;

/// <summary>What the selection registry's clearing loops need of each kind, whatever its object type.</summary>
internal interface IKingdomSelectionKind
{
    bool HasSelection { get; }

    bool HoldsSelected(object value);

    /// <summary>Tells the selected object, if any, that it is deselected; the slot stays filled meanwhile.</summary>
    void TellDeselect();

    /// <summary>Tells the focused object, if any, that it is unfocused; the slot stays filled meanwhile.</summary>
    void TellUnfocus();

    void ForgetSelection();

    void ForgetFocus();

    void Reset();
}
