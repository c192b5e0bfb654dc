namespace Varnis.Shared.DataRecords;

public sealed class KingdomMegaphoneDataRecord
{
    // The server spells the name so; the wire carries it under this name.
    public DateTime CreaetTime { get; set; }
    public long InstanceId { get; set; }
    public long KingdomInstanceId { get; set; }
    public string? Message { get; set; }
    public string? Sender { get; set; }
}
