using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A march speed-up item on a march on its way: each item takes its percent (Value1) off the time left of the leg,
/// and the march goes on from where it stands. The march must still be in the state the client saw.
/// </summary>
internal sealed class HeroSquadSpeedUpAnswer : Answer<HeroSquadSpeedUp>
{
    protected override Packet Reply(HeroSquadSpeedUp request, AnswerContext context)
    {
        if (context.World.Marches.Find(request.HeroSquadInstanceId) is not { } march)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (march.State is not (HeroSquadStateType.Moving or HeroSquadStateType.Returning) || march.State != request.TargetState)
        {
            return AnswerContext.Refusal(RefusalCodes.WrongMarchState);
        }
        if (ItemUse.Check(context, request.StackableInstanceId, request.UseStackableQuantity, StackableEffecType.Acceleration, out var item, out var row) is { } refusal)
        {
            return refusal;
        }
        if (row.AccelerationTargetType != AccelerationTargetType.HeroSquad || row.Value1 is < 1 or > 99)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }

        var now = context.UtcNow;
        var left = (march.LegEnd - now).TotalMilliseconds * Math.Pow(1 - (row.Value1 / 100d), request.UseStackableQuantity);
        march.Change(now, MovingEventType.Acceleration, march.Progress(now), now.AddMilliseconds(Math.Max(0, left)));
        var records = MarchRecords.Changed(context, march);
        records.Add(ItemUse.AddItem(context, item.Key, -request.UseStackableQuantity).Record);
        return records.ToReply();
    }
}
