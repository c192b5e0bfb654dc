using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The tutorial director's interface object: three cameras that the tutorial scenes stack around their own camera's
/// overlay cameras, one below the lower camera, one between the lower and the upper, one above the upper.
/// </summary>
public sealed class NamedTutorialUi : Behaviour
{
    public const string LowerCamera = "lower_camera";
    public const string UpperCamera = "upper_camera";

    /// <summary>The windows the tutorial keeps showing from its start.</summary>
    public static readonly IReadOnlyList<string> AlwaysShown = ["skip_button", "ui_fade"];

    public Camera? UnderLowerCamera { get; set; }

    public Camera? MiddleCamera { get; set; }

    public Camera? OverUpperCamera { get; set; }

    /// <summary>Stacks the three cameras that are set through the given rig's operations.</summary>
    public void StackOn(Action<string, Camera> addBefore, Action<string, Camera> addAfter)
    {
        ArgumentNullException.ThrowIfNull(addBefore);
        ArgumentNullException.ThrowIfNull(addAfter);
        if (UnderLowerCamera is { } under)
        {
            addBefore(LowerCamera, under);
        }

        if (MiddleCamera is { } middle)
        {
            addBefore(UpperCamera, middle);
        }

        if (OverUpperCamera is { } over)
        {
            addAfter(UpperCamera, over);
        }
    }

    /// <summary>Hides the tutorial's own windows, the object's children without a camera, but those always shown.</summary>
    public void Init()
    {
        foreach (var window in SceneObject.Children)
        {
            if (window.GetComponent<Camera>() is null && !AlwaysShown.Contains(window.Name))
            {
                window.SetActive(false);
            }
        }
    }

    public void RemoveFrom(Action<Camera> remove)
    {
        ArgumentNullException.ThrowIfNull(remove);
        foreach (var camera in new[] { UnderLowerCamera, MiddleCamera, OverUpperCamera })
        {
            if (camera is not null)
            {
                remove(camera);
            }
        }
    }
}
