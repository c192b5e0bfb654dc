using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Switches the lord's worn gear to another preset slot; the reply brings the pieces put on and taken off.</summary>
/// <remarks>Argument 0: the slot number (an <see cref="int"/>).</remarks>
public sealed class UserLordGearPresetChange : Command
{
    public const string ChangedKey = "$str_ui_toast_preset_changed";
    public const string FailedKey = "$str_ui_toast_preset_change_failed";

    protected override void OnStart()
    {
        if (Arguments is not [int slot, ..])
        {
            Logger.WriteWarningLine("NO PRESET INDEX.");
            Cancel();
            return;
        }

        SendAndWait(
            new LordGearPresetChange { LordGearPresetIndex = slot },
            () =>
            {
                ClientWindows.Current.ShowMessage(ChangedKey);
                Ok();
            },
            () =>
            {
                ClientWindows.Current.ShowMessage(FailedKey);
                Cancel();
            },
            _ => Cancel());
    }
}
