using Engine.Objects;

namespace Varnis.Client.LockedDistrict.TriggerAction;

/// <summary>Shows or hides a scene object; a restart leaves the change as it is.</summary>
public sealed class Active : ActionBase
{
    private bool _active;
    private SceneObject? _target;

    public bool Show { get => _active; set => _active = value; }

    public SceneObject? Target { get => _target; set => _target = value; }

    public override void OnInit() => BeginAction += () =>
    {
        _target?.SetActive(_active);
        return false;
    };
}
