using System.Numerics;
using Engine.Events;
using Engine.Graphics;
using Engine.Inputs;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.Integration.Tests.Support;

/// <summary>
/// The mouse of a booted game, used as a player uses it: a tap waits while something covers the control (a busy
/// indicator, the cover over the first moments in the city) and until its window has been on the screen long enough
/// to be seen, then presses over the middle of the control where it is on the screen, holds for a frame and lets go in
/// the next. A control that stays covered fails the tap.
/// </summary>
public sealed class ScreenPointer(BootedGame game)
{
    private const int SettleFrames = 10;

    // Where across a list's view (as fractions of its width and height) the wheel is tried: the middle, then nearer
    // each side and corner.
    private static readonly (float Across, float Down)[] WheelPlaces = [(0.5f, 0.5f), (0.1f, 0.5f), (0.9f, 0.5f), (0.5f, 0.1f), (0.5f, 0.9f), (0.1f, 0.1f), (0.9f, 0.1f), (0.1f, 0.9f), (0.9f, 0.9f)];

    private readonly List<RaycastResult> _hits = [];

    /// <summary>Waits for the city without its opening cover, taps the HUD's World button and waits for the kingdom map.</summary>
    public void GoFromTheCityToTheMap()
    {
        Assert.True(game.RunUntil(() => game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false), "not in the city");
        Tap(UiSystem.Instance!.All.OfType<LobbyOutButton>().First(w => w.SceneObject.ActiveInHierarchy), MapSwitchTemplates.WorldButton);
        Assert.True(game.RunUntil(static () => SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene), "not on the map");
    }

    /// <summary>Taps the control of that name below <paramref name="owner"/> (a window or a row).</summary>
    public void Tap(Component owner, string controlName) =>
        Tap(owner.SceneObject.FindControl<RectTransform>(controlName)
            ?? throw new InvalidOperationException($"no control \"{controlName}\" under \"{owner.SceneObject.Name}\""));

    public void Tap(RectTransform control)
    {
        game.RunUntil(() => TopmostAt(control.GetScreenRect().Center) is { } top && (top == control.SceneObject || top.IsDescendantOf(control.SceneObject)) && EventSystem.TakesPress(top));
        var point = control.GetScreenRect().Center;
        AssertReachable(control.SceneObject, point);
        game.Enter();
        InputState.Current.MoveMouse(point);
        InputState.Current.PressMouseButton();
        game.Host.Step();
        InputState.Current.ReleaseMouseButton();
        game.Host.Step();
    }

    /// <summary>Taps the screen at <paramref name="point"/>, whatever lies there, once a window just opened there has been seen.</summary>
    public void TapAt(Vector2 point)
    {
        game.RunUntil(() => EventSystem.TakesPress(TopmostAt(point)));
        game.Enter();
        InputState.Current.MoveMouse(point);
        InputState.Current.PressMouseButton();
        game.Host.Step();
        InputState.Current.ReleaseMouseButton();
        game.Host.Step();
    }

    /// <summary>Presses a key for a frame and lets go in the next.</summary>
    public void PressKey(Key key)
    {
        game.Enter();
        InputState.Current.PressKey(key);
        game.Host.Step();
        InputState.Current.ReleaseKey(key);
        game.Host.Step();
    }

    /// <summary>Turns the wheel over a control (a list) by <paramref name="notches"/>; positive rolls toward the top.</summary>
    public void Scroll(RectTransform control, float notches) => RollAt(control.GetScreenRect().Center, notches);

    private void RollAt(Vector2 point, float notches)
    {
        game.Enter();
        InputState.Current.MoveMouse(point);
        InputState.Current.Scroll(new Vector2(0f, notches));
        game.Host.Step();
    }

    /// <summary>Rolls the list that holds the row with the wheel until the whole row shows in the list's view.</summary>
    public void ScrollIntoView(Component row)
    {
        var shown = BringIntoView(row);
        var view = row.GetComponentInParent<ScrollView>()!.SceneObject.GetComponent<RectTransform>()!;
        Assert.True(shown, $"\"{row.SceneObject.Name}\" never came into view: {row.SceneObject.GetComponent<RectTransform>()!.GetScreenRect()} in {view.GetScreenRect()} ({view.SceneObject.Name})");
    }

