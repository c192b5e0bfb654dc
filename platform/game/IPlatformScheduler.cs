namespace Varnis.Platform;

/// <summary>
/// Where the platform stand-ins deliver their answers: the game's main loop, after a delay. The game hands its own
/// in; an answer never arrives inside the call that asked for it.
/// </summary>
public interface IPlatformScheduler
{
    void Post(TimeSpan delay, Action callback);
}
