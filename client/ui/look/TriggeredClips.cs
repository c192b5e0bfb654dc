using Engine.Animation;

namespace Varnis.Client;

/// <summary>
/// The animator of an interface effect: it idles in "&lt;name&gt;_idle" and plays one clip per trigger, from any state,
/// staying at the clip's end until the next trigger.
/// </summary>
public static class TriggeredClips
{
    public static AnimatorController Create(string name, params (string Trigger, string State, float Seconds)[] clips) =>
        AnimatorController.Create(name, c =>
        {
            foreach (var clip in clips)
            {
                c.Trigger(clip.Trigger);
            }

            c.BaseLayer(l =>
            {
                l.State(name + "_idle", 1f, loop: true);
                foreach (var clip in clips)
                {
                    l.State(clip.State, clip.Seconds).FromAnyState(clip.State, t => t.On(clip.Trigger));
                }
            });
        });
}
