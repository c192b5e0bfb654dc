namespace Varnis.Client;

/// <summary>A short mail notice and its text.</summary>
public sealed class MailToastInfo
{
    public string? Info { get; set; }
}
