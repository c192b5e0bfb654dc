namespace Core;

/// <summary>
/// A nesting counter for "busy" or "locked" states, logging under its name. A free without a lock is
/// logged and raised, and the count stays negative, failing every lock, until <see cref="Clear"/>.
/// </summary>
public sealed class LockCounter
{
    private readonly Logging _logger;
    private int _count;

    public LockCounter(string name, IReporter? reporter)
    {
        _logger = new Logging(name, reporter);
    }

    public void Lock()
    {
        if (_count < 0)
        {
            _logger.WriteErrorLine("INVALID LOCK COUNT IN Lock()");
            throw new IndexOutOfRangeException();
        }

        _count++;
    }

    public void Free()
    {
        _count--;
        if (_count < 0)
        {
            _logger.WriteErrorLine("INVALID LOCK COUNT IN Free()");
            throw new IndexOutOfRangeException();
        }
    }

    public bool IsLock() => _count > 0;

    public void Clear() => _count = 0;
}
