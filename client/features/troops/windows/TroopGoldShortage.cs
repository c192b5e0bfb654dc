namespace Varnis.Client.UI;

/// <summary>
/// Gold does not pay for a troop job: the shortage dialog offers the shop, and when the player declines it the return
/// path loses its top window.
/// </summary>
public static class TroopGoldShortage
{
    public static void Tell() => GoldShortagePopup.Ask(static () =>
    {
        if (UiParameterContainer.PreviousUI.Count > 0)
        {
            UiParameterContainer.PreviousUI.Pop();
        }
    });
}
