using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Gems;

/// <summary>
/// The gem list refresh of the armory's gem windows over 1,000 gems listed in 300 rows: 100 gems set in gear, each its
/// own row, and 900 loose gems of 200 kinds, one row a kind. A refresh with nothing changed plans no row and sorts
/// nothing; one after a gem moved side plans one row away and one new, then sorts the 300 (goal: at most 2 ms).
/// </summary>
[MemoryDiagnoser]
public class GemListRefreshBenchmarks
{
    private const int Kinds = 200;
    private const int SetGems = 100;
    private const int LooseGems = 900;

    private HeadlessHost? _host;
    private List<Gem> _gems = [];
    private List<Gem> _rows = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        new SceneObject("DataManager").AddComponent<DataManager>();
        var rows = new StringBuilder();
        for (var kind = 0; kind < Kinds; kind++)
        {
            rows.Append(CultureInfo.InvariantCulture, $"<GemData><Key>{400_000 + kind}</Key><Tier>{1 + (kind % 3)}</Tier><Level>{kind % 5}</Level><Type>{(Varnis.Data.GemType)(1 + (kind % 4))}</Type></GemData>");
        }

        DataManager.Instance!.DataCaches.Gem.Import(Encoding.UTF8.GetBytes("<ArrayOfGemData>" + rows + "</ArrayOfGemData>"));
        _gems = [.. Enumerable.Range(0, SetGems + LooseGems).Select(static i => new Gem(new GemDataRecord
        {
            InstanceId = 1 + i,
            DataKey = 400_000 + (i % Kinds),
            LordGearInstanceId = i < SetGems ? 9_000 + (i / 3) : 0,
            SlotIndex = i % 3,
        }, null))];
        var plan = GemListSync.Of<Gem>([], static g => g, _gems);
        _rows = [.. GemListSync.Sort(plan.Added, static g => g)];
        if (_rows.Count != SetGems + Kinds)
        {
            throw new InvalidOperationException("the rows are not one per set gem and one per loose kind");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
    }

    /// <summary>Nothing changed: every row is checked and kept.</summary>
    [Benchmark(Baseline = true)]
    public int RefreshUnchanged() => GemListSync.Of(_rows, static g => g, _gems).Added.Count;

    /// <summary>A set gem's row was dropped (as when it leaves its slot): the refresh adds it back and the 300 rows are sorted again.</summary>
    [Benchmark]
    public int RefreshAndSort()
    {
        var rows = _rows.GetRange(1, _rows.Count - 1);
        var plan = GemListSync.Of(rows, static g => g, _gems);
        rows.AddRange(plan.Added);
        return GemListSync.Sort(rows, static g => g).ToList().Count;
    }
}
