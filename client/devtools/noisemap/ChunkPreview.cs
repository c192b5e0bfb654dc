/*
 * Finds where the blocks of a definition's rules fit in a grey noise picture and paints them into
 * a mark picture. Build advances only as its caller steps it: it resets the results, then tries
 * the rules position by position through Any, All and Take, which share one array of taken pixels.
 * Rules run in list order, so an earlier rule's blocks shut out a later one's. IsBuilt turns true
 * only at the end; until then the picture and the count are partial.
 */
using System.Collections;
using Engine.Graphics;

namespace Varnis.Utility.NoiseMap;

/// <summary>
/// The candidate marks of one definition: blocks taken greedily in scan order, never overlapping, yellow on a
/// transparent picture. The search runs as a routine that rests a frame after about every 10,000 blocks.
/// </summary>
public sealed class ChunkPreview(ChunkProcessData? processData)
{
    public const int BlocksPerFrame = 10000;

    private readonly ChunkProcessData? m_ProcessData = processData;
    private Texture2D m_ChunkTexture = NoiseMapBuilder.Blank("chunk_map");
    private bool m_IsBuilt;
    private int m_ChunkCounts;

    public bool IsBuilt { get => m_IsBuilt; private set => m_IsBuilt = value; }

    public Texture2D ChunkTexture => m_ChunkTexture;

    public int ChunkCounts { get => m_ChunkCounts; private set => m_ChunkCounts = value; }

    public ChunkProcessData? ProcessData => m_ProcessData;

    public string Name => ProcessData?.DisplayName ?? string.Empty;

    public bool IsInitialized => ProcessData is not null;

    public void Clear()
    {
        IsBuilt = false;
        // A new texture replaces the old one, so a reference taken from ChunkTexture earlier still
        // holds the previous marks.
        m_ChunkTexture = NoiseMapBuilder.Blank("chunk_map");
        ChunkCounts = 0;
    }

    /// <summary>Searches <paramref name="picture"/>; its grey values are read once, as they stand when the search starts.</summary>
    public IEnumerator Build(Texture2D picture)
    {
        Clear();
        var size = NoiseMapBuilder.TextureSize;
        // The picture must be 1024 by 1024, because the search indexes these values with that row
        // length.
        var grey = NoiseMapBuilder.GreyValues(picture);
        var marked = new bool[size * size];
        var blocks = 0;
        // Without a definition no rule runs, and the build ends at once with a blank picture and a
        // count of 0.
        foreach (var rule in ProcessData?.ChunkDatas ?? [])
        {
            var s = rule.ChunkSize;
            // A block of 16 starts at 1008 at most and so ends on pixel 1023; a block larger than
            // the picture gets no position.
            for (var x = 0; x <= size - s; x++)
            {
                for (var y = 0; y <= size - s; y++)
                {
                    blocks++;
                    // Overlapping positions are counted but skip the check below, so the rest
                    // comes at the first free position after the count passes 10,000.
                    if (Any(marked, x, y, s))
                    {
                        continue;
                    }

                    if (All(grey, rule, x, y, s))
                    {
                        Take(marked, x, y, s);
                        ChunkCounts++;
                    }

                    if (blocks > BlocksPerFrame)
                    {
                        blocks = 0;
                        yield return null;
                    }
                }
            }
        }

        m_ChunkTexture.Apply();
        IsBuilt = true;
    }

    private static bool Any(bool[] marked, int x, int y, int s)
    {
        for (var row = y; row < y + s; row++)
        {
            // Index of the row's first pixel: x = 3 in row 2 gives 2 * 1024 + 3 = 2051.
            var at = (row * NoiseMapBuilder.TextureSize) + x;
            for (var i = 0; i < s; i++)
            {
                if (marked[at + i])
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool All(float[] grey, ChunkData rule, int x, int y, int s)
    {
        for (var row = y; row < y + s; row++)
        {
            var at = (row * NoiseMapBuilder.TextureSize) + x;
            for (var i = 0; i < s; i++)
            {
                if (!rule.InRange(grey[at + i]))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// The array steers the search and the picture shows its result, so both must change together.
    /// </summary>
    private void Take(bool[] marked, int x, int y, int s)
    {
        for (var row = y; row < y + s; row++)
        {
            for (var column = x; column < x + s; column++)
            {
                marked[(row * NoiseMapBuilder.TextureSize) + column] = true;
                m_ChunkTexture.SetPixel(column, row, Color.Yellow);
            }
        }
    }
}
