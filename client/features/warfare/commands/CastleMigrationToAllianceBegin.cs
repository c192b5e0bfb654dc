using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// Asks the server for a seat in the alliance's territory for the player's castle, paid with an alliance move item;
/// the seat the server reserves is then shown by <see cref="CastleMigrationToAllianceEnd"/>.
/// </summary>
/// <remarks>Argument 0: the player; argument 1: the move item.</remarks>
public sealed class CastleMigrationToAllianceBegin : Command
{
    public const string NoSeatsKey = "$str_ui_toast_unable_alliancemovement_no_seats";

    public User? User => Arguments is [User user, ..] ? user : null;

    public Stackable? Item => Arguments is [_, Stackable item, ..] ? item : null;

    /// <summary>
    /// The tile the server reserved, named by the player's indicated tile; none when it names the castle's own tile
    /// (the server moved nothing) or lies outside the kingdom.
    /// </summary>
    public static Tile? Seat(User user)
    {
        var hex = user.Record.IndicatedHex;
        if (!KingdomBoundaryHelper.Valid(hex) || user.CastleCenter.Active?.Record.Hex == hex)
        {
            return null;
        }

        return user.TileCenter.Active;
    }

    protected override void OnStart()
    {
        if (Item is not { } item || User is null)
        {
            Logger.WriteExceptionLine("NO USER OR MOVE ITEM.");
            Cancel();
            return;
        }

        OnOk += SeatReserved;
        if (!SendAndWait(new Packets.AllianceCastleMove { StackableInstanceId = item.Record.InstanceId }, Ok, Refused, _ => Failed()))
        {
            Cancel();
        }
    }

    private void Refused()
    {
        UiSystem.Required.ShowMessage(NoSeatsKey);
        Cancel();
    }

    private void Failed()
    {
        UiSystem.Required.ShowMessage("$str_msg_error_request_failed");
        Cancel();
    }

    private void SeatReserved(Command command)
    {
        OnOk -= SeatReserved;
        Next<CastleMigrationToAllianceEnd>(User is { } user ? Seat(user) : null, Item);
    }
}
