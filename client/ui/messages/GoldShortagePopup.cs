using System.Collections;
using Engine.Scheduling;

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
    /// Opens the popup; when the player picks the shop, the cash shop opens on its gold page; otherwise <paramref name="declined"/> runs. The wait runs on the window registry, so
    /// a caller that closes right after asking (a menu button, a closing button) still hears the answer.
    /// </summary>
    public static void Ask(Action? declined = null)
    {
        var registry = UiSystem.Required;
        registry.StartRoutine(AskAndWait(registry, declined));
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

    private static IEnumerator AskAndWait(UiSystem registry, Action? declined)
    {
        if (registry.Open<GoldShortagePopup>() is not { } popup)
        {
            yield break;
        }

        yield return new WaitWhile(() => registry.IsVisible<GoldShortagePopup>());
        if (popup.Confirmed)
        {
            CashShopWindow.Show(CashShopWindow.GoldTab);
        }
        else
        {
            declined?.Invoke();
        }
    }
}
