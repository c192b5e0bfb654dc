using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Client;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Chat;

/// <summary>
/// What the client keeps for 10,000 kingdom announcements and 10,000 megaphone lines taken in: every record becomes an
/// object of its own and none is removed, so the allocation is what those lines hold for the rest of the session.
/// </summary>
[MemoryDiagnoser]
public class KingdomLinesMemoryBenchmarks
{
    private const int Lines = 10_000;

    private static readonly DateTime Start = new(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc);

    private HeadlessHost _host = null!;
    private KingdomAnnouncementDataRecord[] _announcements = null!;
    private KingdomMegaphoneDataRecord[] _megaphones = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _announcements = [.. Enumerable.Range(1, Lines).Select(static i => new KingdomAnnouncementDataRecord
        {
            InstanceId = i,
            KingdomInstanceId = 1,
            Type = KingdomAnnouncementType.System,
            StartTime = Start.AddSeconds(i),
            ExpireTime = Start.AddSeconds(i + 60),
            Content = new StringParameter("$str_kingdom_announcement_sample"),
        })];
        _megaphones = [.. Enumerable.Range(1, Lines).Select(static i => new KingdomMegaphoneDataRecord
        {
            InstanceId = i,
            KingdomInstanceId = 1,
            CreaetTime = Start.AddSeconds(i),
            Sender = "Lord" + i,
            Message = "Selling iron at the market, come by the east gate " + i,
        })];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Benchmark]
    public int TakeInTenThousandOfEach()
    {
        var announcements = new KingdomAnnouncementManager();
        announcements.Initialize(null);
        announcements.Upsert(_announcements);
        var megaphones = new KingdomMegaphoneManager();
        megaphones.Initialize(null);
        megaphones.Upsert(_megaphones);
        return announcements.All.Count() + megaphones.All.Count();
    }
}
