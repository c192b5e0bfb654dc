/*
 * Gives SamplePacket a struct member, which, unlike SampleBody, cannot itself be null.
 */
namespace Varnis.Shared.Tests.Packets.Fixtures;

public struct SampleValue
{
    public long Id { get; set; }

    public string? Note { get; set; }
}
