using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Asks the world to put up an alliance building of a kind at a tile; the new building comes back as its record. A
/// refusal because the tile is taken says so; any other refusal shows the usual failure.
/// </summary>
/// <remarks>Argument 0: the row's key; argument 1: the anchor tile.</remarks>
public sealed class CmdAllianceBuildingBuild : Command
{
    public const string StartSound = "audio/sfx/alert/building_levelup_start";
    public const string TakenKey = "$str_ui_msg_toast_move_disable";
    public const string FailedKey = "$str_msg_error_request_failed";

    private static readonly string[] TakenResults = ["DuplicatedTileIndex2", "DuplicatedTileIndex3"];

    /// <summary>The message a refusal of that result shows.</summary>
    public static string RefusalKey(string? result) => TakenResults.Contains(result) ? TakenKey : FailedKey;

    protected override void OnStart()
    {
        if (Arguments is not [long key, Hex hex, ..])
        {
            Logger.WriteExceptionLine("NO ROW OR TILE.");
            Cancel();
            return;
        }

        AudioSystem.Required.PlaySfx(StartSound);
        SendAndWait(new Packets.AllianceBuildingBuildStart { DataKey = key, TargetHex = hex }, Ok, Refused, _ => Cancel());
    }

    private void Refused()
    {
        UiSystem.Required.ShowMessage(RefusalKey(LastReply?.Result));
        Cancel();
    }
}
