using System.Globalization;

namespace Core.Tests;

public sealed class LoggingTests
{
    private sealed class RecordingReporter(string name, List<string> sink) : IReporter
    {
        public List<(LogType Type, string Format, object?[] Args)> Lines { get; } = [];

        public void WriteLine(LogType t, string fmt, params object?[] args)
        {
            Lines.Add((t, fmt, args));
            sink.Add($"{name}:{string.Format(CultureInfo.InvariantCulture, fmt, args)}");
        }
    }

    private readonly List<string> _delivered = [];

    private RecordingReporter Reporter(string name) => new(name, _delivered);

    [Fact]
    public void MissingOrEmptyTag_IsUntagged()
    {
        var reporter = Reporter("r");
        new Logging(reporter).WriteDebugLine("a");
        var logger = new Logging("Tagged", reporter);
        logger.SetTag("");
        logger.WriteDebugLine("b");
        new Logging((string?)null, reporter).WriteDebugLine("c");

        Assert.Equal(["r:untagged> a", "r:untagged> b", "r:untagged> c"], _delivered);
    }

    public static TheoryData<Action<Logging, object>> AllLevels => new()
    {
        (l, arg) => l.WriteDebugLine("{0}", arg),
        (l, arg) => l.WriteErrorLine("{0}", arg),
        (l, arg) => l.WriteExceptionLine("{0}", arg),
        (l, arg) => l.WriteNoticeLine("{0}", arg),
        (l, arg) => l.WriteWarningLine("{0}", arg),
    };

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void WithoutSink_NothingIsFormatted(Action<Logging, object> write)
    {
        var probe = new FormatProbe();
        var unplugged = new Logging("T", Reporter("r"));
        unplugged.SetReporter(null);

        write(new Logging(), probe);
        write(new Logging("tag"), probe);
        write(unplugged, probe);
        Assert.Equal(0, probe.Formatted);

        write(new Logging("tag", Reporter("r")), probe);
        Assert.Equal(1, probe.Formatted);
        Assert.Equal(["r:tag> probe"], _delivered);
    }

    private sealed class FormatProbe
    {
        public int Formatted { get; private set; }

        public override string ToString()
        {
            Formatted++;
            return "probe";
        }
    }

    [Theory]
    [InlineData(LogType.Debug)]
    [InlineData(LogType.Error)]
    [InlineData(LogType.Exception)]
    [InlineData(LogType.Notice)]
    [InlineData(LogType.Warning)]
    public void EachLevel_ReachesTheSinkAsTagAndMessage(LogType type)
    {
        var reporter = Reporter("r");
        var logger = new Logging("Counter", reporter);
        Action<string, object?[]> write = type switch
        {
            LogType.Debug => logger.WriteDebugLine,
            LogType.Error => logger.WriteErrorLine,
            LogType.Exception => logger.WriteExceptionLine,
            LogType.Notice => logger.WriteNoticeLine,
            _ => logger.WriteWarningLine,
        };

        write("VALUE {0} OF {1} {2}", [1, "two", null]);

        var line = Assert.Single(reporter.Lines);
        Assert.Equal(type, line.Type);
        Assert.Equal("{0}> {1}", line.Format);
        Assert.Equal(["Counter", "VALUE 1 OF two "], line.Args);
    }

    [Fact]
    public void ALineWithoutArguments_ArrivesAsWritten_AndItsEscapedBracesAreStillFormatted()
    {
        const string Plain = "HANDLED : SyncRequestReply";
        var reporter = Reporter("r");
        var logger = new Logging("T", reporter);

        logger.WriteDebugLine(Plain);
        logger.WriteWarningLine("a {{b}}");
        logger.WriteNoticeLine("c}}");

        Assert.Same(Plain, reporter.Lines[0].Args[1]);
        Assert.Equal(["r:T> " + Plain, "r:T> a {b}", "r:T> c}"], _delivered);
    }

    [Fact]
    public void MalformedFormat_FailsInTheCaller_ExceptAsWarning()
    {
        var reporter = Reporter("r");
        var logger = new Logging("T", reporter);

        Assert.Throws<FormatException>(() => logger.WriteErrorLine("{"));
        Assert.Throws<FormatException>(() => logger.WriteDebugLine("{0} {1}", 7));
        logger.WriteWarningLine("{");
        logger.WriteWarningLine("{0} {1}", 7);
        logger.WriteWarningLine("{0} {1} {2}", null, "x");

        Assert.All(reporter.Lines, l => Assert.Equal(LogType.Warning, l.Type));
        Assert.Equal(
            ["r:T> StringFormat.Exception : {", "r:T> StringFormat.Exception : {0} {1}, 7", "r:T> StringFormat.Exception : {0} {1} {2}, , x"],
            _delivered);
    }

