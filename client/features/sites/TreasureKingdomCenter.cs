using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Tells which tile a published record of the site names (it may differ from the tile the site is indexed under).</summary>
public sealed class TreasureKingdomCenter
{
    public event Action<Hex>? OnUpdateTileIndex;

    /// <summary>Called by the manager for each site of a published batch.</summary>
    internal void UpdateTileIndex(Hex hex) => OnUpdateTileIndex?.Invoke(hex);
}
