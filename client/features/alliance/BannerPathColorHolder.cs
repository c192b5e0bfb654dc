using Engine.Graphics;

namespace Varnis.Client;

/// <summary>A mark's banner texture and tint; without a mark no texture and the colour of no code.</summary>
public sealed class BannerPathColorHolder(AllianceMark? allianceMark) : IPathColorHolder
{
    public Color SomeColor => ColorTable.Color(allianceMark?.AllianceBannerColorData.ColorCode);

    public string? SomePath => allianceMark?.AllianceBannerData.TexturePath;
}
