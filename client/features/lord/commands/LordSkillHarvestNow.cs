using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Harvests the city's resource fields at once; usable while the city has one.</summary>
public sealed class LordSkillHarvestNow : LordSkillCommand
{
    protected override string? UnusableKey => "$str_toast_msg_lordskill_unusable_harvestnow";

    protected override Packet Request(long skillInstanceId) => new LordSkillHarvestNowUse { LordSkillInstanceId = skillInstanceId };

    protected override bool Usable(User user) => user.MovableResourceCenter.All.Any();
}
