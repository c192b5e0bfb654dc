namespace Varnis.Client;

/// <summary>The kind of a WebSocket frame.</summary>
public enum SocketDataType
{
    Binary = 0,
    Close = 1,
    Text = 2,
}
