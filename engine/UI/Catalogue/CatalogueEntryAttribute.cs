namespace Engine.UI.Catalogue;

/// <summary>
/// Makes a static method <c>SceneObject Name(RectTransform area)</c> an entry of the interface catalogue, in whichever
/// assembly it is defined: it builds its scene inside the area and returns the scene's root. Whatever it makes outside
/// the area (a world, a camera) must be under that root, so that destroying the root and the area's children takes
/// the whole scene away.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class CatalogueEntryAttribute(string name) : Attribute
{
    public string Name { get; } = !string.IsNullOrWhiteSpace(name) ? name : throw new ArgumentException("A catalogue entry needs a name.", nameof(name));

    /// <summary>Where the entry stands in the list: lower first, entries of one order by name.</summary>
    public int Order { get; init; }

    /// <summary>The entry draws a world behind the interface, so the area is left clear for it.</summary>
    public bool ShowsWorld { get; init; }
}
