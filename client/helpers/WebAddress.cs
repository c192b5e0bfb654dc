namespace Varnis.Client;

/// <summary>Addresses that come from data or from outside the client are opened only as web pages.</summary>
public static class WebAddress
{
    public static bool IsWeb(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    /// <summary>Runs <paramref name="open"/> for a web address; anything else is refused with a warning.</summary>
    public static bool TryOpen(string? text, Action<string> open)
    {
        ArgumentNullException.ThrowIfNull(open);
        if (!IsWeb(text))
        {
            Log.Warning("NOT A WEB ADDRESS, NOT OPENED : {0}", text ?? "(none)");
            return false;
        }

        open(text!);
        return true;
    }
}
