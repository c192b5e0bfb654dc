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
        // Start-up, sign-in and scene changes also run while the services are still coming up or already going, and in
        // tests that start only some of them: without the scene service or the window registry, that step is skipped.
        SceneSystem.Instance?.EnterSecondScene();
        Ok();
    }

    public void OnRetry(RetryReasonType reason) => UiSystem.Instance?.ShowMessage(RetryKey);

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
