using System.Numerics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>The city's camera: its object is active while the city is shown, and it returns to where it started.</summary>
public sealed class LobbyCameraBehaviour : Behaviour
{
    private Vector3 _startPosition;

    /// <summary>The camera that draws the city; none when there is no city camera.</summary>
    public static Camera? MainCamera => Find()?.SceneObject.GetComponent<Camera>();

    /// <summary>Switches the city camera on (back at its start) or off, when there is one.</summary>
    public static void SetActive(bool value)
    {
        if (Find() is not { } camera)
        {
            return;
        }

        if (value)
        {
            camera.ReturnToStart();
        }

        camera.SceneObject.SetActive(value);
    }

    public static void ResetPosition() => Find()?.ReturnToStart();

    protected override void Awake() => _startPosition = SceneObject.LocalPosition;

    private void ReturnToStart() => SceneObject.LocalPosition = _startPosition;

    private static LobbyCameraBehaviour? Find() => SceneObject.FindFirstOfType<LobbyCameraBehaviour>(includeInactive: true);
}
