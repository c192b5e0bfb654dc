/*
 * Looks up a stronghold's tile afresh on each read and passes on its centre position.
 */
using System.Numerics;
using Core;

namespace Varnis.Client;

/// <summary>The tile of a stronghold's latest record.</summary>
public sealed class StrongholdTileCenter(Stronghold owner, IReporter? reporter)
{
    public Logging Logger { get; } = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(StrongholdTileCenter)), reporter);

    public Tile? Active => GameManager.Required.Managers.TileManager.FindByHex(owner.Record.Hex);

    /// <summary>
    /// Stays with the first record's anchor, so it can part from Active if a later record names
    /// another hex.
    /// </summary>
    public Vector3 CenterPosition => owner.CenterPosition;
}
