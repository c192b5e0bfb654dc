using Engine.Graphics;
using Engine.Loop;
using Engine.Objects;
using Engine.World;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Paints the kingdom map's ground from the terrain: one pixel a tile in its land colour, every other tile a shade
/// darker so the tiles show. Painted once per game, when the world's ground first shows after the terrain was read.
/// </summary>
[RequireComponent(typeof(ShapeRenderer))]
public sealed class MapGroundBehaviour : Behaviour
{
    private static readonly InstanceSlot<Holder> Painted = new(static _ => new Holder());
    private static readonly Shader GroundShader = Shader.Find("Standard");

    /// <summary>The land colour of a terrain: meadow, snow, rough ground, forest; water where nothing may be placed.</summary>
    public static Color LandColor(Hex hex)
    {
        if (!TerrainMap.IsPlaceable(hex))
        {
            return new Color(0.2f, 0.36f, 0.52f);
        }

        return TerrainMap.GetTerrain(hex) switch
        {
            TerrainMap.TerrainType.World1 => new Color(0.4f, 0.62f, 0.3f),
            TerrainMap.TerrainType.World2 => new Color(0.86f, 0.89f, 0.92f),
            TerrainMap.TerrainType.World3 => new Color(0.6f, 0.5f, 0.36f),
            TerrainMap.TerrainType.World4 => new Color(0.2f, 0.42f, 0.24f),
            _ => new Color(0.36f, 0.5f, 0.3f),
        };
    }

    // Shown only with the field, after the world's build has read the terrain.
    protected override void OnEnable()
    {
        if (TerrainMap.Texture is null)
        {
            return;
        }

        var holder = Painted.Current;
        holder.Texture ??= Paint();
        var ground = SceneObject.GetComponent<ShapeRenderer>()!;
        ground.Color = Color.White;
        ground.SharedMaterials = [new Material(GroundShader) { Name = holder.Texture.Name, MainTexture = holder.Texture }];
    }

    private static Texture2D Paint()
    {
        var rgba = new byte[Hex.MaxX * Hex.MaxY * 4];
        for (var y = Hex.MinY; y <= Hex.MaxY; y++)
        {
            for (var x = Hex.MinX; x <= Hex.MaxX; x++)
            {
                var color = LandColor(new Hex(x, y));
                var shade = ((x + y) & 1) == 0 ? 1f : 0.9f;
                var at = (((y - Hex.MinY) * Hex.MaxX) + (x - Hex.MinX)) * 4;
                rgba[at] = (byte)(color.R * shade * 255f);
                rgba[at + 1] = (byte)(color.G * shade * 255f);
                rgba[at + 2] = (byte)(color.B * shade * 255f);
                rgba[at + 3] = 255;
            }
        }

        return new Texture2D("map_ground", Hex.MaxX, Hex.MaxY, rgba);
    }

    private sealed class Holder
    {
        public Texture2D? Texture { get; set; }
    }
}
