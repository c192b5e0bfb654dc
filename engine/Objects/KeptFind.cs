namespace Engine.Objects;

/// <summary>
/// A descendant found by its path of names (as <see cref="SceneObject.Find"/>) and kept while the tree below the
/// object it was asked under keeps its shape: asked every frame, it walks the children again only after an object
/// there was renamed, added, taken away or put elsewhere among its siblings, or when asked under another object.
/// </summary>
public sealed class KeptFind(string path)
{
    private readonly string _path = path ?? throw new ArgumentNullException(nameof(path));
    private SceneObject? _root;
    private SceneObject? _found;
    private int _shape;

    /// <summary>The descendant of <paramref name="root"/> at the path, or null when there is none.</summary>
    public SceneObject? In(SceneObject root)
    {
        if (!ReferenceEquals(root, _root) || root.ShapeVersion != _shape)
        {
            _found = root.Find(_path);
            _root = root;
            _shape = root.ShapeVersion;
        }

        return _found;
    }
}
