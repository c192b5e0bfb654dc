namespace Varnis.Client;

/// <summary>
/// Marks a class whose <c>public static void Lay(SceneBuilder)</c> lays out the engine scene of <see cref="Name"/>,
/// so that a feature keeps its scene beside its code and needs no line in a central list.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SceneLayoutAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
