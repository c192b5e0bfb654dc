/*
 * Replaces all three deck seats at once after checking the request against the player's own road
 * info and heroes, then reports the changed info as a copy.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Setting the hero-road deck: the player's own current info and distinct heroes of the player's, 0 for an empty seat.</summary>
internal sealed class HeroRoadDeckSetAnswer : Answer<HeroRoadDeckSet>
{
    protected override Packet Reply(HeroRoadDeckSet request, AnswerContext context)
    {
        var road = context.Player.HeroRoad;
        if (request.HeroRoadCurrentInfoInstanceId != road.CurrentInfo.InstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        long[] seats = [request.Index1HeroInstanceId, request.Index2HeroInstanceId, request.Index3HeroInstanceId];
        // Empty seats are dropped before the duplicate test, so 7, 0, 0 passes while 7, 7, 0 is
        // refused; three zeros clear the deck.
        var heroes = seats.Where(static id => id != 0).ToArray();
        if (heroes.Distinct().Count() != heroes.Length || heroes.Any(id => context.Player.Heroes.Hero(id) is null))
        {
            return AnswerContext.Refusal(HeroRoadRefusals.WrongHeroes);
        }

        // Written from the unfiltered seats, so 0, 7, 0 keeps hero 7 in the second.
        road.CurrentInfo.Index1HeroInstanceId = seats[0];
        road.CurrentInfo.Index2HeroInstanceId = seats[1];
        road.CurrentInfo.Index3HeroInstanceId = seats[2];
        var info = road.CurrentInfoCopy();
        context.Changed(info, info.InstanceId);
        return new MyGameDataReply { HeroRoadCurrentInfoDataRecords = [info] };
    }
}
