using Engine.Animation;

namespace Varnis.Client.LockedDistrict.TriggerAction;

/// <summary>Plays a timeline and waits until it stops, at its end or by anyone; a restart shows its first frame.</summary>
public sealed class PlayTimeLine : ActionBase
{
    public TimelinePlayer? Director { get; set; }

    public bool DirectorStpoed { get; private set; }

    public override void OnInit()
    {
        DirectorStpoed = false;
        DoAction += () => !DirectorStpoed;
        if (Director is not { } director)
        {
            DirectorStpoed = true;
            return;
        }

        Unsubscribe(director);
        director.Played += OnDirectorPlayed;
        director.Paused += OnDirectorPaused;
        director.Stopped += OnDirectorStopped;
        director.Play();
    }

    public override void OnFinish()
    {
        if (Director is { } director)
        {
            Unsubscribe(director);
        }
    }

    public override void ResetAction()
    {
        if (Director is { } director)
        {
            Unsubscribe(director);
            director.Time = 0d;
            director.Stop();
            director.Evaluate();
        }
    }

    public void OnDirectorPlayed(TimelinePlayer director)
    {
    }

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
