using Core;
using Engine.Diagnostics;
using Engine.Objects;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Services;

public sealed class LogTests : IDisposable
{
    private readonly ClientHost _host = new();
    private readonly EngineLogLines _log = new();

    public LogTests() => _host.Host.DeviceTime.SetUtcNow(new DateTimeOffset(2026, 3, 4, 9, 5, 7, 4, TimeSpan.Zero));

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Lines_CarryTheirPrefixAndLocalTime_ErrorsAtWarningLevel()
    {
        Log.WriteLine("HELLO {0}", 1);
        Log.Warning("W");
        Log.Error("E");
        Log.WriteException("X");

        Assert.Equal(
        [
            (LogLevel.Log, "!@ 09:05:07.004 HELLO 1"),
            (LogLevel.Warning, "!@ WARNING 09:05:07.004 W"),
            (LogLevel.Warning, "!@ ERROR 09:05:07.004 E"),
            (LogLevel.Warning, "!@ EXCEPTION 09:05:07.004 X"),
        ], _log.Entries.Select(e => (e.Level, e.Text)));
    }

    [Fact]
    public void AsReporter_ItMapsEachLevel_AndRefusesOthers()
    {
        var log = ClientHost.Add<Log>("log");
        Assert.Same(log, Log.Instance);
        var logger = new Logging("DataManager", Log.Instance);
        _log.Clear();

        logger.WriteNoticeLine("INITIALIZED.");
        logger.WriteExceptionLine("NOT EXIST : {0}", "BaseData/GemList");
        logger.WriteDebugLine("hidden while debug lines are off");

        Assert.Equal(
            ["!@ 09:05:07.004 DataManager> INITIALIZED.", "!@ EXCEPTION 09:05:07.004 DataManager> NOT EXIST : BaseData/GemList"],
            _log.Lines.Where(t => t.StartsWith("!@", StringComparison.Ordinal)));
        Assert.Throws<NotImplementedException>(() => ((IReporter)log).WriteLine((LogType)9, "x"));
    }

    [Fact]
    public void SetUp_WritesTheStartLine_AndASecondCopyRemovesItself()
    {
        var first = ClientHost.Add<Log>("log");
        var second = ClientHost.Add<Log>("log2");
        _host.Host.Step();

        Assert.Contains("!@!@ 09:05:07.004 LOG HEAD", _log.Lines);
        Assert.Same(first, Log.Instance);
        Assert.False(second.SceneObject.IsAlive());
    }
}
