namespace Varnis.Bench.App;

/// <summary>Where a bench's stand-in game server runs.</summary>
public enum ServerHosting
{
    /// <summary>In the bench's own process: its allocations and collections count in the bench's figures.</summary>
    InProcess,

    /// <summary>In a child process of its own, as a real server is remote: the figures are the game's alone.</summary>
    OwnProcess,
}
