using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Engine.World;

namespace Varnis.Client.LockedDistrict.TriggerAction.Ui;

/// <summary>
/// An action on a panel the district's author placed in the scene: its controls are found by name under it, its
/// buttons call the handlers the action registers, and its animators report the ends of their states.
/// </summary>
public abstract class UiActionBase : ActionBase
{
    public const string DefaultClickAudioPath = "audio/sfx/ui/click";

    private readonly Dictionary<string, ButtonEntity> _buttonClickHandlers = new(StringComparer.Ordinal);
    private readonly Dictionary<Image, string> _lastUsingImagePath = [];
    private AnimatorStateHandler[] _animatorStateHandlers = [];
    private SceneObject? _targetUi;

    /// <summary>The panel the action drives.</summary>
    public SceneObject? TargetUi { get => _targetUi; set => _targetUi = value; }

    public SceneObject? UiTarget => _targetUi;

    public abstract UiLayer UiLayer { get; }

    public override void OnInit() =>
        _animatorStateHandlers = FindAll<Animator>().Select(static animator => new AnimatorStateHandler(animator)).ToArray();

    public IEnumerable<T> FindAll<T>()
        where T : Component => TargetUi is null ? [] : TargetUi.GetComponentsInChildren<T>(includeInactive: true);

    public IEnumerable<T> FindAll<T>(string name)
        where T : Component => FindAll<T>().Where(component => component.SceneObject.Name == name);

    public void SetActive(bool active) => TargetUi?.SetActive(active);

    public void SetActive(string name, bool active)
    {
        if (TargetUi is null)
        {
            return;
        }

        foreach (var found in TutorialUi.Walk(TargetUi).Where(o => o.Name == name))
        {
            found.SetActive(active);
        }
    }

    public void SetLabelText(string name, string? text)
    {
        foreach (var label in FindAll<TextLabel>(name))
        {
            label.Text = text ?? string.Empty;
        }
    }

    /// <summary>Loads the picture into every image of that name that does not show it yet, while the action is shown.</summary>
    public void SetImage(string name, string? path)
    {
        if (!SceneObject.ActiveInHierarchy || string.IsNullOrEmpty(path))
        {
            return;
        }

        foreach (var image in FindAll<Image>(name))
        {
            if (_lastUsingImagePath.GetValueOrDefault(image) != path)
            {
                _lastUsingImagePath[image] = path;
                StartRoutine(LoadFromAssetBundle(image, path));
            }
        }
    }

    /// <summary>
    /// Loads the picture at <paramref name="path"/> into <paramref name="image"/>: the image is cleared and hidden
    /// while it loads and shown once the picture has come; a missing picture is logged and leaves it hidden.
    /// </summary>
    public static IEnumerator LoadFromAssetBundle(Image image, string path)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.SpritePath = null;
        image.Texture = null;
        image.Enabled = false;

        // A sprite here is its whole texture; asked for as one, the picture shares its cache entry with the windows'.
        Sprite? sprite = null;
        yield return AssetLoader.LoadAsync<Sprite>(path, loaded => sprite = loaded);
        if (sprite is null)
        {
            EngineLog.Log("!@ NOT EXIST TEXTURE " + path);
            yield break;
        }

        if (image.IsAlive())
        {
            image.SpritePath = sprite.Path;
            image.Texture = sprite.Texture;
            image.Enabled = true;
        }
    }

    public void AddButtonClickHandler(string name, Action action) => AddButtonClickHandler(name, DefaultClickAudioPath, action);

    public void AddButtonClickHandler(string name, string audioPath, Action action) =>
        _buttonClickHandlers[name] = new ButtonEntity(action, audioPath, Closing: false);

    public void AddAnimationEndHandler(string name, string clipName, Action action) =>
        _animatorStateHandlers.FirstOrDefault(handler => handler.Name == name)?.AddEndHandler(clipName, action);

    public void Click(string name)
    {
        if (!IsDestroyed && _buttonClickHandlers.TryGetValue(name, out var entry))
        {
            entry.Action();
        }
    }

    public static Camera? GetUiCamera(UiLayer layer) => ObjectAccessHelper.Instance is not { } helper ? null : layer switch
    {
        UiLayer.Object => helper.UiObjectCamera,
        UiLayer.Hud => helper.UiHudCamera,
        UiLayer.Top => helper.UiTopCamera,
        _ => helper.UiPopupCamera,
    };

    public static Vector3 GetUiPosition(Vector3 point, Camera? worldCamera, UiLayer layer)
    {
        if (worldCamera is null)
        {
            return Vector3.Zero;
        }

        var screen = worldCamera.WorldToScreenPoint(point);
        return GetUiCamera(layer)?.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f)) ?? Vector3.Zero;
    }

    public static Vector3 GetUiObjectPosition(SceneObject target, UiLayer layer)
    {
        ArgumentNullException.ThrowIfNull(target);
        // The tutorial's own parts are there only while its scenes are loaded: without the district's object finder,
        // that part of the step is skipped.
        return GetUiPosition(target.Position, ObjectAccessHelper.Instance?.Maincamera, layer);
    }

    public void SetPositionToObject(SceneObject? target)
    {
        if (TargetUi is not null && target is not null)
        {
            TargetUi.Position = GetUiObjectPosition(target, UiLayer.Object);
        }
    }

    // Handlers come with each run's OnInit; a press before then does nothing.
    protected override void Start()
    {
        foreach (var button in FindAll<Button>())
        {
            var name = button.SceneObject.Name;
            Listen(button.OnClick, () => Click(name));
        }
    }

    protected override void Update()
    {
        foreach (var handler in _animatorStateHandlers)
        {
            handler.Do();
        }
    }

    public readonly record struct ButtonEntity(Action Action, string AudioPath, bool Closing);
}
