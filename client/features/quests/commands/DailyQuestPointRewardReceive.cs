namespace Varnis.Client.Commands;

/// <summary>Receives a daily activity box; the server records the day's flag and gives its rewards.</summary>
/// <remarks>Argument 0: the box's table key (64-bit).</remarks>
public sealed class DailyQuestPointRewardReceive : Command
{
    public const string FailedKey = "$str_ui_common_request_failed";

    protected override void OnStart()
    {
        if (Arguments is not [long rewardDataKey, ..])
        {
            Logger.WriteWarningLine("NO DAILY QUEST ACTIVITY REWARD KEY.");
            Cancel();
            return;
        }

        SendAndWait(
            new Packets.DailyQuestPointReward { DailyQuestActivityRewardDataKey = rewardDataKey },
            Ok,
            () =>
            {
                UiSystem.Required.ShowMessage(FailedKey);
                Cancel();
            },
            _ => Cancel());
    }
}
