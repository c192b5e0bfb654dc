/*
 * Collects the cameras under its object once at start, then writes the one size to them in every
 * update, so a changed setting shows at the next one.
 */
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.BattleView;

/// <summary>Keeps the orthographic size of every camera under it at its own setting.</summary>
public sealed class EclipceCamera : Behaviour
{
    private List<Camera> _cameras = [];
    private float orthographicSize = 3.6f;

    public float OrthographicSize { get => orthographicSize; set => orthographicSize = value; }

    protected override void Start() => _cameras = SceneObject.GetComponentsInChildren<Camera>(includeInactive: true);

    protected override void Update()
    {
        foreach (var camera in _cameras)
        {
            // The list is not refreshed, so a destroyed camera is skipped.
            if (camera.IsAlive())
            {
                camera.OrthographicSize = OrthographicSize;
            }
        }
    }
}
