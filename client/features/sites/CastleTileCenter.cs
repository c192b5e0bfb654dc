namespace Varnis.Client;

/// <summary>
/// The castle's moves: on every publish a changed anchor tile is announced (the manager re-indexes first, then the
/// view moves), and the castle counts as moving until 2 s after its last move.
/// </summary>
public sealed class CastleTileCenter
{
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(2);

    private readonly Castle _owner;
    private bool _isMoving;
    private bool _randomMove;

    public CastleTileCenter(Castle owner)
    {
        _owner = owner;
        owner.OnRecordChanged += _ => ChangeTile();
    }

    public event Action<Castle>? OnTileIndexChanged;

    public event Action<Castle>? OnComplete;

    public bool TileChanged => _owner.PrevHex != _owner.Hex;

    public Tile? Active => GameManager.Required.Managers.TileManager.FindByHex(_owner.Record.Hex);

    public bool IsMoving { get => _isMoving; private set => _isMoving = value; }

    /// <summary>Set while the player's random relocation runs; the camera follows the castle to its new tile.</summary>
    public bool RandomMove { get => _randomMove; set => _randomMove = value; }

    public void ChangeTile()
    {
        if (!TileChanged)
        {
            return;
        }

        IsMoving = true;
        OnTileIndexChanged?.Invoke(_owner);
        if (RandomMove && GameManager.Required.Managers.TileManager.FindByHex(_owner.FocusHex) is { } focus)
        {
            KingdomObjectSelectionHelper.FocusTo(focus);
            RandomMove = false;
        }

        Complete();
    }

    private void Complete()
    {
        Reserver.Cancel(this);
        Reserver.Add(this, () =>
        {
            IsMoving = false;
            OnComplete?.Invoke(_owner);
        }, SettleTime);
    }
}
