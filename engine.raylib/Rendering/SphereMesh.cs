using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A ball one unit across, kept on the renderer and drawn scaled. Raylib's own ball is made anew at every draw:
/// some 1,300 vertices, each moved by the model matrix on the processor and copied to the renderer, frame after
/// frame, most of what the world cost to draw in the city; this one's vertices go to the renderer once, and it
/// shades each shared corner once.
/// </summary>
internal sealed class SphereMesh : IDisposable
{
    private const int Rings = 12;
    private const int Slices = 16;

    private Mesh _mesh;
    private Material _material;
    private bool _loaded;

    /// <summary>Draws the ball, <paramref name="diameter"/> across, about the origin of the current matrix.</summary>
    public unsafe void Draw(float diameter, Raylib_cs.Color color)
    {
        if (!_loaded)
        {
            _mesh = Rl.GenMeshSphere(0.5f, Rings, Slices);
            _material = Rl.LoadMaterialDefault();
            _loaded = true;
        }

        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Rl.DrawMesh(_mesh, _material, Matrix4x4.CreateScale(diameter));
    }

    public void Dispose()
    {
        if (_loaded)
        {
            Rl.UnloadMesh(_mesh);
            Rl.UnloadMaterial(_material);
            _loaded = false;
        }
    }
}
