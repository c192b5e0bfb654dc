namespace Varnis.Client.UI;

/// <summary>
/// Tells the player that the gold does not pay for what was asked and offers the shop; <see cref="Confirmed"/> is true only
/// when the shop button closed it.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class GoldShortagePopup : PlayingFieldUiBehaviour
{
    public const string ShopButton = "sys_move_shop_btn";

    /// <summary>False from every opening until the shop button closes the popup.</summary>
    public bool Confirmed { get; private set; }

    /// <summary>
    /// Opens the popup as a dialog of <paramref name="owner"/>; when the player picks the shop, the cash shop opens
    /// (its window is a later one, so the player is told that it is not ready); otherwise <paramref name="declined"/> runs.
    /// </summary>
    public static void Ask(UiControlBehaviour owner, Action? declined = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        owner.OpenDialog<GoldShortagePopup>(popup =>
        {
            if (popup.Confirmed)
            {
                UiSystem.Instance?.ShowContentNotReadyMessage();
            }
            else
            {
                declined?.Invoke();
            }
        });
    }

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            Confirmed = false;
            return true;
        };
        AddButtonClickHandler(ShopButton, () =>
        {
            Confirmed = true;
            Close();
        });
    }
}
