using System.Collections;

namespace Varnis.Client;

/// <summary>
/// A routine's iterator that its owner keeps and begins again for each run: what a crowd of formations builds over
/// many frames would otherwise be made anew at each build, live as long, and be copied by every young collection.
/// It is free again once it ran to its end or its routine let it go (the scheduler disposes an iterator it stops or
/// ends), so that no routine still steps it when it is begun again; one begun while not free would be stepped twice.
/// </summary>
public abstract class KeptRoutine : IEnumerator, IDisposable
{
    private bool _running;

    public bool Free => !_running;

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        Current = null;
        if (!_running)
        {
            return false;
        }

        if (Step())
        {
            return true;
        }

        End();
        return false;
    }

    /// <summary>
    /// Leaves the run where its owner's begin set it: a routine run again resets its iterator, and a kept one is set
    /// to its first step by being begun.
    /// </summary>
    public void Reset()
    {
    }

    public void Dispose()
    {
        if (_running)
        {
            End();
        }
    }

    /// <summary>Makes the next step the run's first.</summary>
    protected void Begun() => _running = true;

    /// <summary>One step of the run: true to go on, with what to wait for in <see cref="Wait"/> (nothing: the next frame).</summary>
    protected abstract bool Step();

    protected bool Wait(object? instruction)
    {
        Current = instruction;
        return true;
    }

    /// <summary>Lets go of what the run held.</summary>
    protected virtual void Forget()
    {
    }

    private void End()
    {
        _running = false;
        Current = null;
        Forget();
    }
}
