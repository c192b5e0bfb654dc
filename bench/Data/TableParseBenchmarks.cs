/*
 * Setup serializes seeded random rows to XML once, and the three benchmarks then parse that one
 * byte array without changing it. Row and Pick run only during Setup, so their cost stays out of
 * the figures.
 */
using System.Xml;
using System.Xml.Serialization;
using BenchmarkDotNet.Attributes;
using Varnis.Data;

namespace Varnis.Bench.Data;

/// <summary>
/// One large table (50,000 item rows) parsed three ways: the table reader, a plain XmlSerializer made
/// per table at load, and a bare XmlReader pass over the same bytes, the limit of any reader.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10)]
public class TableParseBenchmarks
{
    private byte[] _bytes = [];

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed repeats the same draws, so separate runs parse the same table.
        var random = new Random(2024);
        var rows = Enumerable.Range(1, 50_000).Select(key => Row(random, key)).ToArray();
        var stream = new MemoryStream();
        new XmlSerializer(typeof(StackableData[])).Serialize(stream, rows);
        // ToArray copies only the bytes written; the stream's spare buffer would add trailing
        // zeros that are not valid XML.
        _bytes = stream.ToArray();
    }

    /// <summary>
    /// XmlSerializer caches its generated code per type, and Setup has already built one for this
    /// array type, so generation is not in this figure.
    /// </summary>
    [Benchmark(Baseline = true)]
    public int XmlSerializerPerTable() =>
        ((StackableData[])new XmlSerializer(typeof(StackableData[])).Deserialize(new MemoryStream(_bytes))!).Length;

    [Benchmark]
    public int TableReader() => XmlTableReader.ReadArray<StackableData>(_bytes).Length;

    [Benchmark]
    public int BareXmlReader()
    {
        using var reader = XmlReader.Create(new MemoryStream(_bytes), new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreComments = true,
            IgnoreWhitespace = true,
        });
        // Start tags, texts and end tags count separately: a Key element holding 100001 adds
        // three.
        var nodes = 0;
        while (reader.Read())
        {
            nodes++;
        }

        return nodes;
    }

    /// <summary>
    /// Next excludes its upper bound, so the index stays in range; an enum without members would
    /// throw here.
    /// </summary>
    private static T Pick<T>(Random random)
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[random.Next(values.Length)];
    }

    /// <summary>
    /// Keys run from 100001 to 150000, and Links gets zero to two entries. Initialisers run in
    /// written order, so moving one that draws from random changes the whole table.
    /// </summary>
    private static StackableData Row(Random random, int key) => new()
    {
        Key = 100000 + key,
        AccelerationTargetType = Pick<AccelerationTargetType>(random),
        Category = Pick<StackableCategoryType>(random),
        Description = $"$str_item_desc_{key}",
        DisplayName = $"$str_item_name_{key}",
        IconPath = $"ui/icons/items/item_{key % 300}",
        InventoryUsable = random.Next(2) == 1,
        IsPurchaseByGold = random.Next(2) == 1,
        Links = [.. Enumerable.Range(0, random.Next(3)).Select(_ => Pick<HeroPieceGetLink>(random))],
        MaxQuantity = random.Next(1, 100000),
        OpToolDisplayName = $"Item {key}",
        PurchaseGold = random.Next(0, 5000),
        Rarity = Pick<RarityType>(random),
        SellPrice = random.Next(0, 1000),
        SingleUse = random.Next(2) == 1,
        SubType = "Normal",
        Summary = $"$str_item_summary_{key}",
        TooptipDescription = $"$str_item_tooltip_{key}",
        UseLevel = random.Next(1, 40),
        Value1 = random.Next(),
        Value2 = random.Next(100),
        Value3 = random.Next(10),
        Value4 = 0,
    };
}
