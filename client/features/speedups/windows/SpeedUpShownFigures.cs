namespace Varnis.Client.UI;

/// <summary>
/// What a speed-up window writes at every frame: the time left, the time after the chosen items, the price and the
/// controls it shows or hides. Each is written only when it changes (a time by its whole second, the price by its
/// amount and colour), so a frame within the same second formats and searches nothing.
/// </summary>
public sealed class SpeedUpShownFigures
{
    private long _remainSecond = -1;
    private long _itemSecond = -1;
    private (bool Shown, long? Gold, bool Lacking) _price;
    private readonly Dictionary<string, bool> _active = [];

    /// <summary>Forgets what was written: another writer has changed a label, or the window opens again.</summary>
    public void Forget()
    {
        _remainSecond = -1;
        _itemSecond = -1;
        _price = default;
        _active.Clear();
    }

    /// <summary>Shows or hides the controls of that name, unless the last call already did.</summary>
    public void Show(UiControlBehaviour window, string name, bool active)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (_active.TryGetValue(name, out var shown) && shown == active)
        {
            return;
        }

        _active[name] = active;
        window.SetActive(name, active);
    }

    public void DrawTimes(UiControlBehaviour window, TimeSpan remain, TimeSpan afterItems)
    {
        ArgumentNullException.ThrowIfNull(window);
        Draw(window, AccelerationPopup.RemainText, remain, ref _remainSecond);
        Draw(window, AccelerationPopup.ItemTimeText, afterItems, ref _itemSecond);
    }

    /// <summary>The gold that finishes the job, in the lacking colour when the player holds less; "-" without a price.</summary>
    public void DrawPrice(UiControlBehaviour window, long? gold, bool lacking)
    {
        ArgumentNullException.ThrowIfNull(window);
        var price = (true, gold, gold is not null && lacking);
        if (price == _price)
        {
            return;
        }

        _price = price;
        if (gold is { } amount)
        {
            window.SetLabelGoldQuantity(AccelerationPopup.GoldText, amount, lacking ? "lacked" : "text_basic");
        }
        else
        {
            window.SetLabelText(AccelerationPopup.GoldText, "-");
        }
    }

    // The time texts show whole seconds (below zero as zero), so the same second writes the same text.
    private static void Draw(UiControlBehaviour window, string label, TimeSpan time, ref long shown)
    {
        var second = Math.Max(0, time.Ticks / TimeSpan.TicksPerSecond);
        if (second == shown)
        {
            return;
        }

        shown = second;
        window.SetLabelTimeString(label, time);
    }
}
