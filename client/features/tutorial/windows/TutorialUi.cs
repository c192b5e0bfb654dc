using System.Numerics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// One of the tutorial's own windows, a scene object of the tutorial scene. It can follow a scene object on screen:
/// the object's point on the active tutorial camera's screen is placed through the registry's lower camera.
/// </summary>
public class TutorialUi : Behaviour
{
    private SceneObject? _parent;
    private Camera? _fieldCamera;
    private Camera? _lobbyCamera;

    /// <summary>Raised by <see cref="OnClick"/>; the registry runs its one click action from it.</summary>
    public event Action? OnCloseClick;

    /// <summary>The scene object the window follows; none keeps it where it is.</summary>
    public SceneObject? Parent => _parent;

    /// <summary>The first active camera on the window's canvas or below it.</summary>
    public Camera? Camera => SceneObject.Parent?.GetComponentInChildren<Camera>();

    /// <summary>The window's button calls it.</summary>
    public virtual void OnClick() => OnCloseClick?.Invoke();

    /// <summary>Shows or hides the window; a shown one is placed over its parent at once.</summary>
    public virtual void SetActive(bool active)
    {
        SceneObject.SetActive(active);
        if (active)
        {
            _Update();
        }
    }

    public void SetParent(SceneObject? parent) => _parent = parent;

    /// <summary>The first object of that name in the window's tree, the window included, inactive ones too.</summary>
    public SceneObject? Find(string name) => Walk(SceneObject).FirstOrDefault(o => o.Name == name);

    /// <summary>The <typeparamref name="T"/> of every object of that name in the window's tree, in walk order.</summary>
    public IEnumerable<T> Find<T>(string name)
        where T : Component
    {
        foreach (var found in Walk(SceneObject))
        {
            if (found.Name == name && found.GetComponent<T>() is { } component)
            {
                yield return component;
            }
        }
    }

    /// <summary>A depth-first walk of a tree, its root first, inactive objects included.</summary>
    public static IEnumerable<SceneObject> Walk(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var pending = new Stack<SceneObject>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            var current = pending.Pop();
            yield return current;
            for (var i = current.Children.Count - 1; i >= 0; i--)
            {
                pending.Push(current.Children[i]);
            }
        }
    }

    protected virtual void _Update()
    {
        // The tutorial's own parts are there only while its scenes are loaded: without the tutorial's director, that
        // part of the step is skipped.
        if (_parent is null || NamedTutorialDirector.Instance?.Ui?.UnderLowerCamera is not { } lower)
        {
            return;
        }

        if (ViewingCamera() is not { } viewing)
        {
            return;
        }

        var screen = viewing.WorldToScreenPoint(_parent.Position);
        SceneObject.Position = lower.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
    }

    protected override void Update() => _Update();

    // The rigs' cameras are looked up across every scene, which a following window cannot afford each frame: each is
    // kept until it is destroyed.
    private Camera? ViewingCamera()
    {
        if (SceneSystem.Required.Current?.ActiveSubScene is NamedTutorialLobbySubScene)
        {
            return _lobbyCamera.IsAlive() ? _lobbyCamera : _lobbyCamera = TutorialLobbyCameraBehaviour.MainCamera;
        }

        return _fieldCamera.IsAlive() ? _fieldCamera : _fieldCamera = TutorialFieldCameraBehaviour.MainCamera;
    }

    // A window that is a button raises its click itself.
    protected override void OnEnable()
    {
        if (GetComponent<Engine.UI.Controls.Button>() is { } button)
        {
            Listen(button.OnClick, OnClick);
        }
    }
}
