using Engine.Graphics;

namespace Varnis.Client;

/// <summary>A mark's emblem texture and tint; without a mark no texture and the colour of no code.</summary>
public sealed class EmblemPathColorHolder(AllianceMark? allianceMark) : IPathColorHolder
{
    public Color SomeColor => ColorTable.Color(allianceMark?.AllianceEmblemColorData.ColorCode);

    public string? SomePath => allianceMark?.AllianceEmblemData.TexturePath;
}
