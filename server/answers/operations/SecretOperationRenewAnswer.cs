/*
 * Compares the current time with the last renewal plus a configured number of minutes, and replies
 * with the records the renewal changed.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A new mission set, only once the renewal time after the last renewal has passed.</summary>
internal sealed class SecretOperationRenewAnswer : Answer<SecretOperationRenew>
{
    protected override Packet Reply(SecretOperationRenew request, AnswerContext context)
    {
        var operations = SecretOperationRules.Of(context);
        var due = operations.Information.LastOperationRenewTime.AddMinutes(SampleTables.LordSetting(ItemKey.BaseLordSettings.NewSecretOperationRenewalMinute));
        // The due moment itself is still refused: with a 60-minute setting and a renewal at 12:00,
        // 13:00 exactly fails and any later time passes.
        if (context.UtcNow <= due)
        {
            return AnswerContext.Refusal(SecretOperationRules.NotDue);
        }

        var changed = operations.Renew(context.World.NextInstanceId, context.UtcNow);
        return new MyGameDataReply { SecretOperationInformationDataRecords = [operations.Information], SecretOperationMissionDataRecords = changed };
    }
}
