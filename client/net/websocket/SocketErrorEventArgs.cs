namespace Varnis.Client;

/// <summary>A socket reported an error.</summary>
public sealed class SocketErrorEventArgs
{
    public string Message { get; set; } = string.Empty;

    public object? Sender { get; set; }
}
