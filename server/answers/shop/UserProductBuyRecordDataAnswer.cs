using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The player's purchase records, restocked where their time has passed.</summary>
internal sealed class UserProductBuyRecordDataAnswer : Answer<UserProductBuyRecordData>
{
    protected override Packet Reply(UserProductBuyRecordData request, AnswerContext context) =>
        new MyGameDataReply { VendorProductDataRecords = context.Player.Shop.Records(context.UtcNow) };
}
