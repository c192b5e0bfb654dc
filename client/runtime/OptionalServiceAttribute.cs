namespace Varnis.Client;

/// <summary>
/// Marks a service that the game itself goes without at times (a tutorial's director while no tutorial runs, a
/// scene's camera before its scene is loaded): its look-ups ask whether it is there. Every other service is there for
/// as long as the game runs and is looked up with its <c>Required</c>.
/// </summary>
/// <param name="absence">When the game has none.</param>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class OptionalServiceAttribute(string absence) : Attribute
{
    public string Absence { get; } = absence;
}
