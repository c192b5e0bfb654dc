using System.Collections;
using Engine.Objects;

namespace Engine.Scheduling;

/// <summary>
/// A running iterator owned by a behaviour (see <see cref="Behaviour.StartRoutine"/>). Yield it from another routine
/// to wait until it ends. It ends when the iterator does, throws, is stopped, or its object is hidden or destroyed.
/// </summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator iterator)
    {
        Owner = owner;
        Iterator = iterator;
    }

    public bool IsRunning { get; internal set; }

    /// <summary>
    /// This routine while it runs, else none. A routine's first step runs inside its start, so one with nothing to do
    /// has ended before its handle is stored: kept as <c>_x = StartRoutine(F()).RunningOrNull()</c>, a handle read as
    /// "a routine is running" stays true to that.
    /// </summary>
    public Routine? RunningOrNull() => IsRunning ? this : null;

    internal Behaviour Owner { get; private set; }

    internal IEnumerator Iterator { get; private set; }

    /// <summary>Made by the scheduler for an iterator a routine yielded: no one else holds it, so it can be used again.</summary>
    internal bool Nested { get; init; }

    internal WaitKind Wait { get; set; }

    /// <summary>The frame (or, for an end-of-frame wait, the end-of-frame pass) in which the routine yielded.</summary>
    internal long YieldedAt { get; set; }

    internal double ResumeAt { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal AsyncOperation? Operation { get; set; }

    /// <summary>The routine this one waits for, and whether this one made it from a yielded iterator (and so stops it too).</summary>
    internal Routine? Child { get; set; }

    internal bool OwnsChild { get; set; }

    internal Routine? Parent { get; set; }

    /// <summary>
    /// The owner's next running routine in the order started: stopping all of an owner's routines walks only them (a
    /// thousand march views going back to their pools each walked every routine of the world). One link, so that a
    /// routine, made by the thousand as formations are built, is no larger than without it; an owner runs few at once.
    /// </summary>
    internal Routine? NextOfOwner { get; set; }

    /// <summary>True while the iterator runs a step (inside its <see cref="IEnumerator.MoveNext"/>).</summary>
    internal bool Stepping { get; set; }

    /// <summary>True while the scheduler's list holds the routine: an ended one stays there until the pass ends.</summary>
    internal bool Listed { get; set; }

    /// <summary>Makes a nested routine that has left the scheduler's list ready for another iterator.</summary>
    internal void Reuse(Behaviour owner, IEnumerator iterator)
    {
        Owner = owner;
        Iterator = iterator;
        Wait = WaitKind.NextFrame;
        YieldedAt = 0;
        ResumeAt = 0;
        Condition = null;
        Operation = null;
        Child = null;
        OwnsChild = false;
        Parent = null;
    }
}
