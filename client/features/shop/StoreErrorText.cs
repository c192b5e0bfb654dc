using Varnis.Platform;

namespace Varnis.Client;

/// <summary>How a store error reads in messages and log lines: "[message] (code)" for it and each error under it.</summary>
public static class StoreErrorText
{
    public const int SocketError = PlatformErrorCodes.ConnectionError;
    public const int UserCancelled = LocalStore.UserCancelled;
    public const string SocketErrorMessage = "SOCKET ERROR";

    public static string Of(PlatformError? error)
    {
        var text = new System.Text.StringBuilder();
        for (var current = error; current is not null; current = current.Inner)
        {
            text.Append('[').Append(current.Message).Append("] (").Append(current.Code.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(')');
        }

        return text.ToString();
    }
}