    [Fact]
    public void FailingHandlerInAWarning_GivesEveryHandlerTheFallback()
    {
        var calls = new List<string>();
        var first = true;
        var logger = new Logging("T", (t, fmt, args) => calls.Add($"h:{args[1]}"));
        logger.SetReporter(new ThrowingOnceReporter(() =>
        {
            if (!first)
            {
                return;
            }

            first = false;
            throw new InvalidOperationException("sink down");
        }));

        logger.WriteWarningLine("HELLO {0}", 1);

        Assert.Equal(["h:HELLO 1", "h:StringFormat.Exception : HELLO {0}, 1"], calls);
    }

    private sealed class ThrowingOnceReporter(Action onWrite) : IReporter
    {
        public void WriteLine(LogType t, string fmt, params object?[] args) => onWrite();
    }

    [Fact]
    public void SetReporter_ReplacesThePreviousReporter()
    {
        var logger = new Logging("T", Reporter("r1"));
        logger.SetReporter(Reporter("r2"));
        logger.WriteNoticeLine("one");
        logger.SetReporter(null);
        logger.WriteNoticeLine("two");

        Assert.Equal(["r2:T> one"], _delivered);
        Assert.Null(logger.Reporter);
    }

    [Fact]
    public void ConstructorHandler_StaysBeforeTheFirstReporter_AndGoesWithTheSecond()
    {
        var logger = new Logging("T", (t, fmt, args) => _delivered.Add($"h:{string.Format(fmt, args)}"));
        var r1 = Reporter("r1");
        logger.SetReporter(r1);
        logger.WriteNoticeLine("one");
        logger.SetReporter(Reporter("r2"));
        logger.WriteNoticeLine("two");

        Assert.Equal(["h:T> one", "r1:T> one", "r2:T> two"], _delivered);
        Assert.NotSame(r1, logger.Reporter);
    }

    // A fixed line written again (the same tag and message) is handed on with the same two arguments; a new message or
    // tag comes with its own.
    [Fact]
    public void ARepeatedLine_IsHandedOnWithTheSameArguments_ANewOneWithItsOwn()
    {
        var reporter = Reporter("r");
        var logger = new Logging("T", reporter);

        logger.WriteDebugLine("fixed");
        logger.WriteErrorLine("fixed");
        logger.WriteDebugLine("other {0}", 1);
        logger.SetTag("U");
        logger.WriteDebugLine("fixed");

        var args = reporter.Lines.ConvertAll(static line => line.Args);
        Assert.Same(args[0], args[1]);
        Assert.NotSame(args[1], args[2]);
        Assert.NotSame(args[0], args[3]);
        Assert.Equal(["r:T> fixed", "r:T> fixed", "r:T> other 1", "r:U> fixed"], _delivered);
    }

    [Fact]
    public void A_tag_given_by_a_maker_is_made_at_the_first_line_and_again_after_a_new_tag()
    {
        var made = 0;
        var logger = new Logging("T", Reporter("r"));

        logger.SetTag(() => $"made {++made}");
        Assert.Equal(0, made);
        logger.WriteDebugLine("a");
        logger.WriteDebugLine("b");
        logger.SetTag(() => $"made {++made}");
        logger.WriteDebugLine("c");
        logger.SetTag(static () => "");
        logger.WriteDebugLine("d");
        logger.SetTag("plain");
        logger.WriteDebugLine("e");

        Assert.Equal(2, made);
        Assert.Equal(["r:made 1> a", "r:made 1> b", "r:made 2> c", "r:untagged> d", "r:plain> e"], _delivered);
    }

    // A pooled object sets its one maker again for each use: each setting's lines carry what the maker gives after it,
    // a setting with no line makes nothing, and a string tag or another maker in between is left behind for good.
    [Fact]
    public void The_same_maker_set_again_is_asked_again_at_the_next_line_only()
    {
        var name = "first";
        var asked = 0;
        Func<string> maker = () =>
        {
            asked++;
            return name;
        };
        var logger = new Logging("T", Reporter("r"));

        logger.SetTag(maker);
        logger.WriteDebugLine("a");
        logger.WriteDebugLine("b");
        name = "second";
        logger.SetTag(maker);
        logger.WriteDebugLine("c");
        name = "unread";
        logger.SetTag(maker);
        name = "third";
        logger.SetTag(maker);
        logger.WriteDebugLine("d");
        logger.WriteDebugLine("e");
        logger.SetTag("plain");
        logger.WriteDebugLine("f");
        name = "fourth";
        logger.SetTag(maker);
        logger.WriteDebugLine("g");
        logger.SetTag(static () => "other");
        logger.WriteDebugLine("h");
        name = "fifth";
        logger.SetTag(maker);
        logger.WriteDebugLine("i");

        Assert.Equal(5, asked);
        Assert.Equal(
            ["r:first> a", "r:first> b", "r:second> c", "r:third> d", "r:third> e", "r:plain> f", "r:fourth> g", "r:other> h", "r:fifth> i"],
            _delivered);
    }

    [Fact]
    public void ConcurrentWriters_AllReachTheSink()
    {
        var count = 0;
        var logger = new Logging("T", (t, fmt, args) => Interlocked.Increment(ref count));
        Parallel.For(0, 1000, i => logger.WriteDebugLine("{0}", i));
        Assert.Equal(1000, count);
    }
}
