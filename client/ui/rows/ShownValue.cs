namespace Varnis.Client;

/// <summary>
/// What one control of a row shows, by the value it was set from: a row given its value again sets a control only
/// when that control's value differs, so a redraw with the same values changes nothing and makes no text.
/// </summary>
/// <remarks>
/// The control must be written only through its row's redraw: anything else that writes it leaves this out of date.
/// </remarks>
public struct ShownValue<T>
{
    private T _value;
    private bool _shown;

    /// <summary>True, remembering the value, when the control does not show it yet.</summary>
    public bool Differs(T value)
    {
        if (_shown && EqualityComparer<T>.Default.Equals(_value, value))
        {
            return false;
        }

        _value = value;
        _shown = true;
        return true;
    }
}
