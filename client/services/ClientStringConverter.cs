namespace Varnis.Client;

/// <summary>The client's answers to the "{token}" placeholders of data texts.</summary>
public static class ClientStringConverter
{
    /// <summary>The local player's name for "username" ("invalid_username" before the player is known); "" for any other token.</summary>
    public static string Convert(string token)
    {
        if (token != "username")
        {
            return string.Empty;
        }

        return My.User is { } user ? user.Record.Name ?? string.Empty : "invalid_" + token;
    }
}
