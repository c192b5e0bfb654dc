/*
 * Exercises the lock counter through a reporter that stores its formatted lines, so both the
 * counter's state and its log can be checked. One test makes balanced calls, which log nothing;
 * the other drives the count wrong and recovers with Clear.
 */
namespace Core.Tests;

public sealed class LockCounterTests
{
    private sealed class Recorder : IReporter
    {
        public List<(LogType Type, string Line)> Lines { get; } = [];

        public void WriteLine(LogType t, string fmt, params object?[] args) => Lines.Add((t, string.Format(fmt, args)));
    }

    private readonly Recorder _reporter = new();

    [Fact]
    public void LocksNestAndFreesUnwind()
    {
        var counter = new LockCounter("Throbber", _reporter);

        counter.Lock();
        counter.Lock();
        counter.Free();
        Assert.True(counter.IsLock());

        counter.Free();
        Assert.False(counter.IsLock());
        Assert.Empty(_reporter.Lines);
    }

    [Fact]
    public void AFreeWithoutALockIsLoggedAndStaysNegativeUntilCleared()
    {
        var counter = new LockCounter("Throbber", _reporter);

        // The unmatched Free leaves the count wrong, which is why the Lock after it throws too;
        // each logs one line, and the Lock after Clear adds none.
        Assert.Throws<IndexOutOfRangeException>(counter.Free);
        Assert.Throws<IndexOutOfRangeException>(counter.Lock);
        Assert.False(counter.IsLock());
        Assert.Equal(
            [(LogType.Error, "Throbber> INVALID LOCK COUNT IN Free()"), (LogType.Error, "Throbber> INVALID LOCK COUNT IN Lock()")],
            _reporter.Lines);

        counter.Clear();
        counter.Lock();
        Assert.True(counter.IsLock());
        Assert.Equal(2, _reporter.Lines.Count);
    }
}
