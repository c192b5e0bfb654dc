using System.Globalization;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Raises a gem one level. The reply's records are merged first, so the notice names the new level. A retry asked
/// for leaves the command running until a window starts the next one.
/// </summary>
/// <remarks>Argument 0: the <see cref="Gem"/>.</remarks>
public sealed class UserGemEvolution : Command
{
    public const string UpgradedKey = "$str_toast_gem_upgrade";
    public const string FailedKey = "$str_msg_error_request_failed";

    public Gem? Gem => Arguments is [Gem gem, ..] ? gem : null;

    /// <summary>True from the sending until any reply, a retry's included: a retried evolution stays running after it.</summary>
    public static bool Awaiting => CommandSystem.Required.ActiveCommand is UserGemEvolution { Alive: true, _replied: false };

    private bool _replied;

    protected override void OnStart()
    {
        if (Gem is not { } gem)
        {
            Logger.WriteWarningLine("NO GEM.");
            Cancel();
            return;
        }

        SendAndWait(
            new GemEvolution { GemInstanceId = gem.Record.InstanceId },
            () =>
            {
                _replied = true;
                Ok();
                if (gem.Data is { } row)
                {
                    ClientWindows.Current.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(UpgradedKey), LocaleStringSystem.Text(row.Str_name ?? string.Empty), row.Level));
                }
            },
            () =>
            {
                _replied = true;
                Cancel();
                ClientWindows.Current.ShowMessage(FailedKey);
            },
            _ =>
            {
                _replied = true;
                ClientWindows.Current.ShowMessage(FailedKey);
            });
    }
}
