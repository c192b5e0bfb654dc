/*
 * Gives the fixtures enum names to encode, one of them not pure ASCII.
 */
namespace Varnis.Shared.Tests.Packets.Fixtures;

public enum SampleKind
{
    None = 0,
    Footman = 1,
    Rider = 2,
    Archer = 40,
    /// <summary>
    /// Five characters but six bytes in UTF-8, so the two counts differ.
    /// </summary>
    Ärmel = 41,
}
