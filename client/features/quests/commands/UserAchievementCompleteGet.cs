namespace Varnis.Client.Commands;

/// <summary>Claims a user achievement tier; its new state comes with the reply's records.</summary>
/// <remarks>Argument 0: the achievement's instance id (64-bit).</remarks>
public sealed class UserAchievementCompleteGet : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [long instanceId, ..])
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
                UiSystem.Instance?.ShowMessage(reason);
                Cancel();
            });
    }
}
