/*
 * Trades one full bar of points for the pick-up reward through GachaDraws.PickUp.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class GachaPickUpPointRewardAnswer : Answer<GachaPickUpPointReward>
{
    protected override Packet Reply(GachaPickUpPointReward request, AnswerContext context) => GachaDraws.PickUp(context);
}
