/*
 * Pairs a description text and its parameters with a map position.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared;

public sealed class MailResultDescription
{
    public string? Description { get; set; }
    public string[]? Parameters { get; set; }
    public Hex Hex { get; set; }
}
