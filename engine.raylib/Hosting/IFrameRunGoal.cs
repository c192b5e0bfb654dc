namespace Engine.Raylib.Hosting;

/// <summary>
/// What a run of a set number of frames is for, as the game tells the host: looked at after every frame, it may end
/// the run before its count, and as the run ends it says whether the run got what it ran for.
/// </summary>
public interface IFrameRunGoal
{
    /// <summary>After a frame: whether the run has what it waits for, so that the next frame is its last.</summary>
    bool Reached();

    /// <summary>As a run of <paramref name="frames"/> frames ends: null when it got what it ran for, else one line saying what it missed.</summary>
    string? Missed(int frames);
}
