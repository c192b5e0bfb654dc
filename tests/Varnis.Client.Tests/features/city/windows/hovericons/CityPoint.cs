using System.Numerics;

namespace Varnis.Client.Tests.UI.HoverIcons;

/// <summary>A point of the city a test moves about, for a bubble to follow.</summary>
public sealed class CityPoint : Varnis.Client.BuddyInterfaces.IBuddy
{
    public bool Valid => true;

    public Vector3 BuddyPosition { get; set; }
}
