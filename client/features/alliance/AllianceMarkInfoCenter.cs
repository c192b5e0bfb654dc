namespace Varnis.Client;

/// <summary>
/// What an alliance's mark shows: the banner and emblem pictures (2D sprites and flag textures) and the colour codes
/// of banner, pattern and emblem, from the mark tables. Every announcement of the mark re-announces both layers.
/// </summary>
public sealed class AllianceMarkInfoCenter
{
    private readonly AllianceMark _owner;

    public AllianceMarkInfoCenter(AllianceMark owner)
    {
        _owner = owner;
        owner.OnRecordChanged += _ => UpdateInfo();
    }

    public event Action<AllianceMark>? OnBannerTextureChanged;

    public event Action<AllianceMark>? OnEmblemTextureChanged;

    public string BannerSpritePath => _owner.AllianceBannerData.SpritePath ?? string.Empty;

    public string EmblemSpritePath => _owner.AllianceEmblemData.SpritePath ?? string.Empty;

    public string BannerTexturePath => _owner.AllianceBannerData.TexturePath ?? string.Empty;

    public string EmblemTexturePath => _owner.AllianceEmblemData.TexturePath ?? string.Empty;

    public string BannerColorCode => _owner.AllianceBannerColorData.ColorCode ?? string.Empty;

    public string BannerPatternColorCode => _owner.AllianceBannerColorData.PatternColorCode ?? string.Empty;

    public string EmblemColorCode => _owner.AllianceEmblemColorData.ColorCode ?? string.Empty;

    public void UpdateBanner() => OnBannerTextureChanged?.Invoke(_owner);

    public void UpdateEmblem() => OnEmblemTextureChanged?.Invoke(_owner);

    public void UpdateInfo()
    {
        UpdateBanner();
        UpdateEmblem();
    }
}
