/*
 * Starts a timeline from OnInit and holds the action in DoAction until the player's Stopped event
 * sets DirectorStpoed. The event handlers are attached for one run and taken off again by OnFinish
 * or ResetAction.
 */
using Engine.Animation;

namespace Varnis.Client.LockedDistrict.TriggerAction;

/// <summary>Plays a timeline and waits until it stops, at its end or by anyone; a restart shows its first frame.</summary>
public sealed class PlayTimeLine : ActionBase
{
    private TimelinePlayer? _director;

    public TimelinePlayer? Director { get => _director; set => _director = value; }

    public bool DirectorStpoed { get; private set; }

    public override void OnInit()
    {
        DirectorStpoed = false;
        DoAction += () => !DirectorStpoed;
        if (_director is not { } director)
        {
            // With no timeline to wait for, the flag is set at once and the DoAction hook lets the
            // phase pass.
            DirectorStpoed = true;
            return;
        }

        // Removing first keeps a repeated OnInit from attaching the handlers twice.
        Unsubscribe(director);
        director.Played += OnDirectorPlayed;
        director.Paused += OnDirectorPaused;
        director.Stopped += OnDirectorStopped;
        director.Play();
    }

    public override void OnFinish()
    {
        if (_director is { } director)
        {
            Unsubscribe(director);
        }
    }

    public override void ResetAction()
    {
        if (_director is { } director)
        {
            // Detached before Stop, so that this rewind is not taken for the end of a run.
            Unsubscribe(director);
            director.Time = 0d;
            director.Stop();
            director.Evaluate();
        }
    }

    public void OnDirectorPlayed(TimelinePlayer director)
    {
    }

    /// <summary>
    /// Leaves the flag alone, so a paused timeline keeps the action waiting.
    /// </summary>
    public void OnDirectorPaused(TimelinePlayer director)
    {
    }

    public void OnDirectorStopped(TimelinePlayer director) => DirectorStpoed = true;

    private void Unsubscribe(TimelinePlayer director)
    {
        director.Played -= OnDirectorPlayed;
        director.Paused -= OnDirectorPaused;
        director.Stopped -= OnDirectorStopped;
    }
}
