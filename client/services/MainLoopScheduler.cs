using Engine.Threading;
using Engine.Timing;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>Delivers the platform stand-ins' answers on the game's main loop once their delay has passed on the engine's real clock.</summary>
public sealed class MainLoopScheduler : IPlatformScheduler
{
    public void Post(TimeSpan delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var due = EngineTime.RealTimeSinceStartupAsDouble + delay.TotalSeconds;

        // Checked once a frame; an answer never runs inside the call that asked for it.
        void RunWhenDue()
        {
            if (EngineTime.RealTimeSinceStartupAsDouble >= due)
            {
                callback();
            }
            else
            {
                MainThreadQueue.Post(RunWhenDue);
            }
        }

        MainThreadQueue.Post(RunWhenDue);
    }
}
