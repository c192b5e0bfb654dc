using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>
/// One object standing on the kingdom map, as the tile index holds it: its anchor tile, the family and
/// id the client verifies it by, its owner and how it goes into a reply.
/// </summary>
internal abstract class MapSite(string family, long instanceId, Hex hex, long ownerUserInstanceId)
{
    /// <summary>The name the client's verification gives the object's kind: "Castle", "Treasure"...</summary>
    public string Family => family;

    public long InstanceId => instanceId;

    public Hex Hex => hex;

    /// <summary>The user whose records go with this one; 0 for monsters, resource sites and other unowned objects.</summary>
    public long OwnerUserInstanceId => ownerUserInstanceId;

    public abstract void AddTo(RecordSet records);
}
