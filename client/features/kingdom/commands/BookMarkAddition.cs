using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Registers a bookmark of a tile; the new row comes back in the reply's page.</summary>
/// <remarks>Argument 0: the tag's <see cref="TeamType"/>; argument 1: the tile; argument 2: the title typed.</remarks>
public sealed class BookMarkAddition : Command
{
    public const string SavedKey = "$str_ui_msg_toast_bookmark_save";
    public const string FailedKey = "$str_ui_bookmark_add_failed";
    public const string RetryKey = "$str_ui_common_request_failed";

    protected override void OnStart()
    {
        if (Arguments is not [TeamType team, Hex hex, var title, ..])
        {
            Logger.WriteExceptionLine("NO BOOKMARK ARGUMENTS.");
            Cancel();
            return;
        }

        var request = new BookmarkAdd { TeamType = team, Hex = hex, Title = BookmarkTitle.Clean(title as string) };
        if (!SendAndWait(request, Saved, () => Refused(FailedKey), _ => Refused(RetryKey)))
        {
            Cancel();
        }
    }

    private void Saved()
    {
        ClientWindows.Current.ShowMessage(SavedKey);
        Ok();
    }

    private void Refused(string key)
    {
        ClientWindows.Current.ShowMessage(key);
        Cancel();
    }
}
