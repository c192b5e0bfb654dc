using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Treats the wounded at once; the notice names how many were wounded when the use began.</summary>
public sealed class LordSkillTreatNow : LordSkillCommand
{
    private long _woundedTroopCount;

    protected override string? UnusableKey => "$str_toast_msg_lordskill_unusable_treatnow";

    protected override Packet Request(long skillInstanceId) => new LordSkillTreatNowUse { LordSkillInstanceId = skillInstanceId };

    protected override bool Usable(User user) => user.TroopCenter.WoundedTroops.Any();

    protected override void BeforeSend(User user) => _woundedTroopCount = user.TroopCenter.WoundedTroops.Sum(troop => troop.Record.UnableCount);

    protected override string UseNotice(string text) => Fill(text, _woundedTroopCount);
}
