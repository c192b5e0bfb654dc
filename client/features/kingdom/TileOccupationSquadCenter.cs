using Core;

namespace Varnis.Client;

/// <summary>The march occupying a tile, looked up at every call.</summary>
public sealed class TileOccupationSquadCenter(Tile owner, IReporter? reporter)
{
    public Logging Logger { get; } = new(string.Format("{0}:{1}", owner.Data.Key, nameof(TileOccupationSquadCenter)), reporter);

    public HeroSquad? Active => GameManager.Required.Managers.HeroSquadManager.FindOccupyingSquadByTargetHex(owner.Hex);
}
