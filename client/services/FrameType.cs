namespace Varnis.Client;

/// <summary>The frame rates the client runs at, in frames per second.</summary>
public enum FrameType
{
    Low = 5,
    Medium = 15,
    High = 30,
    Highest = 60,
}
