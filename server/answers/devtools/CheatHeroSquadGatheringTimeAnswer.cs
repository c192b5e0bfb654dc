using Varnis.Data;
using Varnis.Packets;
using Varnis.Packets.CheatPackets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Moves the sender's own gathering march through time by the asked seconds: its stay and what it gathered so far
/// move alike, so a hurried gathering brings home the load it would have at the new end.
/// </summary>
internal sealed class CheatHeroSquadGatheringTimeAnswer : CheatAnswer<CheatHeroSquadGatheringTime>
{
    protected override Packet Carry(CheatHeroSquadGatheringTime request, AnswerContext context)
    {
        if (context.World.Marches.Find(request.HeroSquadInstanceId) is not { } march || march.OwnerUserInstanceId != context.Player.UserId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        if (request.TargetState != HeroSquadStateType.Deploying || march.State != HeroSquadStateType.Deploying || march.Gathering is not { } gathering)
        {
            return AnswerContext.Refusal(RefusalCodes.WrongMarchState);
        }

        var shift = TimeSpan.FromSeconds(request.Seconds);
        march.Begin(HeroSquadStateType.Deploying, march.Home, march.Target, march.LegStart + shift, march.LegEnd + shift, MovingEventType.Deploy, 1f);
        march.Gathering = (gathering.PerSecond, gathering.Since + shift);
        MarchRecords.Changed(context, march);
        return context.ChangedRecords();
    }
}
