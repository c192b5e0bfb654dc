using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>Another player's castle, with the record of the shield item it is under when it is.</summary>
internal sealed class CastleSite(CastleDataRecord castle, CastleBuffStackableInformationDataRecord? buffs)
    : MapSite(MapFamilies.Castle, castle.InstanceId, castle.Hex, castle.UserInstanceId)
{
    public CastleDataRecord Record => castle;

    public override void AddTo(RecordSet records)
    {
        records.Add(castle);
        if (buffs is not null)
        {
            records.Add(buffs);
        }
    }
}
