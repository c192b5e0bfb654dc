/*
 * Holds one key's name and the state flags InputCenter writes together.
 */
namespace Varnis.Shared;

public sealed class KeyInfo
{
    public bool Down { get; set; }
    public string? KeyName { get; set; }
    public bool Pressed { get; set; }
    public bool Pressing { get; set; }
}
