using System.Numerics;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// A flat grid of lines on the ground, drawn only inside the engine's editor; in the game it removes its object as it
/// wakes.
/// </summary>
public sealed class DebugGrid : Behaviour
{
    private int _gridSize = 1000;
    private float _width = 1f;

    public int GridSize { get => _gridSize; set => _gridSize = value; }

    public float Width { get => _width; set => _width = value; }

    /// <summary>
    /// The grid's line ends and their indices, two lines per step from −size/2 to size/2: one along the depth axis,
    /// one along the width axis, all shifted by half a step.
    /// </summary>
    public static (Vector3[] Vertices, int[] Indices) Lines(int gridSize, float width)
    {
        var h = gridSize / 2;
        var o = width / 2f;
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (var i = -h; i <= h; i++)
        {
            vertices.Add(new Vector3((width * i) - o, 0f, (-width * h) - o));
            vertices.Add(new Vector3((width * i) - o, 0f, (width * h) - o));
            vertices.Add(new Vector3((-width * h) - o, 0f, (width * i) - o));
            vertices.Add(new Vector3((width * h) - o, 0f, (width * i) - o));
            var first = 4 * (i + h);
            indices.AddRange([first, first + 1, first + 2, first + 3]);
        }

        return ([.. vertices], [.. indices]);
    }

    protected override void Awake()
    {
        // The engine draws no line meshes outside its editor, where the grid is only a help for placing things.
        if (!Engine.Device.Application.IsEditor)
        {
            SceneObject.Destroy();
        }
    }
}
