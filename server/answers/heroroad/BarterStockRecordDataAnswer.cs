using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The player's stocks of every offer of a barter stand, each refilled first when its restock is due.</summary>
internal sealed class BarterStockRecordDataAnswer : Answer<BarterStockRecordData>
{
    protected override Packet Reply(BarterStockRecordData request, AnswerContext context)
    {
        var road = context.Player.HeroRoad;
        var stocks = SampleHeroRoadTables.RestocksOf(request.Stand).Select(offer => BarterStocks.Current(road, offer, context.UtcNow)).Select(SampleHeroRoad.Copy).ToArray();
        return new MyGameDataReply { BarterStockDataRecords = stocks };
    }
}
