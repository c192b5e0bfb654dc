namespace Varnis.Client;

/// <summary>What an alliance's mark shows: the banner and emblem pictures and the colour codes of banner, pattern and emblem, from the mark tables.</summary>
public sealed class AllianceMarkInformationCenter(AllianceMark owner)
{
    private static ClientDataCaches? Tables => DataManager.Instance?.DataCaches;

    public string BannerSpritePath => Tables?.AllianceMarkBanner.Find(owner.Record.BannerDataKey)?.SpritePath ?? string.Empty;

    public string EmblemSpritePath => Tables?.AllianceMarkEmblem.Find(owner.Record.EmblemDataKey)?.SpritePath ?? string.Empty;

    public string BannerColorCode => Tables?.AllianceMarkBannerColor.Find(owner.Record.BannerColorDataKey)?.ColorCode ?? string.Empty;

    public string BannerPatternColorCode => Tables?.AllianceMarkBannerColor.Find(owner.Record.BannerColorDataKey)?.PatternColorCode ?? string.Empty;

    public string EmblemColorCode => Tables?.AllianceMarkEmblemColor.Find(owner.Record.EmblemColorDataKey)?.ColorCode ?? string.Empty;
}
