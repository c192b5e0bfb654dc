using Engine.Objects;
using Varnis.Client.Behaviours;

namespace Varnis.Client.Buildings;

/// <summary>
/// How the city camera follows a slot group's focus: it thaws, glides to the group's focus point and, while the group
/// stays closed, freezes there on the group until the focus leaves.
/// </summary>
public static class SlotGroupCamera
{
    /// <summary>Thaws a frozen camera and glides to "&lt;group&gt;_focus", or to the group's own object without one.</summary>
    public static void Glide(SceneObject group, Action arrived)
    {
        LobbyCameraBehaviour.Melt();

        var target = SceneObject.FindByName(group.Name + "_focus") is { ActiveInHierarchy: true } focus ? focus : group;
        LobbyCameraBehaviour.Move(target, arrived);
    }

    /// <summary>Keeps what the camera returns to after the focus (the object named <paramref name="path"/>, else the group) and freezes it on the group.</summary>
    public static void Hold(SceneObject group, string path)
    {
        UiParameterContainer.Path = path;
        UiParameterContainer.SceneObject = group;
        LobbyCameraBehaviour.Freeze();
    }

    /// <summary>Thaws the camera, and when it is focusing on nothing else glides back to the held object.</summary>
    public static void Leave(bool glideBack)
    {
        LobbyCameraBehaviour.Melt();
        if (!glideBack || LobbyCameraBehaviour.Focusing)
        {
            return;
        }

        var back = UiParameterContainer.Path is { Length: > 0 } path && SceneObject.FindByName(path) is { ActiveInHierarchy: true } named ? named : UiParameterContainer.SceneObject;
        if (back is not null)
        {
            LobbyCameraBehaviour.Move(back, null);
        }
    }
}
