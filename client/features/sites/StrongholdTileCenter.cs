using System.Numerics;

namespace Varnis.Client;

/// <summary>The tile of a stronghold's latest record.</summary>
public sealed class StrongholdTileCenter(Stronghold owner)
{
    public Tile? Active => GameManager.Instance?.Managers.TileManager.FindByHex(owner.Record.Hex);

    public Vector3 CenterPosition => owner.CenterPosition;
}
