using System.Collections;
using Engine.Timing;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>
/// Zooms a tutorial camera from one rate to another over a time (values 1 to 3); unreadable numbers count as 0 and a
/// time of 0 or less jumps to the end rate in the next frame.
/// </summary>
public abstract class TutorialZoomStep : BaseTutorial
{
    public override void Initialize(TutorialData tutorialData) => Store(tutorialData);

    public override void Release() => StopAllRoutines();

    public override void Play()
    {
        Finish = false;
        var from = TutorialValues.Float(Current.Value1);
        Rig?.SetZoom(from);
        StartRoutine(Zoom(from, TutorialValues.Float(Current.Value2), TutorialValues.Float(Current.Value3)));
    }

    protected abstract ITutorialCameraRig? Rig { get; }

    private IEnumerator Zoom(float from, float to, float seconds)
    {
        var start = EngineTime.Time;
        yield return null;
        while (true)
        {
            var rate = seconds <= 0f ? float.PositiveInfinity : (EngineTime.Time - start) / seconds;
            if (rate > 1f)
            {
                Rig?.SetZoom(to);
                Finish = true;
                yield break;
            }

            Rig?.SetZoom(from + ((to - from) * Math.Clamp(rate, 0f, 1f)));
            yield return null;
        }
    }
}
