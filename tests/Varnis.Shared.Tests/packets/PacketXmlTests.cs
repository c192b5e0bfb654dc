/*
 * Sends packets through SerializeToXml and back through Packet.Deserialize, and checks what
 * survives. The root element carries the short class name, which Deserialize looks up in a type
 * table: tests on fixture classes pass Fixture.Types, those on catalogue classes pass none. The
 * last tests cover input that must yield no packet.
 */
using System.Xml;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.Shared.Tests.Packets.Fixtures;

namespace Varnis.Shared.Tests.Packets;

public sealed class PacketXmlTests
{
    [Fact]
    public void APacketRoundTripsThroughItsXmlForm()
    {
        var packet = new SamplePacket
        {
            Text = "héllo",
            Ids = [1, 2],
            Kind = SampleKind.Archer,
            Tile = new Hex(3, 4),
            Body = new SampleBody { Count = 2, Label = "b" },
            SenderToken = new PacketSenderToken { DeviceHash = "d", MemberId = "m" },
        };

        var xml = packet.SerializeToXml();
        var read = Assert.IsType<SamplePacket>(Packet.Deserialize(xml, Fixture.Types));

        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?>", xml);
        Assert.Contains("<SamplePacket", xml);
        Assert.Equal(packet.Text, read.Text);
        Assert.Equal(packet.Ids, read.Ids);
        Assert.Equal(SampleKind.Archer, read.Kind);
        Assert.Equal(new Hex(3, 4), read.Tile);
        Assert.Equal("b", read.Body!.Label);
        Assert.Equal("m", read.SenderToken.MemberId);
    }

    /// <summary>
    /// The request must be missing from the text itself, not merely dropped on reading, so both the
    /// reply read back and the XML are checked.
    /// </summary>
    [Fact]
    public void AReplyKeepsItsResultAndLeavesTheAttachedRequestOut()
    {
        var xml = new SampleReply { Result = "Done", RequestPacket = new Ping() }.SerializeToXml();

        var read = Assert.IsType<SampleReply>(Packet.Deserialize(xml, Fixture.Types));

        Assert.Equal("Done", read.Result);
        Assert.Null(read.RequestPacket);
        Assert.DoesNotContain("RequestPacket", xml);
    }

    /// <summary>
    /// A nested tile and an array of tuples must survive inside a record, while an array that was
    /// never set comes back empty and not null.
    /// </summary>
    [Fact]
    public void TheStateSnapshotReplyRoundTripsThroughItsXmlForm()
    {
        var reply = new MyGameDataReply
        {
            SquadDataRecords = [new HeroSquadDataRecord { InstanceId = 3, LastHex = new Hex(9, 10), MovingEvents = [(0.5f, default, default)] }],
        };

        var read = Assert.IsType<MyGameDataReply>(Packet.Deserialize(reply.SerializeToXml()));

        var squad = Assert.Single(read.SquadDataRecords);
        Assert.Equal(new Hex(9, 10), squad.LastHex);
        Assert.Equal(0.5f, Assert.Single(squad.MovingEvents!).Position);
        Assert.Empty(read.UserDataRecords);
    }

    [Fact]
    public void VerificationPairsRoundTripThroughTheXmlForm()
    {
        var request = new VerifyingGameData { EntityInfomations = [("HeroSquad", 4)] };

        var read = Assert.IsType<VerifyingGameData>(Packet.Deserialize(request.SerializeToXml()));

        Assert.Equal(request.EntityInfomations, read.EntityInfomations);
    }

    /// <summary>
    /// The roots are a name that exists nowhere, SampleBody, which is in the test assembly but is
    /// no packet, and the base class Packet itself. Each must give null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("<?xml version=\"1.0\"?><NoSuchPacket />")]
    [InlineData("<SampleBody><Count>1</Count></SampleBody>")]
    [InlineData("<Packet />")]
    public void ARootThatNamesNoPacketClassGivesNone(string xml)
    {
        Assert.Null(Packet.Deserialize(xml, Fixture.Types));
    }

    /// <summary>
    /// With the declaration processed, the entity would expand to boom inside Result. The reader
    /// must throw instead, so no reply is built from such a document.
    /// </summary>
    [Fact]
    public void ADocumentTypeDeclarationIsRefused()
    {
        const string xml = "<?xml version=\"1.0\"?><!DOCTYPE SampleReply [<!ENTITY e \"boom\">]><SampleReply><Result>&e;</Result></SampleReply>";

        Assert.Throws<XmlException>(() => Packet.Deserialize(xml, Fixture.Types));
    }
}
