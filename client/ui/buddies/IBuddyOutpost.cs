namespace Varnis.Client.BuddyInterfaces;

/// <summary>A world object that stands for an outpost.</summary>
public interface IBuddyOutpost : IBuddy
{
    Outpost Value { get; }
}
