using Engine.Objects;
using Engine.World;

namespace Varnis.Client.Behaviours;

/// <summary>The single holder of a camera reference; it hides its own object, and a second copy removes itself.</summary>
public sealed class ResetCameraBehaviour : Behaviour
{
    private static ResetCameraBehaviour? _instance;

    public static ResetCameraBehaviour? Instance => _instance.IsAlive() ? _instance : null;

    public Camera? MainCamera { get; set; }

    protected override void Awake()
    {
        if (Instance is { } existing && existing != this)
        {
            SceneObject.Destroy();
            return;
        }

        _instance = this;
        SceneObject.SetActive(false);
    }
}
