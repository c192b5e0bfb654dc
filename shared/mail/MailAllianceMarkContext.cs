/*
 * Describes an alliance mark by data keys alone: banner and emblem, each with its colour.
 */
namespace Varnis.Shared;

public sealed class MailAllianceMarkContext
{
    public long BannerDataKey { get; set; }
    public long BannerColorDataKey { get; set; }
    public long EmblemDataKey { get; set; }
    public long EmblemColorDataKey { get; set; }
}
