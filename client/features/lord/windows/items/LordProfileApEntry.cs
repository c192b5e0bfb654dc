namespace Varnis.Client.UI;

/// <summary>An action-point item row: every count goes to the popup as it is.</summary>
public sealed class LordProfileApEntry : LordProfileItemEntry
{
    /// <summary>The item and the slider's value.</summary>
    public Action<Stackable, float>? OnSlideValueChanged { get; set; }

    protected override void OnSlide(float value)
    {
        WriteAmount();
        if (Stackable is { } item)
        {
            OnSlideValueChanged?.Invoke(item, value);
        }
    }

    protected override void OnCountTyped(int count)
    {
        if (Stackable is { } item)
        {
            OnSlideValueChanged?.Invoke(item, count);
        }

        SetSlider(count);
    }
}
