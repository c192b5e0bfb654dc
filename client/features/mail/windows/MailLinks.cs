namespace Varnis.Client.UI;

/// <summary>The links a mail may open: web and mail addresses only, since the address comes from the mail.</summary>
public static class MailLinks
{
    public static bool IsOpenable(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto";

    public static bool TryOpen(string? text, Action<string> open)
    {
        ArgumentNullException.ThrowIfNull(open);
        if (!IsOpenable(text))
        {
            Log.Warning("NOT A MAIL LINK, NOT OPENED : {0}", text ?? "(none)");
            return false;
        }

        open(text!);
        return true;
    }
}
