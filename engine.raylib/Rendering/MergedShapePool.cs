namespace Engine.Raylib.Rendering;

/// <summary>
/// The merged meshes of one shape that a frame draws, handed out in the order asked for and handed out in the same
/// order the next frame: a scene that stands still gives each mesh the copies it already holds, and nothing is sent.
/// </summary>
internal sealed class MergedShapePool(Func<UnitShape> unit) : IDisposable
{
    private readonly List<MergedShapeMesh> _meshes = [];
    private UnitShape? _unit;
    private int _used;

    public void BeginFrame() => _used = 0;

    /// <summary>The next mesh of this frame, emptied for its copies.</summary>
    public MergedShapeMesh Next()
    {
        if (_used == _meshes.Count)
        {
            _meshes.Add(new MergedShapeMesh(_unit ??= unit()));
        }

        var mesh = _meshes[_used++];
        mesh.Shapes.Clear();
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes)
        {
            mesh.Dispose();
        }

        _meshes.Clear();
    }
}
