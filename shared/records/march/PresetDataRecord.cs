namespace Varnis.Shared.DataRecords;

public sealed class PresetDataRecord
{
    public bool Deleted { get; set; }
    // The server spells the name so; the wire carries it under this name.
    public long[] HeroeDataKeys { get; set; } = [];
    public long InstanceId { get; set; }
    public int PresetNumber { get; set; }
    public HeroSquadTroop[] Troops { get; set; } = [];
    public long UserInstanceId { get; set; }
}
