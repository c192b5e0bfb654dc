using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Shares a tile in the alliance or the kingdom chat: its two steps wait in the chat picker's callbacks until the
/// player picks a chat, and leave them whenever the command ends.
/// </summary>
/// <remarks>Argument 0: the user sharing; argument 1: the tile.</remarks>
public class HexShare : Command
{
    public const string SharedKey = "$str_ui_toast_share_coordinate";

    public Hex? Hex => Arguments is [_, Hex hex, ..] ? hex : null;

    protected override void OnStart()
    {
        if (Hex is null)
        {
            Logger.WriteExceptionLine("NO TILE TO SHARE.");
            Cancel();
            return;
        }

        UiParameterContainer.ShareOnKingdomCallback += ShareOnKingdom;
        UiParameterContainer.ShareOnAllianceCallback += ShareOnAlliance;
        OnDestroyed += Unhook;
        UiParameterContainer.UseCoolTime = false;
        UiSystem.Required.Open<UI.ChatShareSelectPopup>();
    }

    private void ShareOnAlliance() => Share(new HexShareToAlliance { TargetHex = Hex!.Value });

    private void ShareOnKingdom() => Share(new HexShareToKingdom { TargetHex = Hex!.Value });

    private void Share<T>(T packet)
        where T : Packet
    {
        Send(packet);
        ClientWindows.Current.ShowMessage(string.Format(LocaleStringSystem.Text(SharedKey), Hex!.Value.Coordinate2DString));
        Ok();
    }

    private void Unhook(Command command)
    {
        UiParameterContainer.ShareOnKingdomCallback -= ShareOnKingdom;
        UiParameterContainer.ShareOnAllianceCallback -= ShareOnAlliance;
        OnDestroyed -= Unhook;
    }
}
