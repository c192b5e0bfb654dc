/*
 * Request to set an existing alliance's mark, using the same four banner and emblem keys as
 * AllianceCreation.
 */
namespace Varnis.Packets;

public sealed class AllianceMarkSet : Packet
{
    public long AllianceInstanceId { get; set; }

    public long BannerColorDataKey { get; set; }

    public long BannerDataKey { get; set; }

    public long EmblemColorDataKey { get; set; }

    public long EmblemDataKey { get; set; }
}
