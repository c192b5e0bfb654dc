using Engine.Graphics;

namespace Varnis.Client;

/// <summary>A mark's emblem texture and tint; without a mark no texture and the colour of no code.</summary>
public sealed class EmblemPathColorHolder(AllianceMark? allianceMark) : IPathColorHolder
{
    private readonly AllianceMark? _allianceMark = allianceMark;

    public Color SomeColor => ColorTable.Color(_allianceMark?.AllianceEmblemColorData.ColorCode);

    public string? SomePath => _allianceMark?.AllianceEmblemData.TexturePath;
}
