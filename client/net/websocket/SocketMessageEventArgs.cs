/*
 * Carries one whole received frame: its bytes in RawData, its text in Data, empty for binary.
 */
namespace Varnis.Client;

/// <summary>A frame arrived.</summary>
public sealed class SocketMessageEventArgs
{
    public string Data { get; set; } = string.Empty;

    public byte[] RawData { get; set; } = [];

    public object? Sender { get; set; }

    public SocketDataType Type { get; set; }
}
