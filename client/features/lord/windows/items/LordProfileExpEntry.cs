namespace Varnis.Client.UI;

/// <summary>An experience item row: the popup caps each count and sets the row back to it.</summary>
public sealed class LordProfileExpEntry : LordProfileItemEntry
{
    /// <summary>The row, the item's data key and the slider's value.</summary>
    public Action<LordProfileExpEntry, long, float>? OnSlideValueChanged { get; set; }

    /// <summary>Writes the count shown so far, then moves the slider to <paramref name="quantity"/>.</summary>
    public void SetValue(float quantity)
    {
        WriteAmount();
        SetSlider(quantity);
        WriteAmount();
    }

    protected override void OnSlide(float value) => Report(value);

    protected override void OnCountTyped(int count) => Report(count);

    private void Report(float value)
    {
        if (Stackable?.Data is { } data)
        {
            OnSlideValueChanged?.Invoke(this, data.Key, value);
        }
    }
}
