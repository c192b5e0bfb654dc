namespace Varnis.Client;

/// <summary>What an alliance's mark shows: the banner and emblem pictures (2D sprites and flag textures) and the colour codes of banner, pattern and emblem, from the mark tables.</summary>
public sealed class AllianceMarkInfoCenter(AllianceMark owner)
{
    public string BannerSpritePath => owner.AllianceBannerData.SpritePath ?? string.Empty;

    public string EmblemSpritePath => owner.AllianceEmblemData.SpritePath ?? string.Empty;

    public string BannerTexturePath => owner.AllianceBannerData.TexturePath ?? string.Empty;

    public string EmblemTexturePath => owner.AllianceEmblemData.TexturePath ?? string.Empty;

    public string BannerColorCode => owner.AllianceBannerColorData.ColorCode ?? string.Empty;

    public string BannerPatternColorCode => owner.AllianceBannerColorData.PatternColorCode ?? string.Empty;

    public string EmblemColorCode => owner.AllianceEmblemColorData.ColorCode ?? string.Empty;
}
