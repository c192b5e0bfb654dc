using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Sends a march of the local player to hold a bare tile, from the tile's window.</summary>
/// <remarks>Argument 0: the tile.</remarks>
public sealed class TileOccupation : MarchCommand
{
    public const string TakenKey = "$str_ui_toast_tile_taken";
    public const string SuccessKey = "$str_ui_toast_occupation_sent";

    public Hex Hex => Arguments is [Hex hex, ..] ? hex : Hex.NaN;

    protected override User? User => My.User;

    protected override bool CheckValid()
    {
        if (GameManager.Instance?.Managers.TileManager.FindByHex(Hex) is not { Valid: true } tile || tile.OutpostCenter.Active is not null)
        {
            return Tell(TakenKey);
        }

        return MarchFree(sound: false) && TroopsChosen();
    }

    protected override void DoSend()
    {
        if (Builder is not { } builder)
        {
            Cancel();
            return;
        }

        OnOk -= TellSuccess;
        OnOk += TellSuccess;
        SendMarch(new SquadWorldTileDeployStart { TargetHex = Hex, TroopsArgument = builder.TroopsArgument }, Hex, SchedulePlayPurposeType.Occupation, isPvE: false);
        if (Alive)
        {
            UiSystem.Instance?.Close<HeroSquadBuilderPopup>();
        }
    }

    // The success is told when the command ends well, that is when the reply brought the march.
    private static void TellSuccess(Command command) => ClientWindows.Current.ShowMessage(SuccessKey);
}
