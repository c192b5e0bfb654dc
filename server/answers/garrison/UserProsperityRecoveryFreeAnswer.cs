using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The free prosperity repair: only below the maximum and once its wait is over; it restores the settings' amount,
/// never above the maximum, and starts the next wait.
/// </summary>
internal sealed class UserProsperityRecoveryFreeAnswer : Answer<UserProsperityRecoveryFree>
{
    protected override Packet Reply(UserProsperityRecoveryFree request, AnswerContext context)
    {
        var prosperity = context.Player.ProsperityState;
        var max = context.Player.MaxProsperity;
        if (prosperity.Prosperity >= max)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyFull);
        }
        if (context.UtcNow < prosperity.NextFreeRecoveryTime)
        {
            return AnswerContext.Refusal(RefusalCodes.NotFinished);
        }

        var amount = (long)SampleTables.LordSetting(ItemKey.BaseLordSettings.BaseUserProsperityFreeRecoverAmount);
        var wait = TimeSpan.FromMinutes(SampleTables.LordSetting(ItemKey.BaseLordSettings.BaseUserProsperityFreeRecoverCoolTimeMinutes));
        prosperity.RepairFree(amount, max, context.UtcNow + wait);
        ProsperityChanges.Note(context);
        return context.ChangedRecords();
    }
}
