namespace Varnis.Client.UI;

/// <summary>Which trap tower window a production button opens: the running set-up's while new traps are set up, else the set-up window.</summary>
public static class TrapWindows
{
    public static void OpenProduction(Trap? trap)
    {
        if (trap is { WorkCenter.IsTrapSetup: true })
        {
            UiParameterContainer.SelectedTroopDataKey = trap.Record.SetupTrapDataKey;
            UiSystem.Required.Open<TrapSetupInProgressPopup>();
            return;
        }

        UiParameterContainer.SelectedTierUpgradeTroopDataKey = -1;
        UiParameterContainer.SelectedTroopDataKey = -1;
        UiSystem.Required.Open<TrapSetupPopup>();
    }
}
