/*
 * Sends a leave request that needs no arguments and shows a message for success or for a retry
 * reason before ending the command. A plain failure cancels with no message from here.
 */
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Leaves the local player's alliance; the leader is refused until the leadership is handed over.</summary>
public sealed class AllianceLeaving : Command
{
    public const string LeftKey = "$str_ui_toast_rally_withdraw";
    public const string LeaderRefusedKey = "$str_ui_unable_withdraw_alliance";
    public const string WrongApproachKey = "$str_ui_wrong_approach";

    /// <summary>
    /// The packet is qualified with its namespace because this command has the same name.
    /// </summary>
    protected override void OnStart() => SendAndWait(new Packets.AllianceLeaving(), OnLeft, Cancel, OnRetry);

    private void OnLeft()
    {
        ClientWindows.Current.ShowMessage(LeftKey);
        Ok();
    }

    private void OnRetry(RetryReasonType reason)
    {
        // Only the leader's refusal has its own text; other reasons share one.
        ClientWindows.Current.ShowMessage(reason == RetryReasonType.InvalidAllianceLeaderLeaving ? LeaderRefusedKey : WrongApproachKey);
        Cancel();
    }
}
