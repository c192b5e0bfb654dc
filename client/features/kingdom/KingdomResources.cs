using Engine.Content;
using Engine.Graphics;
using Engine.Loop;

namespace Varnis.Client;

/// <summary>The kingdom map's shared pictures: the noise map that places decorations and the terrain map. Loaded once per game, on first use.</summary>
public sealed class KingdomResources
{
    public const string NoiseMapPath = "textures/kingdom/noise_map";
    public const string TerrainMapPath = "textures/kingdom/terrain_map";

    private static readonly InstanceSlot<KingdomResources> Slot = new(static _ => new KingdomResources());

    private readonly Lazy<Texture2D?> _noiseMap = new(() => Resources.Load<Texture2D>(NoiseMapPath), LazyThreadSafetyMode.None);
    private readonly Lazy<Texture2D?> _terrainMap = new(() => Resources.Load<Texture2D>(TerrainMapPath), LazyThreadSafetyMode.None);

    public static KingdomResources Instance => Slot.Current;

    /// <summary>Starts decoding both pictures on a worker; a later first use finds them in the resource cache.</summary>
    public static void Prefetch()
    {
        Resources.LoadAsync<Texture2D>(NoiseMapPath, warnWhenMissing: false);
        Resources.LoadAsync<Texture2D>(TerrainMapPath, warnWhenMissing: false);
    }

    /// <summary>None when the picture is missing.</summary>
    public Texture2D? NoiseMap => _noiseMap.Value;

    /// <summary>None when the picture is missing.</summary>
    public Texture2D? TerrainMap => _terrainMap.Value;
}
