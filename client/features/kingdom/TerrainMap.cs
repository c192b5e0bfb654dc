using Engine.Graphics;
using Engine.Loop;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The kind of ground under every tile, read from the colour-coded terrain picture: each pixel's colour names a
/// terrain, and black marks ground where nothing may be placed. A look-up reads the picture's own pixel (a copy of a
/// kingdom-sized picture in colours would hold four times its bytes); a tile whose pixel lies past the picture reads as
/// a failed look-up.
/// </summary>
public static class TerrainMap
{
    private static readonly Color FailedCodeColor = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());

    public enum TerrainType
    {
        None = 0,
        World1 = 1,
        World2 = 2,
        World3 = 3,
        World4 = 4,
    }

    /// <summary>The picture the look-up reads; none before it is set up or when the picture is missing.</summary>
    public static Texture2D? Texture => Slot.Peek()?.Texture;

    /// <summary>Keeps the picture the look-ups read; a missing picture leaves every look-up failing.</summary>
    public static void Initialize(Texture2D? texture) => Slot.Current.Texture = texture;

    /// <summary>The colour of the tile's pixel; fails when the pixel lies past the picture.</summary>
    public static Color GetTerrainMapColor(Hex hex) =>
        TryGetColor(hex, out var color) ? color : throw new ArgumentOutOfRangeException(nameof(hex), hex.Coordinate2DString, "The tile lies past the terrain picture.");

    public static TerrainType GetTerrain(Hex hex) => TryGetColor(hex, out var color) ? Code(color) : TerrainType.None;

    public static Color GetTerrainCodeColor(Hex hex) => TryGetColor(hex, out var color) ? color : FailedCodeColor;

    /// <summary>The tile's pixel is not black.</summary>
    public static bool IsPlaceable(Hex hex) => TryGetColor(hex, out var color) && (color.R > 0f || color.G > 0f || color.B > 0f);

    /// <summary>The terrain a pixel colour names; the channel tests are exact.</summary>
    public static TerrainType Code(Color color) => (color.G == 1f, color.B == 1f) switch
    {
        (true, true) => TerrainType.World4,
        (true, false) => TerrainType.World1,
        (false, true) => TerrainType.World2,
        _ => color.R == 1f ? TerrainType.World3 : TerrainType.None,
    };

    private static bool TryGetColor(Hex hex, out Color color)
    {
        color = default;
        if (Slot.Peek()?.Texture is not { } texture)
        {
            return false;
        }

        var index = TilePlacementRules.TerrainPixel(hex, texture.Width, texture.Height);
        if (index < 0 || index >= texture.Width * texture.Height)
        {
            return false;
        }

        color = texture.GetPixel(index % texture.Width, index / texture.Width);
        return true;
    }

    private sealed class Holder
    {
        public Texture2D? Texture { get; set; }
    }
}
