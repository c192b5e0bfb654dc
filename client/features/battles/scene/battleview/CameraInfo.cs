using Engine.Animation;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.BattleView;

/// <summary>One authored shot of the main battle camera rig: its root, its camera and the target that camera looks at.</summary>
public sealed class CameraInfo
{
    public const string TargetName = "Camera001.Target";

    public CameraInfo(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Root = root;
        Camera = root.GetComponentInChildren<Camera>(includeInactive: true);
        var parent = Camera?.SceneObject.Parent;
        CameraTargetTransform = parent?.Children.FirstOrDefault(c => c.Name == TargetName);
    }

    public SceneObject Root { get; }

    public Camera? Camera { get; }

    public SceneObject? CameraTargetTransform { get; }

    public bool Active
    {
        get => Root.ActiveInHierarchy;
        set => Root.SetActive(value);
    }

    public Animator? Animator => Root.GetComponentInChildren<Animator>(includeInactive: true);
}