    /// <summary>
    /// Rolls the list that holds the row, when it is in one, with the wheel until the whole row shows in the list's
    /// view; false when it never does (a row taller than the view, a list that does not roll that way, a list that
    /// something covers, where the wheel would roll what lies over it instead).
    /// </summary>
    public bool BringIntoView(Component row)
    {
        if (row.GetComponentInParent<ScrollView>()?.SceneObject.GetComponent<RectTransform>() is not { } view || row.SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return true;
        }

        for (var turns = 0; turns < 40 && !Inside(view.GetScreenRect(), rect.GetScreenRect()); turns++)
        {
            // The wheel rolls the list by what it is given, so the distance left brings the row in at once; a list
            // that no longer moves has reached its end.
            var (shown, list) = (rect.GetScreenRect(), view.GetScreenRect());
            var away = shown.YMin < list.YMin ? shown.YMin - list.YMin : shown.YMax - list.YMax;
            if (WheelPoint(view) is not { } wheel)
            {
                break;
            }

            RollAt(wheel, Math.Abs(away) < 1f ? Math.Sign(away) : away);
            if (turns > 0 && rect.GetScreenRect() == shown)
            {
                break;
            }
        }

        return Inside(view.GetScreenRect(), rect.GetScreenRect());
    }

    /// <summary>Whether a tap on the control's middle would reach it: on the screen, and nothing drawn over it there.</summary>
    public bool Reaches(RectTransform control)
    {
        game.Enter();
        var point = control.GetScreenRect().Center;
        return control.SceneObject.ActiveInHierarchy
            && point.X >= 0f && point.Y >= 0f && point.X < InputState.Current.ScreenWidth && point.Y < InputState.Current.ScreenHeight
            && TopmostAt(point) is { } top && (top == control.SceneObject || top.IsDescendantOf(control.SceneObject));
    }

    /// <summary>
    /// Waits (a few frames at most) until the control holds still. Rows removed in a frame keep their place until the
    /// next frame's layout, so a control below them moves one frame later; a tap pressed before that and released
    /// after lands on two different things and makes no click, which a person's tap, many frames long, never meets.
    /// </summary>
    public void WaitUntilStill(Component owner, string controlName)
    {
        var control = owner.SceneObject.FindControl<RectTransform>(controlName)
            ?? throw new InvalidOperationException($"no control \"{controlName}\" under \"{owner.SceneObject.Name}\"");
        game.Enter();
        for (var frame = 0; frame < SettleFrames; frame++)
        {
            var before = control.GetScreenRect();
            game.Host.Step();
            if (control.GetScreenRect() == before)
            {
                return;
            }
        }
    }

    /// <summary>The point must be on the screen, and the topmost thing under it the control or a part of it.</summary>
    private void AssertReachable(SceneObject control, Vector2 point)
    {
        Assert.True(
            point.X >= 0f && point.Y >= 0f && point.X < InputState.Current.ScreenWidth && point.Y < InputState.Current.ScreenHeight,
            $"\"{control.Name}\" is off the screen, at {point}");
        var top = TopmostAt(point);
        Assert.True(
            top is not null && (top == control || top.IsDescendantOf(control)),
            $"\"{control.Name}\" at {point} is under \"{top?.Name ?? "nothing"}\"{(top?.Parent is { } parent ? $" (in \"{parent.Name}\")" : string.Empty)}");
    }

    // Where the wheel rolls this list: the first of a few points across its view whose topmost thing rolls with it
    // (a popup's part over the middle of a list rolls nothing); none when the view is covered (a list under a popup).
    private Vector2? WheelPoint(RectTransform view)
    {
        var area = view.GetScreenRect();
        foreach (var (across, down) in WheelPlaces)
        {
            var point = new Vector2(area.XMin + (area.Width * across), area.YMin + (area.Height * down));
            if (ExecuteEvents.GetEventHandler<IScrollHandler>(TopmostAt(point)) == view.SceneObject)
            {
                return point;
            }
        }

        return null;
    }

    private static bool Inside(Rect outer, Rect inner) =>
        inner.YMin >= outer.YMin - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    private SceneObject? TopmostAt(Vector2 point)
    {
        game.Enter();
        var events = EventSystem.Current ?? throw new InvalidOperationException("the game has no event system");
        events.RaycastAll(point, _hits);
        return _hits.Count > 0 ? _hits[0].Target : null;
    }
}
