using Engine.Objects;
using Engine.UI;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The tutorial's own windows on three layered canvases, found by name, with one click action shared by all of them:
/// the most recent opening that set one wins, so a window opened by an earlier step runs the latest action. The
/// three canvas cameras are stacked around the active tutorial camera's own cameras: the lower below "lower_camera",
/// the middle between it and "upper_camera", the upper above.
/// </summary>
public sealed class NamedTutorialUi : Behaviour
{
    public const string LowerCamera = "lower_camera";
    public const string UpperCamera = "upper_camera";

    /// <summary>The windows the tutorial keeps showing from its start.</summary>
    public static readonly IReadOnlyList<string> AlwaysShown = ["skip_button", "ui_fade"];

    private Camera? _underLowerCamera;
    private Canvas? _underLowerCanvas;
    private Camera? _middleCamera;
    private Canvas? _middleCanvas;
    private Camera? _overUpperCamera;
    private Canvas? _overUpperCanvas;

    public Camera? UnderLowerCamera { get => _underLowerCamera ??= UnderLowerCanvas?.SceneObject.GetComponentInChildren<Camera>(includeInactive: true); set => _underLowerCamera = value; }

    public Canvas? UnderLowerCanvas { get => _underLowerCanvas ??= CanvasNamed(UI.NamedTutorialUiTemplate.UnderLowerCanvas); set => _underLowerCanvas = value; }

    public Camera? MiddleCamera { get => _middleCamera ??= MiddleCanvas?.SceneObject.GetComponentInChildren<Camera>(includeInactive: true); set => _middleCamera = value; }

    public Canvas? MiddleCanvas { get => _middleCanvas ??= CanvasNamed(UI.NamedTutorialUiTemplate.MiddleCanvas); set => _middleCanvas = value; }

    public Camera? OverUpperCamera { get => _overUpperCamera ??= OverUpperCanvas?.SceneObject.GetComponentInChildren<Camera>(includeInactive: true); set => _overUpperCamera = value; }

    public Canvas? OverUpperCanvas { get => _overUpperCanvas ??= CanvasNamed(UI.NamedTutorialUiTemplate.OverUpperCanvas); set => _overUpperCanvas = value; }

    /// <summary>The click action of every window of the registry.</summary>
    public Action? OnCloseClick { get; set; }

    /// <summary>The windows below the lower, then the middle, then the upper canvas.</summary>
    public IEnumerable<TutorialUi> All =>
        new[] { UnderLowerCanvas, MiddleCanvas, OverUpperCanvas }.Where(c => c is not null).SelectMany(c => GetTutorialUi(c!.SceneObject));

    /// <summary>The direct children of a canvas that carry no camera, each given a window component when it has none.</summary>
    public static IEnumerable<TutorialUi> GetTutorialUi(SceneObject canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        foreach (var child in canvas.Children.ToArray())
        {
            if (child.GetComponent<Camera>() is null)
            {
                yield return child.GetComponent<TutorialUi>() ?? child.AddComponent<TutorialUi>();
            }
        }
    }

    /// <summary>Every object of that name in the parent's tree, the parent included.</summary>
    public static IEnumerable<SceneObject> GetChildren(SceneObject parent, string name) => TutorialUi.Walk(parent).Where(o => o.Name == name);

    public TutorialUi? Find(string name) => All.FirstOrDefault(ui => ui.SceneObject.Name == name);

    /// <summary>Shows the window over <paramref name="parent"/> and makes <paramref name="onCloseClick"/> the click action (none clears it).</summary>
    public TutorialUi? Open(string name, SceneObject? parent, Action? onCloseClick)
    {
        var ui = Open(name, parent);
        if (ui is not null)
        {
            Listen(ui, onCloseClick);
        }

        return ui;
    }

    /// <summary>Shows the window over <paramref name="parent"/>; the click action stays as it is.</summary>
    public TutorialUi? Open(string name, SceneObject? parent)
    {
        if (Find(name) is not { } ui)
        {
            return null;
        }

        ui.SetParent(parent);
        ui.SetActive(true);
        return ui;
    }

    /// <summary>Shows the window where it follows what it followed, with <paramref name="onCloseClick"/> as the click action.</summary>
    public T? Open<T>(string name, Action? onCloseClick)
        where T : TutorialUi
    {
        if (Find(name) is not { } ui)
        {
            return null;
        }

        ui.SetActive(true);
        Listen(ui, onCloseClick);
        return ui as T;
    }

    public T? Open<T>(string name, SceneObject? parent, Action? onCloseClick)
        where T : TutorialUi => Open(name, parent, onCloseClick) as T;

    /// <summary>Hides the window; the click action stays.</summary>
    public void Close(string name) => Find(name)?.SetActive(false);

    /// <summary>Switches every object of that name in the window's tree on or off.</summary>
    public void Active(string uiName, string childName, bool active)
    {
        if (Find(uiName) is not { } ui)
        {
            return;
        }

        foreach (var child in GetChildren(ui.SceneObject, childName))
        {
            child.SetActive(active);
        }
    }

    public void Ui_OnCloseClick() => OnCloseClick?.Invoke();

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

    /// <summary>Hides every window but those always shown.</summary>
    public void Init()
    {
        foreach (var ui in All.ToArray())
        {
            if (!AlwaysShown.Contains(ui.SceneObject.Name))
            {
                ui.SceneObject.SetActive(false);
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

    // A registry laid out by the scene finds its canvases, and their cameras, by name.
    private Canvas? CanvasNamed(string name) => SceneObject.Children.FirstOrDefault(c => c.Name == name)?.GetComponent<Canvas>();

    private void Listen(TutorialUi ui, Action? onCloseClick)
    {
        ui.OnCloseClick -= Ui_OnCloseClick;
        ui.OnCloseClick += Ui_OnCloseClick;
        OnCloseClick = onCloseClick;
    }
}
