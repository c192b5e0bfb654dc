using Engine.Graphics;

namespace Varnis.Client.UI;

/// <summary>The backing colours of festival places: gold, silver and bronze for the first three.</summary>
public static class FestivalRankColors
{
    public static readonly Color Gold = Color.FromBytes(0xDE, 0xC9, 0x1D);
    public static readonly Color Silver = Color.FromBytes(0xB7, 0xB5, 0xA3);
    public static readonly Color Bronze = Color.FromBytes(0xB5, 0x86, 0x34);
    public static readonly Color Range = Color.FromBytes(0x4C, 0x4C, 0x4C);

    /// <summary>The podium colour of places 1 to 3, else <paramref name="other"/>.</summary>
    public static Color Of(int rank, Color other) => rank switch
    {
        1 => Gold,
        2 => Silver,
        3 => Bronze,
        _ => other,
    };
}
