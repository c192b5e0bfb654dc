/*
 * Checks that preparing a packet type ahead of use ends for types that contain themselves, may be
 * repeated, and does not throw for a type the codec cannot carry.
 */
using Varnis.Packets;
using Varnis.Shared.Tests.Packets.Fixtures;

namespace Varnis.Shared.Tests.Packets.Codec;

public sealed class PacketCodecPreparationTests
{
    [Fact]
    public void TypesThatCarryThemselvesArePreparedOnceAndStillTravel()
    {
        PacketCodecPreparation.Prepare(typeof(TreePacket));
        PacketCodecPreparation.Prepare(typeof(TreePacket));

        // TreeNode holds children of its own type, so preparation that followed members without
        // remembering visited types would not end.
        var tree = new TreePacket { Root = new TreeNode { Name = "root", Children = [new TreeNode { Name = "leaf" }] }, Levels = [(1, SampleKind.Rider)] };
        var read = (TreePacket)Fixture.Decode(PacketSerializer.Serialize(tree))!;

        Assert.Equal("leaf", read.Root!.Children![0].Name);
        Assert.Equal((1, SampleKind.Rider), read.Levels![0]);
    }

    [Fact]
    public void ATypeThatCannotTravelIsLeftToFailWhereItIsUsed()
    {
        PacketCodecPreparation.Prepare(typeof(UnsignedPacket));

        Assert.Throws<PacketFormatException>(() => PacketSerializer.Serialize(new UnsignedPacket { Count = 1 }));
    }
}
