using System.Numerics;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// Keeps one element of a window over the play field at its own place, but below the open chat's tab row where it
/// would lie over the tabs; it goes back to its place when the chat closes.
/// </summary>
public sealed class ChatTabsClearance
{
    private readonly UiBehaviour _window;
    private readonly string _element;
    private readonly Func<Vector2, Vector2>? _moved;
    private Vector2? _ownPlace;

    private ChatTabsClearance(UiBehaviour window, string element, Func<Vector2, Vector2>? moved)
    {
        _window = window;
        _element = element;
        _moved = moved;
    }

    /// <summary>
    /// Follows the chat each frame of <paramref name="window"/> and at its activation; to be called as the window is
    /// built. <paramref name="moved"/>, when given, gives the element's own place now from the template's.
    /// </summary>
    public static void Keep(UiBehaviour window, string element, Func<Vector2, Vector2>? moved = null)
    {
        ArgumentNullException.ThrowIfNull(window);
        var clearance = new ChatTabsClearance(window, element, moved);
        window.OnDraw += clearance.Place;
        window.OnActivated += () =>
        {
            clearance.Place();
            return true;
        };
    }

    private void Place()
    {
        if (_window.Find<RectTransform>(_element) is not { } element)
        {
            return;
        }

        _ownPlace ??= element.AnchoredPosition;
        var place = _moved?.Invoke(_ownPlace.Value) ?? _ownPlace.Value;
        if (OpenChatTabs() is { } tabs)
        {
            // In the element's own units, as if it stood at its own place, whichever way the screen counts. It is set
            // once, so one kept below the tabs is not moved (and the interface laid out again) every frame.
            var shown = tabs.GetScreenRect();
            var x = element.GetScreenRect().Center.X;
            var awayFromPlace = element.AnchoredPosition.Y - place.Y;
            var one = element.ScreenToLocalPoint(new Vector2(x, shown.YMin)).Y + awayFromPlace;
            var other = element.ScreenToLocalPoint(new Vector2(x, shown.YMax)).Y + awayFromPlace;
            var tabsBottom = MathF.Min(one, other);
            var tabsTop = MathF.Max(one, other);
            var own = element.Rect;
            if (tabsBottom < own.YMax && tabsTop > own.YMin)
            {
                place += new Vector2(0f, tabsBottom - own.YMax - UiLook.Gap);
            }
        }

        element.AnchoredPosition = place;
    }

    private static RectTransform? OpenChatTabs() =>
        UiSystem.Required.Find<ChatPopup>(null) is { IsOpen: true } chat && chat.SceneObject.ActiveInHierarchy
            ? chat.Find<RectTransform>(ChatPopup.TabList)
            : null;
}
