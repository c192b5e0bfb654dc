using Engine.Objects;
using Engine.Templates;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The operations shared by the sub-scenes' camera rigs: each rig is found by its component type (inactive ones
/// too, since a switched-off rig is an inactive object), switched on and off through its object, and draws through
/// the camera on its own object. Extra cameras are stacked around a rig's named overlay cameras.
/// </summary>
public static class SceneCameras
{
    public static T? Find<T>()
        where T : Behaviour => SceneObject.FindFirstOfType<T>(includeInactive: true);

    /// <summary>The rig's camera; none when there is no rig.</summary>
    public static Camera? MainCameraOf<T>()
        where T : Behaviour => Find<T>()?.SceneObject.GetComponent<Camera>();

    /// <summary>Switches the rig's object on or off; does nothing when there is no rig.</summary>
    public static void SetActive<T>(bool value)
        where T : Behaviour => Find<T>()?.SceneObject.SetActive(value);

    /// <summary>Stacks <paramref name="extra"/> just before the overlay camera named <paramref name="cameraName"/>; without one of that name the stack is left alone.</summary>
    public static void AddCameraBefore(Camera baseCamera, string cameraName, Camera extra) => Insert(baseCamera, cameraName, extra, 0);

    /// <summary>Stacks <paramref name="extra"/> just after the overlay camera named <paramref name="cameraName"/>, or first when there is none of that name.</summary>
    public static void AddCameraAfter(Camera baseCamera, string cameraName, Camera extra) => Insert(baseCamera, cameraName, extra, 1);

    /// <summary>Gives a rig's camera overlay cameras of those names, in that order, which only mark places in its stack.</summary>
    public static ObjectBuilder WithOverlayCameras(ObjectBuilder rig, params string[] names)
    {
        ArgumentNullException.ThrowIfNull(rig);
        foreach (var name in names)
        {
            rig.Child(name, o => o.With<Camera>(camera =>
            {
                camera.CullingMask = 0;
                camera.ClearFlags = CameraClearFlags.Nothing;
            }));
        }

        return rig.With<Camera>(camera =>
        {
            foreach (var child in camera.SceneObject.Children)
            {
                if (names.Contains(child.Name) && child.GetComponent<Camera>() is { } overlay)
                {
                    camera.OverlayStack.Add(overlay);
                }
            }
        });
    }

    public static void RemoveCamera(Camera baseCamera, Camera extra)
    {
        ArgumentNullException.ThrowIfNull(baseCamera);
        baseCamera.OverlayStack.Remove(extra);
    }

    // A camera stacked twice would draw twice: a second stacking moves it.
    private static void Insert(Camera baseCamera, string cameraName, Camera extra, int offset)
    {
        ArgumentNullException.ThrowIfNull(baseCamera);
        ArgumentNullException.ThrowIfNull(extra);
        var stack = baseCamera.OverlayStack;
        if (offset == 0 && IndexOf(stack, cameraName) < 0)
        {
            return;
        }

        stack.Remove(extra);
        stack.Insert(IndexOf(stack, cameraName) + offset, extra);
    }

    private static int IndexOf(IList<Camera> stack, string cameraName)
    {
        for (var i = 0; i < stack.Count; i++)
        {
            if (stack[i].SceneObject.Name == cameraName)
            {
                return i;
            }
        }

        return -1;
    }
}
