using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Core;

namespace Varnis.Bench.Imaging;

/// <summary>
/// Every picture the game ships (the interface's pictures and the kingdom's two 1000x1000 maps), decoded from the
/// same bytes in memory: in a fresh process, where the decoder's first use is paid, and in the steady state.
/// Goal: the checks on hostile bytes cost the game's own pictures nothing a start notices (within 10 % of the
/// decoder without them).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, id: "Cold")]
[SimpleJob(warmupCount: 3, iterationCount: 10, id: "Warm")]
public class PngDecodeBenchmarks
{
    private byte[][] _pictures = [];

    [GlobalSetup]
    public void Setup() => _pictures = Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "resources"), "*.png", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal)
        .Select(File.ReadAllBytes)
        .ToArray();

    [Benchmark]
    public long GamePictures()
    {
        long pixels = 0;
        foreach (var picture in _pictures)
        {
            pixels += PngImage.Decode(picture).Rgba.Length;
        }

        return pixels;
    }
}
