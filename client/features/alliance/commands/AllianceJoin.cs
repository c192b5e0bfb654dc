using Varnis.Client.UI;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Joins an alliance, or applies to one that admits by permission, then asks again for its rallies the client holds.</summary>
/// <remarks>Argument 0: the <see cref="Alliance"/>.</remarks>
public sealed class AllianceJoin : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [Alliance alliance, ..])
        {
            Cancel();
            return;
        }

        SendAndWait(new AllianceJoining { AllianceInstanceId = alliance.Record.AllianceInstanceId }, () => Verify(alliance), Cancel, OnRetry);
    }

    // The server sends the current state of what the request names back: the alliance's rallies seen so far.
    private void Verify(Alliance alliance)
    {
        var rallies = GameManager.Required.Managers.RallyManager.FindAllByAllianceInstanceId(alliance.Record.AllianceInstanceId) ?? [];
        SendAndWait(new VerifyingGameData { EntityInfomations = [.. rallies.Select(static rally => ("Rally", rally.Record.InstanceId))] }, Ok, Cancel, OnRetry);
    }

    private void OnRetry(RetryReasonType reason)
    {
        ClientWindows.Current.ShowMessage(UiSystem.ErrorCodeText(reason));
        Cancel();
    }
}
