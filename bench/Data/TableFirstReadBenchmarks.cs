using System.Reflection;
using System.Xml.Serialization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Varnis.Data;

namespace Varnis.Bench.Data;

/// <summary>
/// The first read of 40 different small tables in a fresh process, as at start-up where every table
/// is read once: a plain XmlSerializer pays its serializer generation per row type, the table reader
/// only its shape of the row type.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class TableFirstReadBenchmarks
{
    private static readonly MethodInfo ReadArray = typeof(XmlTableReader).GetMethod(nameof(XmlTableReader.ReadArray))!;

    private (Type Row, byte[] Bytes)[] _tables = [];

    [GlobalSetup]
    public void Setup() => _tables =
    [
        .. typeof(BaseData).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(BaseData)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.Name)
            .Take(40)
            .Select(t => (t, System.Text.Encoding.UTF8.GetBytes($"<ArrayOf{t.Name}><{t.Name}><Key>1</Key></{t.Name}></ArrayOf{t.Name}>"))),
    ];

    [Benchmark(Baseline = true)]
    public int XmlSerializerPerTable() =>
        _tables.Sum(t => ((Array)new XmlSerializer(t.Row.MakeArrayType()).Deserialize(new MemoryStream(t.Bytes))!).Length);

    [Benchmark]
    public int TableReader() =>
        _tables.Sum(t => ((Array)ReadArray.MakeGenericMethod(t.Row).Invoke(null, [t.Bytes])!).Length);
}
