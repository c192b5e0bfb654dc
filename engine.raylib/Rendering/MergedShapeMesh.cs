using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// <see cref="MergedShapes"/> kept on the renderer and drawn in one call with raylib's own shader: each call costs
/// the software renderer far more than the vertices it carries, so many small shapes drawn one by one cost many
/// times one call for all of them. Only the copies that changed are sent again.
/// </summary>
internal sealed unsafe class MergedShapeMesh(UnitShape unit) : IDisposable
{
    private Mesh _mesh;
    private Material _material;
    private int _meshCapacity;

    public MergedShapes Shapes { get; } = new(unit);

    /// <summary>
    /// Draws the copies given since <see cref="MergedShapes.Clear"/>, their vertices already where they go in the
    /// world. With <paramref name="hideFarSide"/>, the triangles that face away from the eye are left out: they are
    /// what the renderer spends most on, and behind an opaque closed shape of one colour each of them is covered
    /// by a triangle facing the eye. The copies' transforms must then all turn them inside out (as the world's mirror
    /// does), so that the far side's triangles are those that wind counter-clockwise on the screen.
    /// </summary>
    public void Draw(bool hideFarSide)
    {
        var shapes = Shapes;
        if (shapes.Count == 0)
        {
            return;
        }

        if (_meshCapacity != shapes.Capacity)
        {
            Load();
        }
        else if (shapes.Changed is (var from, var to) && to > from)
        {
            var corners = shapes.CornersEach;
            fixed (Vector3* positions = shapes.Positions)
            fixed (Raylib_cs.Color* colors = shapes.Colors)
            {
                Rl.UpdateMeshBuffer(_mesh, 0, positions + (from * corners), (to - from) * corners * sizeof(Vector3), from * corners * sizeof(Vector3));
                Rl.UpdateMeshBuffer(_mesh, 3, colors + (from * corners), (to - from) * corners * sizeof(Raylib_cs.Color), from * corners * sizeof(Raylib_cs.Color));
            }
        }

        shapes.MarkUploaded();
        var drawn = _mesh;
        drawn.TriangleCount = shapes.Count * shapes.TrianglesEach;
        if (hideFarSide)
        {
            FarSideCulling.Begin();
        }

        Rl.DrawMesh(drawn, _material, Matrix4x4.Identity);
        if (hideFarSide)
        {
            FarSideCulling.End();
        }
    }

    public void Dispose()
    {
        if (_meshCapacity > 0)
        {
            Rl.UnloadMesh(_mesh);
            Rl.UnloadMaterial(_material);
            _meshCapacity = 0;
        }
    }

    // The shader samples its texture at every vertex: all at (0, 0) of the default white one, as raylib's own ball drew.
    private void Load()
    {
        Dispose();
        var shapes = Shapes;
        var mesh = new Mesh(shapes.Positions.Length, shapes.Triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        shapes.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        shapes.Colors.CopyTo(mesh.ColorsAs<Raylib_cs.Color>());
        shapes.Triangles.CopyTo(mesh.IndicesAs<ushort>());
        mesh.TexCoordsAs<Vector2>().Clear();
        Rl.UploadMesh(ref mesh, true);
        _mesh = mesh;
        _material = Rl.LoadMaterialDefault();
        _meshCapacity = shapes.Capacity;
    }
}
