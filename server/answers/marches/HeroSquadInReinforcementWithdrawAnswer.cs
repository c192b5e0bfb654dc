/*
 * Finds the march, requires a reinforcement that is already deployed, turns it home and replies
 * with its changed records.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Calls the player's reinforcement home from the castle it is stationed in; it walks the whole way back.</summary>
internal sealed class HeroSquadInReinforcementWithdrawAnswer : Answer<HeroSquadInReinforcementWithdraw>
{
    protected override Packet Reply(HeroSquadInReinforcementWithdraw request, AnswerContext context)
    {
        // A march that belongs to someone else gets the same refusal as one that does not exist.
        if (context.World.Marches.Find(request.HeroSquadInstanceId) is not { } march || march.OwnerUserInstanceId != context.Player.UserId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        // A reinforcement still on its way is refused too, as it is not stationed yet.
        if (march.Purpose != SchedulePlayPurposeType.ReinforcementCastle || march.State != HeroSquadStateType.Deploying)
        {
            return AnswerContext.Refusal(RefusalCodes.WrongMarchState);
        }

        MarchTimeline.TurnHome(context, march, context.UtcNow, TimeSpan.Zero);
        return MarchRecords.Changed(context, march).ToReply();
    }
}
