/*
 * Checks the game's log reporter: the prefix, time stamp and level of its console lines, what is
 * passed to the platform's log collection service, and how engine errors become crash events and
 * reports. The constructor fixes the device clock, so complete lines can be compared, and _log
 * gathers what reaches the engine's console. Tests write through the static Log methods or through
 * EngineLog, then compare _log with the lines or reports held by the collection service. Editor
 * mode, stored preferences and resource files are set before the lines they affect are written.
 */
using Core;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Preferences;
using Varnis.Platform;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Services;

public sealed class LogTests : IDisposable
{
    private readonly ClientHost _host = new();
    private readonly EngineLogLines _log = new();

    /// <summary>
    /// Every stamp expected below, 09:05:07.004, comes from this time; the four milliseconds also
    /// show that the fraction is padded to three digits.
    /// </summary>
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

        // Errors and exceptions differ from warnings only in their prefix, as all three go out at
        // Warning level. Engine lines at Error or Exception level raise a crash, as a later test
        // shows, so a reporter writing at those levels would set off its own crash handling.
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
        // Adding the reporter writes lines of its own, which are dropped here so that only the
        // logger's lines are compared.
        _log.Clear();

        logger.WriteNoticeLine("INITIALIZED.");
        logger.WriteExceptionLine("NOT EXIST : {0}", "BaseData/GemList");
        logger.WriteDebugLine("hidden while debug lines are off");

