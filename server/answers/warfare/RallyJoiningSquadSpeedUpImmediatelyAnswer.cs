using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The rally's leader pays gold, the shop's price of the speed-up item for each one asked, and a march on its way to
/// join arrives at once.
/// </summary>
internal sealed class RallyJoiningSquadSpeedUpImmediatelyAnswer : Answer<RallyJoiningSquadSpeedUpImmediately>
{
    private const long GoldKey = 10000;

    protected override Packet Reply(RallyJoiningSquadSpeedUpImmediately request, AnswerContext context)
    {
        if (RallyJoiner.Refusal(context, request.RallyInstanceId, request.HeroSquadInstanceId, out _, out var joiner) is { } refused)
        {
            return refused;
        }

        var price = SampleTables.ShopPrice(request.StackableDataKey) * request.UseQuantity;
        if (request.UseQuantity < 1 || price <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        if (context.Player.PointHoldings.QuantityOf(GoldKey) < price)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        ItemUse.AddPoint(context, GoldKey, -price);
        var now = context.UtcNow;
        joiner.Begin(HeroSquadStateType.Moving, joiner.Home, joiner.Target, now, now, MovingEventType.Start, 1f);
        MarchRecords.Changed(context, joiner);
        return context.ChangedRecords();
    }
}
