using Engine.Objects;

namespace Varnis.Client.LockedDistrict.TriggerAction;

/// <summary>Shows or hides a scene object; a restart leaves the change as it is.</summary>
public sealed class Active : ActionBase
{
    public bool Show { get; set; }

    public SceneObject? Target { get; set; }

    public override void OnInit() => BeginAction += () =>
    {
        Target?.SetActive(Show);
        return false;
    };
}
