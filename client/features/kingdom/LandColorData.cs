using Engine.Graphics;

namespace Varnis.Client;

/// <summary>One land colour of the map's ground: two colours, how they are put together, and the material that shows them.</summary>
public sealed class LandColorData
{
    public enum GroupType
    {
        Blended = 0,
        Pure = 1,
    }

    public Color Color { get; set; }

    public Color Color2 { get; set; }

    public GroupType Group { get; set; }

    public string MaterialPath { get; set; } = string.Empty;
}
