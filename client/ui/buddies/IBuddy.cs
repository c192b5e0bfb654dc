using System.Numerics;

namespace Varnis.Client.BuddyInterfaces;

/// <summary>A world object a window can be shown for and follow on screen.</summary>
public interface IBuddy
{
    /// <summary>The object can still be shown.</summary>
    bool Valid { get; }

    Vector3 BuddyPosition { get; }
}
