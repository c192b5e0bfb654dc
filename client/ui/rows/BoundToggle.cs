using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// The toggle of a row that takes one value after another (a long list has rows only for the values in view): it
/// shows whether its new value is the chosen one, telling nobody, as the row of the chosen value was switched on.
/// </summary>
public static class BoundToggle
{
    public static void Show(Toggle? toggle, bool on)
    {
        if (toggle is null || toggle.IsOn == on)
        {
            return;
        }

        // A row that stood for the chosen value is its group's only one on, which the group would keep on: only this
        // toggle goes off, whatever row is on besides.
        if (!on && toggle.Group is { AllowSwitchOff: false } group)
        {
            group.AllowSwitchOff = true;
            toggle.SetIsOnWithoutNotify(false);
            group.AllowSwitchOff = false;
            return;
        }

        toggle.SetIsOnWithoutNotify(on);
    }
}
