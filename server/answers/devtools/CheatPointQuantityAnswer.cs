using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Changes one of the player's points at a developer's word: only in developer mode, never below none held.</summary>
internal sealed class CheatPointQuantityAnswer : Answer<CheatPointQuantity>
{
    protected override Packet Reply(CheatPointQuantity request, AnswerContext context)
    {
        if (!context.World.DeveloperMode)
        {
            return AnswerContext.Refusal(Cheats.NotDeveloperMode);
        }

        if (context.Player.PointHoldings.FindByInstanceId(request.PointInstanceId) is not { } point || point.Quantity + request.Quantity < 0)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        return new MyGameDataReply { PointDataRecords = [ItemUse.AddPoint(context, point.Key, request.Quantity).Record] };
    }
}
