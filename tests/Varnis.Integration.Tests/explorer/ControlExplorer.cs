using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Inputs;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// Presses, as a player with a mouse would, every visible, interactable control that the pointer reaches at its
/// place on the screen, depth first from the city to a bounded depth, and goes back (the back key, then a close or
/// back button) after each press that changed what is open. After every press it collects what went wrong: an error
/// or exception logged, a raw text key on the screen, a state it could not get back from. Each control is pressed
/// once, wherever it shows.
/// </summary>
public sealed partial class ControlExplorer
{
    private const int SettleFrames = 90;
    private const int MaxBackPresses = 8;
    private static readonly TimeSpan SettleBound = TimeSpan.FromSeconds(10);

    private readonly BootedGame _game;
    private readonly List<RaycastResult> _hits = [];
    private readonly HashSet<string> _pressed = [];
    private readonly HashSet<string> _windows = [];
    private readonly List<string> _faults = [];
    private readonly List<string> _errors = [];
    private readonly List<string> _trail = [];
    private readonly IReadOnlySet<string> _skippedNames;
    private readonly IReadOnlySet<string> _expectedKeys;
    private readonly List<string> _places = [];
    private string _home = string.Empty;
    private string _lastPath = string.Empty;

    public ControlExplorer(BootedGame game, IReadOnlySet<string> skippedNames, IReadOnlySet<string> expectedKeys)
    {
        _game = game;
        _skippedNames = skippedNames;
        _expectedKeys = expectedKeys;
        EngineLog.Received += OnLog;
    }

    public int Presses => _pressed.Count;

    public IReadOnlyCollection<string> WindowsReached => _windows;

    public IReadOnlyList<string> Faults => _faults;

    /// <summary>Each press that changed the place, indented by depth, with the place it led to.</summary>
    public IReadOnlyList<string> Trail => _trail;

    public void Explore(int maxDepth)
    {
        try
        {
            Settle();
            Check("the city");

            // What the city opens by itself on entering (notices, daily windows) is closed first.
            _home = Home();
            if (!GoBack(_home))
            {
                _faults.Add($"the city cannot be cleared of what it opened: {Signature()}");
                return;
            }

            Explore([], maxDepth);
            if (Signature() != _home && !GoBack(_home))
            {
                _faults.Add($"no way back to the city after {_lastPath}: {Signature()}");
            }
        }
        finally
        {
            EngineLog.Received -= OnLog;
        }
    }

    private void Explore(List<string> path, int depthLeft)
    {
        var before = Signature();
        _places.Add(before);
        try
        {
            foreach (var control in Candidates())
            {
                var key = KeyOf(control);
                if (_pressed.Contains(key) || Skipped(control))
                {
                    continue;
                }

                // An earlier press may have hidden or covered it since the candidates were taken; a control still
                // covered (by a window fading out) gets its turn later, where it shows again.
                if (!Reachable(control, out var point))
                {
                    continue;
                }

                _pressed.Add(key);
                var here = new List<string>(path) { key };
                _lastPath = string.Join(" > ", here);
                Press(point);
                Settle();
                Check(_lastPath);
                var after = Signature();
                _trail.Add($"{new string(' ', path.Count * 2)}{key} -> {after}");
                if (after == before)
                {
                    continue;
                }

                foreach (var window in OpenWindows())
                {
                    _windows.Add(window.GetType().Name);
                }

                // A press that led back to a place on the way here (a window's back button, the map's way home)
                // leaves nothing new to explore from it.
                if (depthLeft > 1 && !_places.Contains(after))
                {
                    Explore(here, depthLeft - 1);
                }

                // This place cannot be had again (the press left it for good): the places before it go on.
                if (!GoBack(before))
                {
                    return;
                }
            }
        }
        finally
        {
            _places.RemoveAt(_places.Count - 1);
        }
    }

    private bool GoBack(string target)
    {
        for (var i = 0; i < MaxBackPresses && Signature() != target; i++)
        {
            // At a place on the way here the back key would lead further away (in the city, to the quit question):
            // the place asked for lies ahead, not back.
            if (_places.Contains(Signature()))
            {
                return false;
            }

            if (i % 2 == 0)
            {
                PressKey(Key.Escape);
            }
            else if (BackButton() is { } button && Reachable(button, out var point))
            {
                Press(point);
            }

            Settle();
        }

        return Signature() == target;
    }

    // Where the player is: the scene, its sub-scene and the open windows that the back key closes, in their order.
    // HUD panels and the icons over buildings come and go with the game's state and are no place of their own.
    private static string Signature()
    {
        var scene = SceneSystem.Instance?.Current;
        return $"{scene?.GetType().Name}/{scene?.ActiveSubScene?.GetType().Name}: {string.Join(", ", OpenWindows().Where(static w => !w.BackButtonIgnore).Select(static w => w.GetType().Name))}";
    }

