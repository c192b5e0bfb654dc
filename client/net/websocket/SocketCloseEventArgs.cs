/*
 * Carries a close's status code and text to the handlers of the transport's close event.
 */
namespace Varnis.Client;

/// <summary>A socket was closed.</summary>
public sealed class SocketCloseEventArgs
{
    public bool Clean { get; set; }

    public WebSocketCloseStatusCode Code { get; set; }

    public string Message { get; set; } = string.Empty;

    public object? Sender { get; set; }
}
