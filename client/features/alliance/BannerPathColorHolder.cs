using Engine.Graphics;

namespace Varnis.Client;

/// <summary>A mark's banner texture and tint; without a mark no texture and the colour of no code.</summary>
public sealed class BannerPathColorHolder(AllianceMark? allianceMark) : IPathColorHolder
{
    private readonly AllianceMark? _allianceMark = allianceMark;

    public Color SomeColor => ColorTable.Color(_allianceMark?.AllianceBannerColorData.ColorCode);

    public string? SomePath => _allianceMark?.AllianceBannerData.TexturePath;
}
