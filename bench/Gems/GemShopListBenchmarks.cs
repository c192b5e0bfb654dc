using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Gems;

/// <summary>
/// The gem shop's holding and dismantle lists as they refresh: 1,000 gems of the local player over 300 gem rows (75
/// ladders of four levels), a tenth set in gear; the kinds held, the loose kinds the filter shows with their counts,
/// and the payback of choosing every loose gem. Goal: at most 2 ms a refresh, each ladder's cost worked out once per
/// kind.
/// </summary>
[MemoryDiagnoser]
public class GemShopListBenchmarks
{
    private const long Me = 1001;
    private const int Rows = 300;
    private const int Gems = 1000;

    private HeadlessHost _host = null!;
    private Gem[] _all = null!;
    private Gem[] _loose = null!;
    private GemData[] _rows = null!;
    private KeyValuePair<long, long>[] _everything = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        new SceneObject("DataManager").AddComponent<DataManager>();
        var managers = new SceneObject("GameManager").AddComponent<GameManager>().Managers;
        var rows = new StringBuilder();
        for (var i = 0; i < Rows; i++)
        {
            rows.Append(CultureInfo.InvariantCulture, $"<GemData><Key>{i + 1}</Key><Type>{(GemType)(1 + (i / 4 % 4))}</Type><Tier>{1 + (i / 16)}</Tier><Level>{i % 4}</Level>"
                + $"<GemNeedStackableQuantity>{3 + (i % 4)}</GemNeedStackableQuantity></GemData>");
        }

        DataManager.Instance!.DataCaches.Gem.Import(Encoding.UTF8.GetBytes($"<ArrayOfGemData>{rows}</ArrayOfGemData>"));
        managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "bench" }]);
        managers.GemManager.Upsert([.. Enumerable.Range(0, Gems).Select(static i => new GemDataRecord
        {
            InstanceId = 10_000 + i, UserInstanceId = Me, DataKey = 1 + (i % Rows), LordGearInstanceId = i % 10 == 0 ? 5 : 0,
        })]);
        My.SetComplete(Me);
        managers.Shout();
        _all = [.. managers.UserManager.FindByInstanceId(Me)!.GemCenter.All];
        _loose = [.. _all.Where(static g => g.Record.LordGearInstanceId == 0)];
        _rows = [.. DataManager.Instance.DataCaches.Gem.Values];
        _everything = [.. GemShopDismantle.LooseCounts(_loose).Select(static c => new KeyValuePair<long, long>(c.Key, c.Value))];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Benchmark]
    public int HoldingKinds() => GemShopHolding.Group(_all, null).Count();

    [Benchmark]
    public int DismantleKindsAndCounts() => GemShopDismantle.Kinds(_loose, null, _rows).Count + GemShopDismantle.LooseCounts(_loose).Count;

    [Benchmark]
    public long PaybackOfEveryLooseGem() => GemShopDismantle.Payback(_everything, _loose, _rows);
}
