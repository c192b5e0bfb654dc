using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Moves the player's account to another kingdom and restarts through the second login scene. A retry request
/// from the server is told to the player and leaves the command waiting.
/// </summary>
public sealed class KingdomTransferUpdate : Command
{
    public const string RetryKey = "$str_ui_msg_toast_movekingdom_failure";

    /// <summary>The target kingdom.</summary>
    public Kingdom? Kingdom => Arguments is [Kingdom kingdom, ..] ? kingdom : null;

    public void OnSucceeded()
    {
        GameStateHelper.TempTutorialComplete = true;
        SceneSystem.Required.EnterSecondScene();
        Ok();
    }

    public void OnRetry(RetryReasonType reason) => UiSystem.Required.ShowMessage(RetryKey);

    protected override void OnStart()
    {
        BackButtonIgnored = true;
        if (Kingdom is not { } kingdom)
        {
            Logger.WriteWarningLine("NO TARGET KINGDOM.");
            Cancel();
            return;
        }

        SendAndWait(new KingdomMigration { InstanceId = kingdom.Record.InstanceId }, OnSucceeded, Cancel, OnRetry);
    }
}
