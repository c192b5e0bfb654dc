/*
 * Request to create an alliance, carrying its code, name, recruit type, language and texts in one
 * packet. The mark is four data keys: banner, emblem and a color for each.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class AllianceCreation : Packet
{
    public string? AllianceCode { get; set; }

    public string? AllianceName { get; set; }

    public AllianceRecruitType AllianceRecruitType { get; set; }

    public long BannerColorDataKey { get; set; }

    public long BannerDataKey { get; set; }

    public long EmblemColorDataKey { get; set; }

    public long EmblemDataKey { get; set; }

    public string? LanguageCode { get; set; }

    public string? Motto { get; set; }

    public string? Notice { get; set; }
}
