namespace Varnis.Client;

/// <summary>A socket opened.</summary>
public sealed class SocketOpenEventArgs
{
    public object? Sender { get; set; }
}
