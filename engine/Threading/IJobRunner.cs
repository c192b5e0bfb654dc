namespace Engine.Threading;

/// <summary>Runs background work (file reads, parsing). Results go back to the main loop through <see cref="MainThreadQueue"/>.</summary>
public interface IJobRunner
{
    void Run(Action job);
}
