/*
 * Measures the client's march manager taking in and publishing a full batch of marches. Setup
 * initializes the managers, then upserts and shouts a first batch, so even the first measured run
 * meets marches already held. Each run builds another batch with the same ids, which keeps the
 * held set from growing.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Client;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.Marches;

/// <summary>
/// A reply of 500 march records merged into marches already held and published, the load of a busy kingdom around
/// the camera. Goal: at most 2 ms.
/// </summary>
[MemoryDiagnoser]
public class HeroSquadPublishBenchmarks
{
    private const int Marches = 500;

    private HeadlessHost _host = null!;
    private Managers _managers = null!;
    private HeroSquadDataRecord[] _records = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _managers = new Managers();
        _managers.Initialize(null);
        _records = Records();
        _managers.HeroSquadManager.Upsert(_records);
        _managers.HeroSquadManager.Shout();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Benchmark]
    public int UpsertAndPublish()
    {
        var squads = _managers.HeroSquadManager;
        // Building the 500 records is inside the measured time and allocations.
        squads.Upsert(Records());
        squads.Shout();
        return squads.All.Count;
    }

    /// <summary>
    /// Ids run from 1 to 500 and stay the same on each call, while the times move with the clock,
    /// so a later batch updates the earlier one. Marches are shared among 50 users, ten each, and
    /// stand on distinct tiles in rows of 40: index 499 lands on (119, 112).
    /// </summary>
    private static HeroSquadDataRecord[] Records()
    {
        var start = DateTime.UtcNow;
        var records = new HeroSquadDataRecord[Marches];
        for (var i = 0; i < Marches; i++)
        {
            records[i] = new HeroSquadDataRecord
            {
                InstanceId = i + 1,
                UserInstanceId = 1000 + (i % 50),
                HeroSquadPurpose = (SchedulePlayPurposeType)(i % 23),
                HeroSquadState = HeroSquadStateType.Moving,
                LastHex = new Hex(100 + (i % 40), 100 + (i / 40)),
                TargetEventHex = new Hex(200, 200),
                StateChangeStartTime = start,
                StateChangeEndTime = start.AddHours(1),
                MovingEvents = [(0f, start, MovingEventType.Start)],
            };
        }

        return records;
    }
}
