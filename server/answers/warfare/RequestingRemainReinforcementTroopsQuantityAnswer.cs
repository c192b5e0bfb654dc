using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// How many reinforcing troops a player's castle still takes: its capacity less the troops the seeded players'
/// reinforcements bring or hold there, never below none. A player the kingdom does not hold is refused.
/// </summary>
internal sealed class RequestingRemainReinforcementTroopsQuantityAnswer : Answer<RequestingRemainReinforcementTroopsQuantity>
{
    protected override Packet Reply(RequestingRemainReinforcementTroopsQuantity request, AnswerContext context)
    {
        var user = request.UserInstanceId == context.Player.UserId ? context.Player.User() : context.World.SeededPlayer(request.UserInstanceId)?.User() ?? context.World.Map.People.FindUser(request.UserInstanceId);
        if (user is null)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        var used = context.World.Marches.All
            .Where(march => march.Purpose == SchedulePlayPurposeType.ReinforcementCastle
                && context.World.Map.Find(MapFamilies.Castle, march.TargetInstanceId) is { } castle && castle.OwnerUserInstanceId == user.InstanceId)
            .Sum(static march => march.Troops.Sum(static t => (decimal)t.Count));
        user.ReinforcementRemainQuantity = (long)Math.Max(0m, user.ReinforcementMaxQuantity - used);
        var records = new RecordSet();
        records.Add(user);
        return records.ToReply();
    }
}
