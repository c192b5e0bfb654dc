using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The tutorial lobby's counterpart of <see cref="NamedTutorialUi"/>: its windows are its direct children, and
/// closing one clears the click action. The lobby scene binds its buttons to it.
/// </summary>
public sealed class NamedTutorialLobbyUi : Behaviour
{
    public const string SkipButton = "skip_button";

    private static readonly SingleInstance<NamedTutorialLobbyUi> Single = new();

    public static NamedTutorialLobbyUi? Instance => Single.Current;

    public Action? OnCloseClick { get; set; }

    /// <summary>The direct child of that name, given a window component when it has none.</summary>
    public TutorialUi Find(string name)
    {
        var child = SceneObject.Children.FirstOrDefault(c => c.Name == name) ?? throw new InvalidOperationException("Not Found Object : " + name);
        return child.GetComponent<TutorialUi>() ?? child.AddComponent<TutorialUi>();
    }

    /// <summary>Hides every window but the skip button.</summary>
    public void Init()
    {
        foreach (var child in SceneObject.Children)
        {
            if (child.Name != SkipButton)
            {
                child.SetActive(false);
            }
        }
    }

    public TutorialUi Open(string name, SceneObject? parent, Action? onCloseClick)
    {
        var ui = Open(name, parent);
        ui.OnCloseClick -= Ui_OnCloseClick;
        ui.OnCloseClick += Ui_OnCloseClick;
        OnCloseClick = onCloseClick;
        return ui;
    }

    public TutorialUi Open(string name, SceneObject? parent)
    {
        var ui = Find(name);
        ui.SetParent(parent);
        ui.SetActive(true);
        return ui;
    }

    public void Close(string name)
    {
        Find(name).SetActive(false);
        OnCloseClick = null;
    }

    public void Ui_OnCloseClick() => OnCloseClick?.Invoke();

    protected override void Awake()
    {
        // It belongs to the lobby scene's tree, so it is not kept across loads as the services are.
        if (Single.Current is { } first && !ReferenceEquals(first, this))
        {
            SceneObject.Destroy();
            return;
        }

        Single.Replace(this);
    }

    protected override void OnDestroy() => Single.Release(this);
}
