using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Dismantles the chosen gems for the gem material; the ids go in the order given.</summary>
/// <remarks>Argument 0: the gems' instance ids (a collection of <see cref="long"/>).</remarks>
public sealed class GemDismantle : Command
{
    public const string CompleteKey = "$str_ui_gem_disassemble_complete";
    public const string RetryKey = "$str_ui_common_request_failed";

    public static bool Awaiting => CommandSystem.Required.ActiveCommand is GemDismantle { Alive: true };

    public IReadOnlyList<long> GemIds => Arguments is [IEnumerable<long> ids, ..] ? [.. ids] : [];

    protected override void OnStart()
    {
        var ids = GemIds;
        if (ids.Count == 0)
        {
            Logger.WriteWarningLine("NO GEMS.");
            Cancel();
            return;
        }

        SendAndWait(
            new Packets.GemDismantle { GemInstanceIds = [.. ids] },
            () =>
            {
                ClientWindows.Current.ShowMessage(CompleteKey);
                Ok();
            },
            Cancel,
            _ =>
            {
                ClientWindows.Current.ShowMessage(RetryKey);
                Cancel();
            });
    }
}
