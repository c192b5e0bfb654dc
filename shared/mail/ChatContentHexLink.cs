using Varnis.Shared.HexLibrary;

namespace Varnis.Shared;

/// <summary>A shared position with a text: <see cref="Message"/> is a locale key, each parameter another, filling it in order.</summary>
public sealed class ChatContentHexLink
{
    public Hex Hex { get; set; }
    public long KingdomInstanceId { get; set; }
    public string? Message { get; set; }
    public string[]? Parameters { get; set; }
}
