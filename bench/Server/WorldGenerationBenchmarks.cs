using BenchmarkDotNet.Attributes;
using Varnis.StandInServer;

namespace Varnis.Bench.Server;

/// <summary>Generating the demo kingdom (terrain, about 27,000 map objects, their owners) as a server does at start. Goal: well under a second.</summary>
[MemoryDiagnoser]
public class WorldGenerationBenchmarks
{
    private static readonly DateTime Start = new(2026, 3, 4, 8, 0, 0, DateTimeKind.Utc);

    [Benchmark]
    public WorldStore GenerateDemoKingdom() => WorldBuilder.Build(new SamplePlayerBuilder().Build(), StandInServerOptions.DemoSeed, Start);
}
