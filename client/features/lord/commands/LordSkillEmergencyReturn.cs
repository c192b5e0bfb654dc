using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Brings the marches home at once; usable while at least one march could still come back.</summary>
public sealed class LordSkillEmergencyReturn : LordSkillCommand
{
    private static readonly TimeSpan AlmostHome = TimeSpan.FromSeconds(3);

    protected override string? UnusableKey => "$str_toast_msg_lordskill_unusable_emergencyreturn";

    protected override bool WarnsWithoutSkill => false;

    protected override Packet Request(long skillInstanceId) => new LordSkillEmergencyReturnUse { LordSkillInstanceId = skillInstanceId };

    protected override bool Usable(User user) => CanReturn(user.HeroSquadCenter.HeroSquads);

    /// <summary>True when a march is neither nearly home nor bound to a rally.</summary>
    public static bool CanReturn(IEnumerable<HeroSquad> squads)
    {
        var all = squads.ToList();
        var stuck = all.Count(squad => squad.ScheduleCenter.Returning
            ? squad.ScheduleCenter.RemainTime <= AlmostHome
            : squad.Record.HeroSquadPurpose is SchedulePlayPurposeType.RallyCastleBattle or SchedulePlayPurposeType.RallyCastleJoin
                or SchedulePlayPurposeType.RallyStrongholdBattle or SchedulePlayPurposeType.RallyStrongholdJoin);
        return stuck < all.Count;
    }
}
