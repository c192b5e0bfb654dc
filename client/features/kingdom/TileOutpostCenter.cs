using Core;

namespace Varnis.Client;

/// <summary>The outpost on a tile, looked up at every call.</summary>
public sealed class TileOutpostCenter(Tile owner, IReporter? reporter)
{
    public Logging Logger { get; } = new(string.Format("{0}:{1}", owner.Data.Key, nameof(TileOutpostCenter)), reporter);

    public Outpost? Active => GameManager.Required.Managers.OutpostManager.FindByHex(owner.Hex);
}
