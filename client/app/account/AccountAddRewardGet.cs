using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Claims the one-time reward for the first provider linked to the account.</summary>
/// <remarks>Argument 0: the reward's table row.</remarks>
public sealed class AccountAddRewardGet : Command
{
    public const string WrongApproachKey = "$str_ui_wrong_approach";

    public OnceOnlyRewardData? OnceOnlyRewardData => Arguments is [OnceOnlyRewardData row, ..] ? row : null;

    public void OnRetry(RetryReasonType retryReason)
    {
        ClientWindows.Current.ShowMessage(WrongApproachKey);
        Cancel();
    }

    protected override void OnStart()
    {
        if (OnceOnlyRewardData is not { } row)
        {
            Logger.WriteWarningLine("NO ONCE ONLY REWARD ROW.");
            Cancel();
            return;
        }

        SendAndWaitWithoutThrobber(new OnlyOnceRewardGet { OnlyOnceRewardDataKey = row.Key }, Ok, Cancel, OnRetry);
    }
}
