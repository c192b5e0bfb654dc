using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Sets whether the local player's name is left off the alliance boxes the player's purchases give.</summary>
/// <remarks>Argument 0: the wanted anonymous flag.</remarks>
public sealed class AnonymousChange : Command
{
    public const string FailedKey = "$str_ui_common_request_failed";

    protected override void OnStart()
    {
        if (Arguments is not [bool anonymous, ..])
        {
            Cancel();
            return;
        }

        SendAndWait(new AllianceMemberAnonymousChange { Anonymous = anonymous }, Ok, OnFailed, _ => Cancel());
    }

    private void OnFailed()
    {
        ClientWindows.Current.ShowMessage(FailedKey);
        Cancel();
    }
}