        Assert.Equal(
            ["!@ 09:05:07.004 DataManager> INITIALIZED.", "!@ EXCEPTION 09:05:07.004 DataManager> NOT EXIST : BaseData/GemList"],
            _log.Lines.Where(t => t.StartsWith("!@", StringComparison.Ordinal)));
        // 9 is not among the levels the reporter maps, so it must throw instead of picking a
        // prefix. The call goes through IReporter, the interface a Logging object writes to.
        Assert.Throws<NotImplementedException>(() => ((IReporter)log).WriteLine((LogType)9, "x"));
    }

    [Fact]
    public void SetUp_WritesTheStartLine_AndASecondCopyRemovesItself()
    {
        var first = ClientHost.Add<Log>("log");
        var second = ClientHost.Add<Log>("log2");
        // The frame lets the second copy remove itself. The first stays Instance, so lines keep
        // going to the reporter that was set up first.
        _host.Host.Step();

        Assert.Contains("!@!@ 09:05:07.004 LOG HEAD", _log.Lines);
        Assert.Same(first, Log.Instance);
        Assert.False(second.SceneObject.IsAlive());
    }

    /// <summary>
    /// Error and exception share a console level but stay apart in the collection service as Error
    /// and Fatal. The collected text has neither prefix nor stamp, just the formatted message.
    /// </summary>
    [Theory]
    [InlineData("notice", LogLevel.Log, "!@ 09:05:07.004 text 7", LogCollectionLevel.Info)]
    [InlineData("warning", LogLevel.Warning, "!@ WARNING 09:05:07.004 text 7", LogCollectionLevel.Warn)]
    [InlineData("error", LogLevel.Warning, "!@ ERROR 09:05:07.004 text 7", LogCollectionLevel.Error)]
    [InlineData("exception", LogLevel.Warning, "!@ EXCEPTION 09:05:07.004 text 7", LogCollectionLevel.Fatal)]
    public void EachLine_GoesToTheConsoleStamped_AndToTheCollectionServiceBare(
        string operation, LogLevel consoleLevel, string consoleText, LogCollectionLevel collectedLevel)
    {
        // The cast relies on the test host providing the in-memory collection, whose lines can be
        // read back; with another implementation in place it would throw.
        var collection = (LocalLogCollection)PlatformServices.LogCollection;

        Write(operation, "text {0}", 7);

        Assert.Equal([(consoleLevel, consoleText)], _log.Entries.Select(e => (e.Level, e.Text)));
        Assert.Equal([new LogCollectionLine(collectedLevel, "text 7")], collection.Lines);
    }

    [Fact]
    public void InTheEditor_WithTimeStampsOff_LinesHaveTheirBarePrefix_AndNothingIsCollected()
    {
        // The editor switch and the flag are both set before the reporter is added, because its
        // head line is compared as well and must already lack the stamp. The debug line shows here
        // without any stored switch, as editor mode turns debug lines on by default.
        _host.Facts.IsEditor = true;
        Configuration.SetDebugFlag("notimestamp", true);
        ClientHost.Add<Log>("log");

        Log.WriteLine("a");
        Log.Error("b {0}", "c");
        Log.WriteDebug("d");

        Assert.Equal(["!@!@ LOG HEAD", "!@ a", "!@ ERROR b c", "!@ d"], _log.Lines);
        Assert.Empty(((LocalLogCollection)PlatformServices.LogCollection).Lines);
    }

    [Fact]
    public void ALineWithoutArguments_IsWrittenAsItStands()
    {
        // string.Format would throw a FormatException on the unclosed brace, so a message without
        // arguments has to bypass formatting.
        Log.WriteLine("{not a placeholder");

        Assert.Equal(["!@ 09:05:07.004 {not a placeholder"], _log.Lines);
    }

    // A fixed line (a logger's tag and message, written on every push) is collected as the text made for it last time;
    // a changed text, and arguments that are not texts, are formatted anew.
    [Fact]
    public void ARepeatedLine_IsCollectedAsTheTextAlreadyMade_OthersAnew()
    {
        // The builder is one object whose content changes between calls. If its text were reused
        // because the argument is the same reference, the last line would read 1 instead of 12.
        var counter = new System.Text.StringBuilder("1");

        Log.WriteLine("{0}> {1}", "Hub", "HANDLED");
        Log.WriteLine("{0}> {1}", "Hub", "HANDLED");
        Log.WriteLine("{0}> {1}", "Hub", "OTHER");
        Log.WriteLine("{0}", counter);
        counter.Append('2');
        Log.WriteLine("{0}", counter);

        var texts = ((LocalLogCollection)PlatformServices.LogCollection).Lines.Select(static line => line.Text).ToList();
        Assert.Equal(["Hub> HANDLED", "Hub> HANDLED", "Hub> OTHER", "1", "12"], texts);
        // Reference equality, not equal text, is what proves that the second call reused the
        // string made by the first.
        Assert.Same(texts[0], texts[1]);
    }

    // stored: the stored NoDebugLog switch, or null for its default.
    [Theory]
    [InlineData("release", false, null, false, true)]
    [InlineData("release", false, 0, false, true)]
    [InlineData("dev", false, null, false, true)]
    [InlineData("dev", false, 0, true, true)]
    [InlineData("dev", true, null, true, false)]
    [InlineData("dev", true, 1, false, false)]
    public void DebugLines_ReachTheConsoleOnlyWhileDebugLinesAreOn(string clientVersion, bool editor, int? stored, bool console, bool collected)
    {
        // The switch counts only outside release builds: release hides debug lines even when it is
        // 0. In a dev build 0 shows them and 1 hides them, and with nothing stored they show only
        // in the editor. Collection ignores the switch altogether and depends only on not being in
        // the editor.
        _host.Facts.IsEditor = editor;
        if (stored is { } value)
        {
            Prefs.SetInt("NoDebugLog", value);
        }

        // Has to be in place before the line is written, since the flavour is looked up while
        // deciding whether debug lines are on.
        using var resources = new FixtureResources().With("client_version", clientVersion);

        Log.WriteDebug("step {0}", 3);

        Assert.Equal(console ? ["!@ 09:05:07.004 step 3"] : [], _log.Lines);
        Assert.Equal(collected ? [new LogCollectionLine(LogCollectionLevel.Debug, "step 3")] : [], ((LocalLogCollection)PlatformServices.LogCollection).Lines);
    }

    /// <summary>
    /// The first two errors share a stack trace, so they make one report, carrying the message that
    /// came first, yet two crashes. The Warning and Assert lines do neither, even though they come
    /// before any other use is made of their trace than the third error.
    /// </summary>
    [Fact]
    public void EngineErrors_AreReportedOncePerStackTrace_ButEachRaisesACrash()
    {
        var collection = (LocalLogCollection)PlatformServices.LogCollection;
        ClientHost.Add<Log>("log");
        var crashes = new List<string>();
        var debugs = new List<string>();
        Log.OnCrash += crashes.Add;
        Log.OnDebug += debugs.Add;

        EngineLog.Write(LogLevel.Exception, "first", "at Castle.Build()");
        EngineLog.Write(LogLevel.Exception, "second", "at Castle.Build()");
        EngineLog.Write(LogLevel.Error, "third", "at Hero.Move()");
        EngineLog.Write(LogLevel.Warning, "a warning", "at Hero.Move()");
        EngineLog.Write(LogLevel.Assert, "an assert", "at Hero.Move()");
        // This goes out at Warning level, so it adds neither a crash nor a report; it is absent
        // from the OnDebug lines as well, which receive just the notice.
        Log.Error("the reporter's own error");
        Log.WriteLine("a notice");

        Assert.Equal(
            [new LogCollectionReport("first", "", "at Castle.Build()"), new LogCollectionReport("third", "", "at Hero.Move()")],
            collection.Reports);
        var newLine = Environment.NewLine;
        Assert.Equal(["first" + newLine + "at Castle.Build()", "second" + newLine + "at Castle.Build()", "third" + newLine + "at Hero.Move()"], crashes);
        Assert.Equal(["!@ 09:05:07.004 a notice" + newLine], debugs);
    }

    [Fact]
    public void InTheEditor_AnEngineErrorRaisesACrash_ButIsNotReported()
    {
        // Set before the reporter is added, so its whole life is spent in editor mode. Only the
        // report is withheld; the crash event is still raised.
        _host.Facts.IsEditor = true;
        ClientHost.Add<Log>("log");
        var crashes = new List<string>();
        Log.OnCrash += crashes.Add;

        EngineLog.Write(LogLevel.Error, "broken", "at Window.Open()");

        Assert.Single(crashes);
        Assert.Empty(((LocalLogCollection)PlatformServices.LogCollection).Reports);
    }

    [Fact]
    public void AnotherGamesEngineErrors_AreNotThisReportersConcern()
    {
        ClientHost.Add<Log>("log");
        var crashes = new List<string>();
        Log.OnCrash += crashes.Add;
        // Creating a second host makes it the current game, so the error written inside the block
        // belongs to that game although the first reporter is still alive.
        using (var other = new ClientHost())
        {
            EngineLog.Write(LogLevel.Error, "elsewhere", "at Other()");
        }

        // Makes the first game current again, so that the check and the clean-up in Dispose run in
        // its context.
        _host.Host.Instance.Enter();
        Assert.Empty(crashes);
    }

    [Fact]
    public void SetUp_InitializesTheCollectionServiceWithTheBuildsKey_WhichNoLineShows()
    {
        const string Key = "K7x2Q9m4R1t8V3w6";
        var collection = new KeyCapture();
        // The capturing service must be installed before the reporter is added, because set-up is
        // what hands over the key and writes the head line.
        PlatformServices.LogCollection = collection;
        // With no client_version given, the build counts as other, so the key of that section is
        // expected and release-key must not appear. The doubled dollar sign lets the JSON braces
        // stand as they are, while {{Key}} is still filled in.
        using var resources = new FixtureResources().With(
            "platform_keys",
            $$"""{ "release": { "LogServiceAppKey": "release-key" }, "other": { "AppId": "A1b2C3d4", "LogServiceAppKey": "{{Key}}" } }""");

        ClientHost.Add<Log>("log");
        ClientHost.Add<EnvironmentSystem>("environment");

        // The list holds exactly one entry, so adding the environment service afterwards must not
        // initialize the collection a second time.
        Assert.Equal([Key], collection.Keys);
        Assert.Equal([(LogCollectionLevel.Info, "!@!@ LOG HEAD")], collection.Lines.Take(1));
        Assert.DoesNotContain(_log.Lines, line => line.Contains(Key, StringComparison.Ordinal));
        Assert.DoesNotContain(collection.Lines, line => line.Text.Contains(Key, StringComparison.Ordinal));
    }

    [Fact]
    public async Task OutsideAnyGame_LinesStillReachTheConsole_AndDebugLinesAreDropped()
    {
        var lines = new List<LogEntry>();
        void Keep(LogEntry entry)
        {
            // Received is shared by the whole process, so games run by other tests may write at
            // the same moment. Only entries that belong to no game are kept.
            if (entry.Instance is null)
            {
                // The handler runs on whichever thread writes the line, so several threads may add
                // to the list at once.
                lock (lines)
                {
                    lines.Add(entry);
                }
            }
        }

        EngineLog.Received += Keep;
        try
        {
            Task outside;
            // The current game travels with the execution context, which Task.Run would normally
            // carry into the task. Stopping the flow makes the task start outside any game. The
            // block closes before the await because the flow must be restored on the thread that
            // suppressed it.
            using (ExecutionContext.SuppressFlow())
            {
                outside = Task.Run(
                    () =>
                    {
                        Log.Error("from nowhere {0}", 1);
                        Log.WriteDebug("dropped");
                    },
                    CancellationToken.None);
            }

            await outside;
        }
        finally
        {
            // The event outlives the test, so a handler left attached would go on collecting lines
            // from later tests.
            EngineLog.Received -= Keep;
        }

        // Outside a game the fixed clock does not apply, so the stamp is unknown and only the text
        // on either side of it is compared.
        Assert.Contains(lines, entry => entry.Level == LogLevel.Warning && entry.Text.StartsWith("!@ ERROR ", StringComparison.Ordinal) && entry.Text.EndsWith(" from nowhere 1", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, entry => entry.Text.Contains("dropped", StringComparison.Ordinal));
    }

    /// <summary>
    /// Turns the operation name of a theory row into a call. Any name other than the first three
    /// ends up as an exception line, so a misspelt row would fail on its expected prefix.
    /// </summary>
    private static void Write(string operation, string format, params object?[] args)
    {
        switch (operation)
        {
            case "notice":
                Log.WriteLine(format, args);
                break;
            case "warning":
                Log.Warning(format, args);
                break;
            case "error":
                Log.Error(format, args);
                break;
            default:
                Log.WriteException(format, args);
                break;
        }
    }

    /// <summary>
    /// Records the keys and lines in order of arrival. Reports and user ids are accepted and
    /// dropped, as the test using it looks at neither.
    /// </summary>
    private sealed class KeyCapture : ILogCollection
    {
        public List<string> Keys { get; } = [];

        public List<(LogCollectionLevel Level, string Text)> Lines { get; } = [];

        public void Initialize(string appKey) => Keys.Add(appKey);

        public void Write(LogCollectionLevel level, string text) => Lines.Add((level, text));

        public void Report(string message, string logType, string stackTrace)
        {
        }

        public void SetUserId(string userId)
        {
        }
    }
}
