namespace Varnis.Client;

/// <summary>
/// Moves the player's castle to a random free tile with a move item. Once moved, the map shows and its camera
/// follows the castle to its new tile; a move that does not happen is told.
/// </summary>
/// <remarks>Argument 0: the castle; argument 1: the move item.</remarks>
public sealed class RandomMoveCastle : Command
{
    public const string NotMovedKey = "$str_ui_wrong_approach";

    public Castle? Castle => Arguments is [Castle castle, ..] ? castle : null;

    public Stackable? Item => Arguments is [_, Stackable item, ..] ? item : null;

    protected override void OnStart()
    {
        if (Item is not { } item)
        {
            Logger.WriteExceptionLine("NO MOVE ITEM.");
            Cancel();
            return;
        }

        if (!SendAndWait(new Packets.CastleRandomMigration { StackableInstanceId = item.Record.InstanceId }, Ok, Refused, _ => Cancel()))
        {
            Cancel();
            return;
        }

        OnOk += Moved;
        OnCancel += NotMoved;
        OnDestroyed += Gone;
    }

    private void Moved(Command command)
    {
        if (My.User?.TileCenter.Active is null)
        {
            return;
        }

        SceneSystem.Required.Current?.Active<FieldSubScene>();
        SetRandomMove(true);

        // The castle's record already holds its new tile; its view follows only when it lands in view, so a castle
        // moved far away is brought into view at once.
        if (Castle is { } castle && GameManager.Required.Managers.TileManager.FindByHex(castle.Record.Hex.NeighborNorthWest) is { } tile)
        {
            KingdomObjectSelectionHelper.FocusTo(tile);
        }
    }

    private void Refused()
    {
        SetRandomMove(false);
        Cancel();
    }

    private void NotMoved(Command command)
    {
        SetRandomMove(false);
        ClientWindows.Current.ShowMessage(NotMovedKey);
    }

    private void Gone(Command command)
    {
        OnOk -= Moved;
        OnCancel -= NotMoved;
        OnDestroyed -= Gone;
    }

    private void SetRandomMove(bool value)
    {
        if (Castle is { } castle)
        {
            castle.TileCenter.RandomMove = value;
        }
    }
}
