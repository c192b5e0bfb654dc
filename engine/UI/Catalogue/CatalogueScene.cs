using Engine.Objects;

namespace Engine.UI.Catalogue;

/// <summary>
/// A small scene that shows one kind of element: its name and what builds it inside a given area. An entry that
/// <paramref name="ShowsWorld"/> draws a world behind the interface, so the area is left clear for it.
/// </summary>
public sealed record CatalogueScene(string Name, Func<RectTransform, SceneObject> Build, bool ShowsWorld = false);
