using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine.Graphics;
using Varnis.Utility.NoiseMap;

namespace Varnis.Bench.DevTools;

/// <summary>
/// The noise map tool: filling one noise picture (goal at most 250 ms), and one frame's slice of 10,000 blocks of
/// each of six searches running at once over the fine picture (goal at most 8 ms for the slice of one).
/// </summary>
[MemoryDiagnoser]
public class NoiseMapBenchmarks
{
    private static readonly NoiseMapBuilderData Fine = new(0f, 0f, 0.147f, 0.147f);

    private Texture2D _picture = null!;

    [GlobalSetup]
    public void Setup() => _picture = NoiseMapBuilder.Build(Fine, null, 10f / 255f).NoiseMapTexture;

    [Benchmark]
    public Texture2D NoisePictureFill() => NoiseMapBuilder.Build(Fine, null, 10f / 255f).NoiseMapTexture;

    /// <summary>The first slice of each of the six presets: the picture's grey values are read once per search, then 10,000 blocks.</summary>
    [Benchmark]
    public int SixSearchesFirstSlice()
    {
        var counts = 0;
        foreach (var definition in NoiseMapGenerator.Presets())
        {
            var preview = new ChunkPreview(definition);
            IEnumerator search = preview.Build(_picture);
            search.MoveNext();
            counts += preview.ChunkCounts;
        }

        return counts;
    }
}
