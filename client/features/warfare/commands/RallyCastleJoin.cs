using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Joins a castle rally of the player's alliance, from the war information rows.</summary>
public class RallyCastleJoin : RallyJoinCommand
{
    protected override SchedulePlayPurposeType Purpose => SchedulePlayPurposeType.RallyCastleJoin;

    protected override Packet Request(Rally rally, TroopsArgument troops) => new RallyCastleJoinStart { RallyInstanceId = rally.Record.InstanceId, TroopsArgument = troops };

    /// <summary>
    /// Open, a hall of war, a leader's march whose owner is still an ally, no march of the player in it yet, a free
    /// slot, room for another march and for its troops, and troops chosen.
    /// </summary>
    protected override bool CheckValid()
    {
        if (!Recruiting(Rally) || Rally is not { } rally || !HallOfWarBuilt())
        {
            return false;
        }

        if (rally.ActiveHeroSquad is not { } leaderMarch)
        {
            return Tell(ClosedKey);
        }

        // A leader march whose owner is not known yet cannot be judged; nothing is told.
        if (leaderMarch.UserCenter.Active is not { } leader)
        {
            return false;
        }

        return (leader.Record.AllianceInstanceId == My.User?.Record.AllianceInstanceId || Tell(ClosedKey))
            && (!rally.JoinedHeroSquads.Any(static squad => squad.Mine) || Tell(AlreadyJoinedKey))
            && MarchFree(sound: false)
            && NotFull(rally)
            && TroopsFit(rally)
            && TroopsChosen();
    }
}
