using System.Reflection;
using System.Xml;
using System.Xml.Serialization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Device;
using Engine.Hosting;
using Engine.Objects;
using Engine.Preferences;
using Engine.Content;
using Engine.Threading;
using Varnis.Client;
using Varnis.Data;

namespace Varnis.Bench.Data;

/// <summary>
/// Every table of the built-in sample set, from the same bytes in memory: the client's whole data build
/// (171 counted loads through the data loader on a headless frame loop, parsed into the caches); the same
/// files parsed table by table by the table reader, by a plain XmlSerializer made per table at load (what a
/// user would write), and by a bare XmlReader pass (the limit of any reader). The cold job measures a fresh
/// process, where the serializers are generated and the reader shapes its row types; the warm job the
/// steady state. Goal: at least twice as fast as the plain serializer and within three times the bare pass.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, id: "Cold")]
[SimpleJob(warmupCount: 3, iterationCount: 10, id: "Warm")]
public class DataBuildBenchmarks
{
    private static readonly string[] Folders = ["BaseData", "SettingsDataTables", "RangeTables"];
    private static readonly SettableApplicationFacts BenchFacts = new() { PersistentDataPath = Path.Combine(Path.GetTempPath(), "varnis-bench-data") };

    private readonly Dictionary<string, byte[]> _files = [];
    private static readonly MethodInfo ReadArray = typeof(XmlTableReader).GetMethods()
        .Single(method => method.Name == nameof(XmlTableReader.ReadArray) && method.GetParameters()[0].ParameterType == typeof(byte[]));

    private readonly List<(byte[] Bytes, Type RowType, Func<byte[], Array> Read)> _tables = [];
    private MemoryResources? _resources;

    [GlobalSetup]
    public void Setup()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "resources");
        foreach (var file in Folders.SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.xml", SearchOption.AllDirectories)))
        {
            var bytes = File.ReadAllBytes(file);
            _files[Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/')] = bytes;
            var rowType = RowTypeOf(bytes);
            _tables.Add((bytes, rowType, ReadArray.MakeGenericMethod(rowType).CreateDelegate<Func<byte[], Array>>()));
        }

        _resources = new MemoryResources(_files);
    }

    [Benchmark(Baseline = true)]
    public int XmlSerializerPerTable()
    {
        var rows = 0;
        foreach (var (bytes, rowType, _) in _tables)
        {
            var serializer = new XmlSerializer(rowType.MakeArrayType());
            rows += ((Array)serializer.Deserialize(new MemoryStream(bytes))!).Length;
        }

        return rows;
    }

    [Benchmark]
    public int TableReaderPerTable()
    {
        var rows = 0;
        foreach (var (bytes, _, read) in _tables)
        {
            rows += read(bytes).Length;
        }

        return rows;
    }

    [Benchmark]
    public int DataBuild()
    {
        using var host = new HeadlessHost(devices: devices => devices with { Facts = BenchFacts });
        Resources.AddProvider(_resources!);
        var manager = new SceneObject(nameof(DataManager)).AddComponent<DataManager>();
        manager.Import();
        if (!host.RunUntil(() => manager.Loaded, maxFrames: 100))
        {
            throw new InvalidOperationException($"The data build did not finish: {manager.LoadedCount} of {manager.LoadingCount} loads back.");
        }

        var loaded = manager.LoadedCount;
        host.Quit();
        return loaded;
    }

    [Benchmark]
    public int BareXmlReader()
    {
        var nodes = 0;
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreComments = true,
            IgnoreWhitespace = true,
        };
        foreach (var (bytes, _, _) in _tables)
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes), settings);
            while (reader.Read())
            {
                nodes++;
            }
        }

        return nodes;
    }

    // The root element names the row class: ArrayOf + class name.
    private static Type RowTypeOf(byte[] bytes)
    {
        using var reader = XmlReader.Create(new MemoryStream(bytes));
        reader.MoveToContent();
        var name = reader.LocalName["ArrayOf".Length..];
        return typeof(BaseData).Assembly.GetTypes().Single(type => type.Name == name && type.Namespace?.StartsWith("Varnis.Data", StringComparison.Ordinal) == true);
    }

    private sealed class MemoryResources(Dictionary<string, byte[]> files) : IResourceProvider
    {
        public bool TryLoad(string path, Type type, out object? asset)
        {
            asset = files.TryGetValue(path, out var bytes) ? new TextAsset(path, bytes) : null;
            return asset is not null;
        }
    }
}
