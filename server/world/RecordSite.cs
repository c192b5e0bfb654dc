using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>A map object that is one record of its kind.</summary>
internal sealed class RecordSite<TRecord>(string family, long instanceId, TRecord record, Hex hex, long ownerUserInstanceId = 0)
    : MapSite(family, instanceId, hex, ownerUserInstanceId)
    where TRecord : class
{
    private static readonly int Slot = RecordSet.SlotOf<TRecord>();

    public TRecord Record => record;

    public override void AddTo(RecordSet records) => records.Add(Slot, record);
}
