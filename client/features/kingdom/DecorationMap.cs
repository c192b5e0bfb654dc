using Engine.Graphics;
using Engine.Loop;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Which decoration a tile gets: computed from the noise picture and the terrain, so every client sees the same;
/// the decorations around a centre are computed once per block of 10 by 10 tiles and cached.
/// </summary>
public static class DecorationMap
{
    public const int BlockSize = 10;

    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());

    public enum DecorationType
    {
        Forest1 = 0,
        Forest2 = 1,
        Forest3 = 2,
        Forest4 = 3,
        Grass1 = 4,
        Grass2 = 5,
        Grass3 = 6,
        Grass4 = 7,
        None = 8,
        Rough1 = 9,
        Rough2 = 10,
        Rough3 = 11,
        Rough4 = 12,
        Snow1 = 13,
        Snow2 = 14,
        Snow3 = 15,
        Snow4 = 16,
    }

    /// <summary>The picture the look-up reads; none before it is set up or when the picture is missing.</summary>
    public static Texture2D? Texture => Slot.Peek()?.Texture;

    /// <summary>The tiles that get no decoration (a boss's domain).</summary>
    public static IReadOnlySet<int> Untileds => Slot.Current.Untileds;

    /// <summary>Keeps the noise picture whose red channel the look-up reads; the block cache stays.</summary>
    public static void Initialize(Texture2D? texture) => Slot.Current.Texture = texture;

    public static void AddUntiled(Hex hex) => Slot.Current.Untileds.Add(hex.Index);

    public static void RemoveUntiled(Hex hex) => Slot.Current.Untileds.Remove(hex.Index);

    /// <summary>Free ground: never the map's centre; not a boss's domain, placeable terrain and nothing on it.</summary>
    public static bool IsPlaceable(Hex hex) =>
        hex != Hex.Center && !Untileds.Contains(hex.Index) && TerrainMap.IsPlaceable(hex) && !GridIndexer.Has(hex);

    public static DecorationType GetDecoration(int x, int y)
    {
        if (Slot.Peek()?.Texture is not { } texture)
        {
            return DecorationType.None;
        }

        // Height rows of width: a tile reads the red byte of the pixel of its own column and row, as it reads the terrain.
        var r = (int)(y * texture.Height * 0.5f / Hex.Center.Y);
        var c = (int)(x * texture.Width * 0.5f / Hex.Center.X);
        if (r < 0 || c < 0 || r >= texture.Height || c >= texture.Width)
        {
            return DecorationType.None;
        }

        return Choose(texture.Rgba[((r * texture.Width) + c) * 4], TerrainMap.GetTerrain(new Hex(c, r)));
    }

    /// <summary>The decoration a noise byte gives on a terrain: two narrow bands, just above the middle and near the top.</summary>
    public static DecorationType Choose(int a, TerrainMap.TerrainType terrain)
    {
        if (a <= 127)
        {
            return DecorationType.None;
        }

        if (terrain == TerrainMap.TerrainType.World3)
        {
            return a switch
            {
                128 or 251 => DecorationType.Rough4,
                129 or 252 => DecorationType.Rough3,
                130 or 253 => DecorationType.Rough2,
                131 or 254 => DecorationType.Rough1,
                _ => DecorationType.None,
            };
        }

        var variant = a switch
        {
            <= 130 => 4,
            <= 133 => 3,
            <= 136 => 2,
            <= 139 => 1,
            <= 235 => 0,
            <= 238 => 4,
            <= 241 => 3,
            <= 244 => 2,
            <= 247 => 1,
            _ => 0,
        };
        return variant switch
        {
            1 => GetTerrainDecoration1(terrain),
            2 => GetTerrainDecoration2(terrain),
            3 => GetTerrainDecoration3(terrain),
            4 => GetTerrainDecoration4(terrain),
            _ => DecorationType.None,
        };
    }

    public static DecorationType GetTerrainDecoration1(TerrainMap.TerrainType terrain) => Family(terrain, DecorationType.Grass1, DecorationType.Snow1, DecorationType.Rough1, DecorationType.Forest1);

    public static DecorationType GetTerrainDecoration2(TerrainMap.TerrainType terrain) => Family(terrain, DecorationType.Grass2, DecorationType.Snow2, DecorationType.Rough2, DecorationType.Forest2);

    public static DecorationType GetTerrainDecoration3(TerrainMap.TerrainType terrain) => Family(terrain, DecorationType.Grass3, DecorationType.Snow3, DecorationType.Rough3, DecorationType.Forest3);

    public static DecorationType GetTerrainDecoration4(TerrainMap.TerrainType terrain) => Family(terrain, DecorationType.Grass4, DecorationType.Snow4, DecorationType.Rough4, DecorationType.Forest4);

    /// <summary>
    /// The decorations of the 3 by 3 blocks around the centre; a block not yet computed is computed and cached, and
    /// yields nothing in this call. A block keeps the placeability its tiles had when it was computed.
    /// </summary>
    public static Around GetDecorations(int centerX, int centerY) => new(centerX, centerY);

    private static List<(Hex, DecorationType)> Compute(int blockX, int blockY)
    {
        var block = new List<(Hex, DecorationType)>();
        for (var x = blockX * BlockSize; x < (blockX * BlockSize) + BlockSize; x++)
        {
            for (var y = blockY * BlockSize; y < (blockY * BlockSize) + BlockSize; y++)
            {
                var decoration = GetDecoration(x, y);
                if (decoration != DecorationType.None && IsPlaceable(new Hex(x, y)))
                {
                    block.Add((new Hex(x, y), decoration));
                }
            }
        }

        return block;
    }

    private static DecorationType Family(TerrainMap.TerrainType terrain, DecorationType grass, DecorationType snow, DecorationType rough, DecorationType forest) => terrain switch
    {
        TerrainMap.TerrainType.World1 => grass,
        TerrainMap.TerrainType.World2 => snow,
        TerrainMap.TerrainType.World3 => rough,
        TerrainMap.TerrainType.World4 => forest,
        _ => DecorationType.None,
    };

    /// <summary>
    /// The lazily walked decorations around a centre, blocks row by row. The map's camera asks for them at every move,
    /// so a walk with foreach takes its enumerator by value and allocates nothing.
    /// </summary>
    public readonly struct Around(int centerX, int centerY) : IEnumerable<(Hex Hex, DecorationType Decoration)>
    {
        public Enumerator GetEnumerator() => new(Slot.Current.Blocks, centerX / BlockSize, centerY / BlockSize);

        IEnumerator<(Hex Hex, DecorationType Decoration)> IEnumerable<(Hex Hex, DecorationType Decoration)>.GetEnumerator() => GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

        public struct Enumerator : IEnumerator<(Hex Hex, DecorationType Decoration)>
        {
            private const int Blocks = 9;

            private readonly Dictionary<(int X, int Y), List<(Hex, DecorationType)>> _cache;
            private readonly int _blockX;
            private readonly int _blockY;
            private int _next;
            private List<(Hex, DecorationType)>? _block;
            private int _index;

            internal Enumerator(Dictionary<(int X, int Y), List<(Hex, DecorationType)>> cache, int blockX, int blockY)
            {
                _cache = cache;
                _blockX = blockX;
                _blockY = blockY;
            }

            public (Hex Hex, DecorationType Decoration) Current { get; private set; }

            readonly object System.Collections.IEnumerator.Current => Current;

            public bool MoveNext()
            {
                while (true)
                {
                    if (_block is not null && ++_index < _block.Count)
                    {
                        Current = _block[_index];
                        return true;
                    }

                    _block = null;
                    if (_next == Blocks)
                    {
                        return false;
                    }

                    var x = _blockX - 1 + (_next % 3);
                    var y = _blockY - 1 + (_next / 3);
                    _next++;
                    if (x < 0 || y < 0)
                    {
                        continue;
                    }

                    if (!_cache.TryGetValue((x, y), out var block))
                    {
                        _cache[(x, y)] = Compute(x, y);
                        continue;
                    }

                    _block = block;
                    _index = -1;
                }
            }

            public void Reset() => throw new NotSupportedException();

            public readonly void Dispose()
            {
            }
        }
    }

    private sealed class Holder
    {
        public Texture2D? Texture { get; set; }

        public HashSet<int> Untileds { get; } = [];

        public Dictionary<(int X, int Y), List<(Hex, DecorationType)>> Blocks { get; } = [];
    }
}
