using Engine.Animation;

namespace Varnis.Client.Buildings;

/// <summary>
/// The states of a building model: it rests in "stay"; work, wounded troops and a running level-up loop until the next
/// trigger; a level-up's end, an unlock and a city grade upgrade play once and return to rest. Every trigger reaches
/// its state from any state.
/// </summary>
public static class BuildingModelAnimator
{
    public const string Stay = "stay";
    public const string Work = "action_1";
    public const string Wounded = "action_2";
    public const string LevelUpRunning = "levelup_ing";
    public const string LevelUpDone = "levelup_done";
    public const string Spawn = "spawn";
    public const string Upgrade = "upgrade";

    private static readonly (string Name, float Seconds, bool Loop)[] States =
    [
        (Stay, 1f, true),
        (Work, 0.8f, true),
        (Wounded, 1.6f, true),
        (LevelUpRunning, 2f, true),
        (LevelUpDone, 0.6f, false),
        (Spawn, 0.8f, false),
        (Upgrade, 1f, false),
    ];

    public static AnimatorController Controller { get; } = AnimatorController.Create("building_model", c =>
    {
        foreach (var state in States)
        {
            c.Trigger(state.Name);
        }

        c.BaseLayer(l =>
        {
            foreach (var (name, seconds, loop) in States)
            {
                l.State(name, seconds, loop).FromAnyState(name, t => t.On(name));
                if (!loop)
                {
                    l.Transition(name, Stay, t => t.ExitTime(1f));
                }
            }

            l.Default(Stay);
        });
    });
}
