namespace Varnis.Shared.DataRecords;

public sealed class UserRegionDataRecord
{
    public string? LanguageCode { get; set; }
    public string? TimeZoneId { get; set; }
    // The server spells the name so; the wire carries it under this name.
    public string? TraslationLanguageCode { get; set; }
    public long UserInstanceId { get; set; }
}
