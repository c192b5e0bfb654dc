using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Finishes the gathering at once; usable while a march gathers at a resource site.</summary>
public sealed class LordSkillGatheringNow : LordSkillCommand
{
    protected override string? UnusableKey => "$str_toast_msg_lordskill_unusable_gatheringnow";

    protected override Packet Request(long skillInstanceId) => new LordSkillGatheringNowUse { LordSkillInstanceId = skillInstanceId };

    protected override bool Usable(User user) => user.HeroSquadCenter.HeroSquads.Any(squad => squad.ScheduleCenter.Harvesting);
}
