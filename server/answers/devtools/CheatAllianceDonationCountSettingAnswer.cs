/*
 * Checks developer mode itself, as it derives from Answer and not from CheatAnswer, then
 * membership and range, and writes to the member record only once all three pass.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Sets the sender's donations at a developer's word: only in developer mode, within 0 and the most a member holds.</summary>
internal sealed class CheatAllianceDonationCountSettingAnswer : Answer<CheatAllianceDonationCountSetting>
{
    protected override Packet Reply(CheatAllianceDonationCountSetting request, AnswerContext context)
    {
        if (!context.World.DeveloperMode)
        {
            return AnswerContext.Refusal(Cheats.NotDeveloperMode);
        }

        if (PlayerAlliance.Sender(context) is not { } member)
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }

        // Both ends are allowed: with a setting of 20, counts of 0 and 20 pass, while -1 and 21
        // are refused before anything is written.
        if (request.DonationCount < 0 || request.DonationCount > (int)AllianceTables.Setting(ItemKey.BaseAllianceSettings.DonationMaxCount))
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        member.DonationCount = request.DonationCount;
        member.LastDonationCountUpdateTime = context.UtcNow;
        context.Changed(member, member.InstanceId);
        return context.ChangedRecords();
    }
}
