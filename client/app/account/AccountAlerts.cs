using Core;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>How the account commands tell a failed platform call: a lost connection as "SOCKET ERROR", anything else with its message.</summary>
public static class AccountAlerts
{
    public const string SocketErrorText = "SOCKET ERROR";

    public static void Warn(Logging logger, PlatformError error)
    {
        ArgumentNullException.ThrowIfNull(logger);
        ArgumentNullException.ThrowIfNull(error);
        if (error.Code == PlatformErrorCodes.ConnectionError)
        {
            UiSystem.Required.ShowWarningMessage(SocketErrorText, null);
            logger.WriteWarningLine(EntryPoint.GetMessage(error));
        }
        else
        {
            UiSystem.Required.ShowWarningMessage(EntryPoint.GetMessage(error), null);
        }
    }

    /// <summary>
    /// The end of a sign-out or withdrawal: success is OK; a failure is told and cancels when <paramref name="alert"/>,
    /// else it is only logged and the command goes on as if it had succeeded.
    /// </summary>
    public static void End(Command command, bool alert, PlatformError error, Action? onSuccess = null)
    {
        ArgumentNullException.ThrowIfNull(command);
        ArgumentNullException.ThrowIfNull(error);
        if (command.IsDestroyed)
        {
            return;
        }

        if (error.IsSuccess)
        {
            onSuccess?.Invoke();
            command.Ok();
            return;
        }

        if (!alert)
        {
            command.Logger.WriteWarningLine(EntryPoint.GetMessage(error));
            command.Ok();
            return;
        }

        Warn(command.Logger, error);
        command.Cancel();
    }
}
