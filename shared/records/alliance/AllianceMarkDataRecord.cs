/*
 * Stores an alliance's mark as four data keys, a banner and an emblem with a colour for both,
 * rather than as image data.
 */
namespace Varnis.Shared.DataRecords;

public sealed class AllianceMarkDataRecord
{
    public long AllianceInstanceId { get; set; }
    public long BannerColorDataKey { get; set; }
    public long BannerDataKey { get; set; }
    public long EmblemColorDataKey { get; set; }
    public long EmblemDataKey { get; set; }
    public long InstanceId { get; set; }
}
