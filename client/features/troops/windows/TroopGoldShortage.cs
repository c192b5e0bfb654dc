namespace Varnis.Client.UI;

/// <summary>
/// Gold does not pay for a troop job. Until the shortage dialog and the cash shop stand, the player is told so, and the
/// return path loses its top window as a cancelled dialog would.
/// </summary>
public static class TroopGoldShortage
{
    public static void Tell()
    {
        UiSystem.Instance?.ShowMessage("$str_ui_troop_gold_shortage");
        if (UiParameterContainer.PreviousUI.Count > 0)
        {
            UiParameterContainer.PreviousUI.Pop();
        }
    }
}
