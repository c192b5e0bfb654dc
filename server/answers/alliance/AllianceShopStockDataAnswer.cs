using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The shop stock lines of the sender's alliance; none outside an alliance.</summary>
internal sealed class AllianceShopStockDataAnswer : Answer<Packets.AllianceShopStockData>
{
    protected override Packet Reply(Packets.AllianceShopStockData request, AnswerContext context) =>
        new MyGameDataReply { AllianceShopStockDataRecords = [.. context.World.AllianceShops.Of(context.World, context.Player.Alliance.InstanceId)] };
}
