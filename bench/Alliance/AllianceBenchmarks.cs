using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Bench.Alliance;

/// <summary>
/// The booted city of an alliance member holding 300 alliance buildings of five alliances, 200 alliance boxes with
/// 1,000 receipts of several players, 100 help requests of his own and 100 of an ally, and 50 live resource requests:
/// whether a tile is the alliance's (goal: at most 5 µs), the box red dot (goal: at most 50 µs), the help window's
/// list of 100 rows opened and built over its frames (goal: at most 2 ms), the requests he may help among the 200
/// (goal: at most 0.5 ms) and a publishing with nothing changed, the resource requests' expiry sweep included (goal:
/// 0 B allocated).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class AllianceBenchmarks
{
    private const int Buildings = 300;
    private const int Boxes = 200;
    private const int Receipts = 1000;
    /// <summary>
    /// Used twice: this many requests for the player and as many again for the ally.
    /// </summary>
    private const int Helps = 100;
    private const int ResourceRequests = 50;

    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private Client.Alliance _alliance = null!;
    private Managers _managers = null!;

    /// <summary>
    /// BenchmarkDotNet runs this once before a benchmark's iterations, so booting and filling stay
    /// out of the measured time. The order matters: the player and his alliance exist only once the
    /// city is reached, and the records need their ids.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        // AllianceMember puts the sample player in an alliance; without one the lookup of the
        // active alliance below throws.
        _server = StandInGameServer.StartAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, AllianceMember = true }).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-alliance")), out _);
        _host.StepFrames(300);
        _managers = GameManager.Instance!.Managers;
        var me = My.User ?? throw new InvalidOperationException("no local player");
        _alliance = me.AllianceCenter.Active ?? throw new InvalidOperationException("the sample player is in no alliance");
        var id = _alliance.Record.AllianceInstanceId;
        var tables = Client.DataManager.Instance!.DataCaches;
        // The building and box records below name these rows by their DataKey, 900 and 901.
        tables.AllianceBuilding.Import(Encoding.UTF8.GetBytes("<ArrayOfAllianceBuildingData><AllianceBuildingData><Key>900</Key><Scale>Small</Scale><TerritoryLength>11</TerritoryLength></AllianceBuildingData></ArrayOfAllianceBuildingData>"));
        tables.AllianceBox.Import(Encoding.UTF8.GetBytes("<ArrayOfAllianceBoxData><AllianceBoxData><Key>901</Key><Type>Normal</Type></AllianceBoxData></ArrayOfAllianceBoxData>"));
        var now = TimeHelper.UtcNow;
        // Every fifth building is the player's alliance's, 60 of 300; the rest go to alliances
        // 7001 to 7004, 60 each. They stand 7 apart in rows of 20, so building 47 is at (149, 114)
        // and belongs to 7002. Each kind of record takes ids from its own block of 10,000, which
        // keeps them from colliding.
        _managers.AllianceBuildingManager.Upsert([.. Enumerable.Range(0, Buildings).Select(i => new AllianceBuildingDataRecord
        {
            InstanceId = 800_000 + i, AllianceInstanceId = i % 5 == 0 ? id : 7_000 + (i % 5), DataKey = 900, Hex = new Hex(100 + (i % 20 * 7), 100 + (i / 20 * 7)), CreateTime = now.AddMinutes(-i),
        })]);
        _managers.AllianceBoxManager.Upsert([.. Enumerable.Range(0, Boxes).Select(i => new AllianceBoxDataRecord
        {
            InstanceId = 810_000 + i, AllianceInstanceId = id, DataKey = 901, CreateTime = now.AddMinutes(-1), EndTime = now.AddDays(1),
        })]);
        // Each box gets five receipts. The player holds every tenth, 100 in all, but they fall on
        // only 20 boxes: receipts 10, 210, 410, 610 and 810 are all his for box 10. The other 180
        // boxes have no receipt of his among these.
        _managers.AllianceBoxReceiveManager.Upsert([.. Enumerable.Range(0, Receipts).Select(i => new AllianceBoxReceiveDataRecord
        {
            InstanceId = 820_000 + i, AllianceBoxInstanceId = 810_000 + (i % Boxes), UserInstanceId = i % 10 == 0 ? me.Record.InstanceId : 5_000 + i,
        })]);
        _managers.AllianceTimerHelpManager.Upsert([.. Enumerable.Range(0, Helps).Select(i => new AllianceTimerHelpDataRecord
        {
            InstanceId = 830_000 + i, AlliacneInstanceId = id, UserInstanceId = me.Record.InstanceId, CreateTime = now, TargetEndTime = now.AddHours(1 + i), HelperJoinMax = 5, HelperUserInstanceIds = [],
        })]);
        // Any other member of the same alliance will do as the ally; the id falls back to 0 when
        // there is none.
        var ally = _managers.AllianceMemberManager.All.FirstOrDefault(m => m.Record.AllianceInstanceId == id && m.Record.UserInstanceId != me.Record.InstanceId)?.Record.UserInstanceId ?? 0;
        _managers.AllianceTimerHelpManager.Upsert([.. Enumerable.Range(0, Helps).Select(i => new AllianceTimerHelpDataRecord
        {
            InstanceId = 840_000 + i, AlliacneInstanceId = id, UserInstanceId = ally, CreateTime = now, TargetEndTime = now.AddHours(1 + i), HelperJoinMax = 5, HelperUserInstanceIds = [],
        })]);
        // These expire a day after setup, so the expiry sweep finds none of them due during a run.
        _managers.AllianceResourceRequestManager.Upsert([.. Enumerable.Range(0, ResourceRequests).Select(i => new AllianceResourceRequestDataRecord
        {
            InstanceId = 850_000 + i, AllianceInstanceId = id, UserInstanceId = ally, ResourceType = ResourceType.Wood, RequestAmount = 10_000, ExpireTime = now.AddDays(1),
        })]);
        _host.StepFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The game quits and is disposed before the server it is connected to. The null checks let
        // this run after a setup that stopped halfway.
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    /// <summary>
    /// The hex lies between the alliance's own buildings: as 20 is a multiple of 5, these stand at
    /// first coordinates 100, 135, 170 and 205 in every row, so 152 is 17 from one column and 18
    /// from the next.
    /// </summary>
    [Benchmark]
    public bool TerritoryContains() => _alliance.AllianceBuildingCenter.Contains(new Hex(152, 130));

    [Benchmark]
    public int BoxRedDot() => My.User!.AllianceBoxCenter.RedDotCount;

    [Benchmark]
    public int HelpWindowBuild()
    {
        // The time covers three whole game frames as well as the window's own work. Rows are
        // counted before closing, and the last frame runs after Close so that the next invocation
        // opens the window afresh.
        var window = UiSystem.Instance!.Open<AllianceHelpTimer>()!;
        _host!.StepFrames(2);
        var rows = window.Rows.Count;
        window.Close();
        _host.StepFrames(1);
        return rows;
    }

    [Benchmark]
    public int ListToCanHelp() => _managers.AllianceTimerHelpManager.ListToCanHelp.Count;

    [Benchmark]
    public void PublishingNothingChanged() => _managers.Shout();
}
