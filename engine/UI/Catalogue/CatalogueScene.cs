using Engine.Objects;

namespace Engine.UI.Catalogue;

/// <summary>A small scene that shows one kind of element: its name and what builds it inside a given area.</summary>
public sealed record CatalogueScene(string Name, Func<RectTransform, SceneObject> Build);
