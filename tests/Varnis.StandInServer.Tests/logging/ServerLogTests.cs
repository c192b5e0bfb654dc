/*
 * Checks how ServerLog bounds its output: a share of lines per kind and minute, one summary line
 * for the requests of an interval, and a limit on the lines kept. Time comes from a
 * ManualTimeProvider, so a minute passes only when a test advances it, and results are read back
 * through log.Lines.
 */
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Logging;

public sealed class ServerLogTests
{
    private static readonly DateTimeOffset Noon = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void AFloodOfOneKindWritesItsShareAndOneNote_ThenAgainInTheNextMinute_WhileOtherKindsAreUntouched()
    {
        var clock = new ManualTimeProvider(Noon);
        var log = new ServerLog(null, clock);

        for (var i = 0; i < 500; i++)
        {
            log.WriteLimited("hub login", $"login {i}");
        }
        log.WriteLimited("bad request", "bad 0");
        var firstMinute = log.Lines.Snapshot();
        clock.Advance(TimeSpan.FromMinutes(1));
        log.WriteLimited("hub login", "login next minute");

        // The two extra lines are the note about left-out lines and "bad 0". The share is 20
        // lines, "login 0" to "login 19", so the note has index 20.
        Assert.Equal(FloodLimit.LinesPerMinute + 2, firstMinute.Count);
        Assert.Equal("login 19", firstMinute[FloodLimit.LinesPerMinute - 1]);
        Assert.Equal("further hub login lines are left out for the rest of the minute", firstMinute[FloodLimit.LinesPerMinute]);
        Assert.Equal("bad 0", firstMinute[^1]);
        Assert.Equal("login next minute", log.Lines.Snapshot()[^1]);
    }

    [Fact]
    public void RequestsAreCountedByNameIntoOneLinePerInterval_WrittenAtTheFirstRequestAfterIt()
    {
        // Starting five seconds past noon shows that intervals follow whole minutes, not the first
        // request: the summary still reads 12:00-12:01.
        var clock = new ManualTimeProvider(Noon.AddSeconds(5));
        var log = new ServerLog(null, clock);

        for (var i = 0; i < 300; i++)
        {
            log.Request(i % 3 == 0 ? "ViewportGameData" : "UpdatingGameData");
        }
        log.Request("Ping");
        var during = log.Lines.Snapshot();
        clock.Advance(TimeSpan.FromMinutes(1));
        log.Request("Ping");
        clock.Advance(TimeSpan.FromMinutes(3));
        log.Request("Ping");

        Assert.Empty(during);
        // Of the 300 requests, 100 have an index divisible by 3; the first Ping makes 301. The
        // jump of three minutes adds no lines for the minutes without requests, and the last Ping
        // is still unwritten, as no later request has come.
        Assert.Equal(
            ["requests 12:00-12:01: 301 (Ping 1, UpdatingGameData 200, ViewportGameData 100)", "requests 12:01-12:02: 1 (Ping 1)"],
            log.Lines.Snapshot());
    }

    [Fact]
    public void OnlyTheLatestLinesAreKept()
    {
        var log = new ServerLog(null, new ManualTimeProvider(Noon));

        for (var i = 0; i < ServerLog.KeptLines + 5; i++)
        {
            log.Write($"line {i}");
        }

        Assert.Equal(ServerLog.KeptLines + 5, log.Lines.Count);
        Assert.Equal(ServerLog.KeptLines, log.Lines.Snapshot().Count);
        Assert.Equal("line 5", log.Lines.Snapshot()[0]);
    }
}
