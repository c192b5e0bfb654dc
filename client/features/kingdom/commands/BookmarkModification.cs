using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Changes a bookmark's kind and title without the busy indicator; the player is told once the server accepts it.</summary>
/// <remarks>Argument 0: the bookmark's instance id; argument 1: the new <see cref="TeamType"/>; argument 2: the new title.</remarks>
public sealed class BookmarkModification : Command
{
    public const string ModifiedKey = "$str_ui_bookmark_modify";

    protected override void OnStart()
    {
        if (Arguments is not [long instanceId, TeamType team, var title, ..] || instanceId < 0)
        {
            Cancel();
            return;
        }

        var request = new BookmarkUpdate { InstanceId = instanceId, NewTeamType = team, NewTitle = BookmarkTitle.Clean(title as string) };
        if (!SendAndWaitWithoutThrobber(request, Modified, CancelWithFailMessage, CancelWithFailMessage))
        {
            Cancel();
        }
    }

    private void Modified()
    {
        ClientWindows.Current.ShowMessage(ModifiedKey);
        Ok();
    }
}
