namespace Varnis.Client.Commands;

/// <summary>Claims a user achievement tier; its new state comes with the reply's records.</summary>
/// <remarks>Argument 0: the achievement's instance id (64-bit).</remarks>
public sealed class UserAchievementCompleteGet : Command
{
    /// <summary>The achievement to claim; 0 without an argument.</summary>
    public long UserAchievementInstanceId => Arguments is [long instanceId, ..] ? instanceId : 0;

    protected override void OnStart()
    {
        if (UserAchievementInstanceId is not (> 0 and var instanceId))
        {
            Logger.WriteWarningLine("NO USER ACHIEVEMENT INSTANCE ID.");
            Cancel();
            return;
        }

        SendAndWait(
            new Packets.UserAchievementComplete { InstanceId = instanceId },
            Ok,
            Cancel,
            reason =>
            {
                UiSystem.Required.ShowMessage(reason);
                Cancel();
            });
    }
}