    // The city with nothing open that the back key closes.
    private static string Home()
    {
        var scene = SceneSystem.Instance?.Current;
        return $"{scene?.GetType().Name}/{scene?.ActiveSubScene?.GetType().Name}: ";
    }

    private static IEnumerable<UiBehaviour> OpenWindows() =>
        UiSystem.Instance?.All.Where(static w => w.SceneObject.IsAlive() && w.SceneObject.ActiveInHierarchy) ?? [];

    // The ways out of a window (close and back buttons) come last, so that the rest of the window is pressed first.
    private static List<Selectable> Candidates()
    {
        var root = UiSystem.Instance?.SceneObject.Parent ?? UiSystem.Instance?.SceneObject;
        return root is null
            ? []
            : [.. root.GetComponentsInChildren<Selectable>().Where(static s => s.SceneObject.ActiveInHierarchy && s.IsInteractable()).OrderBy(static s => IsWayOut(s) ? 1 : 0)];
    }

    // Close and back buttons, and the map's button home to the city.
    private static bool IsWayOut(Selectable control) =>
        control.SceneObject.Name.Contains("close", StringComparison.OrdinalIgnoreCase)
        || control.SceneObject.Name.Contains("back", StringComparison.OrdinalIgnoreCase)
        || control.SceneObject.Name.Contains("city", StringComparison.OrdinalIgnoreCase);

    // A control is known by the window it is in and its path of names there, so a row reused under another
    // window or a pooled copy counts as the same control.
    private static string KeyOf(Selectable control)
    {
        var names = new List<string>();
        for (var at = control.SceneObject; at is not null; at = at.Parent)
        {
            if (at.GetComponent<UiBehaviour>() is { } window)
            {
                names.Add(window.GetType().Name);
                break;
            }

            names.Add(at.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }

    private bool Skipped(Selectable control)
    {
        for (var at = control.SceneObject; at is not null; at = at.Parent)
        {
            if (_skippedNames.Contains(at.Name))
            {
                return true;
            }
        }

        return false;
    }

    private static Selectable? BackButton() => Candidates().LastOrDefault(IsWayOut);

    private bool Reachable(Selectable control, out System.Numerics.Vector2 point)
    {
        point = default;
        if (!control.SceneObject.IsAlive() || !control.SceneObject.ActiveInHierarchy || !control.IsInteractable() || control.SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        point = rect.GetScreenRect().Center;
        var size = new System.Numerics.Vector2(InputState.Current.ScreenWidth, InputState.Current.ScreenHeight);
        if (point.X < 0 || point.Y < 0 || point.X > size.X || point.Y > size.Y)
        {
            return false;
        }

        _game.Enter();
        EventSystem.Current?.RaycastAll(point, _hits);
        return _hits.Count > 0 && _hits[0].Target is { } top && (top == control.SceneObject || top.IsDescendantOf(control.SceneObject));
    }

    private void Press(System.Numerics.Vector2 point)
    {
        _game.Enter();
        InputState.Current.MoveMouse(point);
        InputState.Current.PressMouseButton();
        _game.RunFrames(1);
        InputState.Current.ReleaseMouseButton();
        _game.RunFrames(1);
    }

    private void PressKey(Key key)
    {
        _game.Enter();
        InputState.Current.PressKey(key);
        _game.RunFrames(1);
        InputState.Current.ReleaseKey(key);
        _game.RunFrames(1);
    }

    // Until no command runs and no busy indicator shows, then a few frames for what opens after them.
    private void Settle()
    {
        _game.RunUntil(static () => CommandSystem.Instance is not { Active: true } && UiSystem.Instance?.IsVisible<Throbber>() != true, SettleBound);
        _game.RunFrames(SettleFrames);
    }

    private void Check(string path)
    {
        lock (_errors)
        {
            foreach (var error in _errors)
            {
                _faults.Add($"{path}: logged {error}");
            }

            _errors.Clear();
        }

        var root = UiSystem.Instance?.SceneObject;
        if (root is null)
        {
            return;
        }

        foreach (var label in root.GetComponentsInChildren<TextLabel>())
        {
            if (label.SceneObject.ActiveInHierarchy && RawKey().Match(label.Text ?? string.Empty) is { Success: true } key && !_expectedKeys.Contains(key.Value))
            {
                _faults.Add($"{path}: raw text key \"{key.Value}\" on \"{label.SceneObject.Name}\"");
            }
        }
    }

    private void OnLog(LogEntry entry)
    {
        if (entry.Instance == _game.Host.Instance && entry.Level is LogLevel.Error or LogLevel.Exception or LogLevel.Assert)
        {
            lock (_errors)
            {
                _errors.Add(entry.Text.Split('\n')[0]);
            }
        }
    }

    [GeneratedRegex(@"\$str_[A-Za-z0-9_]+")]
    private static partial Regex RawKey();
}
