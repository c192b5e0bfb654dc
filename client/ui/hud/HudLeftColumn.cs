using Engine.Graphics;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The HUD's left side under the VIP strip (and the city's builders button), from the top down: the map's march panel
/// while it lists marches, with the rally button and its notice beside it while the alliance has a rally (at the head
/// without marches), then the quest panel, its list no lower than the column's foot, the button to the map or the
/// city. A march's state and the rally are read whole; the quest panel, which the world boss's party panel replaces
/// too, yields its place while no room is left for its buttons. Each element takes its place as it draws; heights are in the
/// interface's units from the screen's top.
/// </summary>
public static class HudLeftColumn
{
    /// <summary>Where the quest panel stands with nothing above it.</summary>
    public const float QuestTop = 336f;

    /// <summary>The quest panel's list at its tallest.</summary>
    public const float QuestListHeight = 200f;

    /// <summary>The quest panel's buttons beside its list: with less room than this it yields its place.</summary>
    public const float QuestButtonsHeight = 112f;

    /// <summary>The column's head: under the VIP strip, and in the city under the builders button.</summary>
    public static float Head => LordTemplates.VipStripBottom + UiLook.Gap + (Shown<BuildingQueueButton>() ? UiLook.ButtonHeight + UiLook.Gap : 0f);

    /// <summary>Puts the march panel's schedule at the column's head.</summary>
    public static void PlaceMarches(RectTransform? schedule)
    {
        if (schedule is not null)
        {
            Place(schedule, Head);
        }
    }

    /// <summary>
    /// Puts the rally button and its notice at the column's head; beside the march panel while it lists marches, so
    /// that the quest panel keeps its room under them.
    /// </summary>
    public static void PlaceRally(RectTransform? button, RectTransform? notice)
    {
        var left = UiLook.Gap + (Extent<TroopSchedulePanel>() is { Right: > 0f } marches ? marches.Right + UiLook.Gap : 0f);
        Place(button, left, Head);
        Place(notice, left + (button?.SizeDelta.X ?? 0f) + UiLook.Gap, Head);
    }

    /// <summary>
    /// Puts the quest panel under the marches and the rally, its list (<paramref name="list"/>, with
    /// <paramref name="background"/> behind it) as tall as the room left above the column's foot, and hides it, by
    /// <paramref name="group"/>, while not even its buttons fit.
    /// </summary>
    public static void PlaceQuests(RectTransform panel, CanvasGroup? group, RectTransform? background, RectTransform? list)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var top = MathF.Max(QuestTop, MathF.Max(Extent<TroopSchedulePanel>().Foot, Extent<RallyButton>().Foot) + UiLook.Gap);
        Place(panel, top);
        var room = Foot() - UiLook.Gap - top;
        FitList(background, room);
        FitList(list, room);

        if (group is not null && (group.Alpha > 0f) != (room >= QuestButtonsHeight))
        {
            group.Alpha = room >= QuestButtonsHeight ? 1f : 0f;
            group.BlocksRaycasts = room >= QuestButtonsHeight;
            group.Interactable = room >= QuestButtonsHeight;
        }
    }

    // A part of the quest list as tall as the room, while its buttons fit.
    private static void FitList(RectTransform? part, float room)
    {
        if (part is not null && MathF.Abs(part.SizeDelta.Y - MathF.Min(QuestListHeight, room)) > 0.5f && room >= QuestButtonsHeight)
        {
            part.SizeDelta = part.SizeDelta with { Y = MathF.Min(QuestListHeight, room) };
        }
    }

    // How far right and how low the window's drawn figures reach, while it shows; nothing without them.
    private static (float Right, float Foot) Extent<T>()
        where T : UiBehaviour
    {
        if (UiSystem.Required.Find<T>(null) is not { IsOpen: true } window || !window.SceneObject.ActiveInHierarchy || Root() is not { } root)
        {
            return (0f, 0f);
        }

        var (right, foot) = (0f, 0f);
        var screen = root.GetScreenRect();
        // Read at every frame's drawing: the figures are gathered in a lent list.
        var graphics = ScratchLists<Graphic>.Rent();
        window.SceneObject.GetComponentsInChildren(graphics);
        foreach (var graphic in graphics)
        {
            if (graphic is { Enabled: true } && graphic.SceneObject.ActiveInHierarchy && graphic.Color.A > 0f && graphic is not TextLabel { Text.Length: 0 })
            {
                var rect = graphic.RectTransform.GetScreenRect();
                right = MathF.Max(right, (rect.XMax - screen.X) / root.Scale.X);
                foot = MathF.Max(foot, Below(root, rect.YMin));
            }
        }

        ScratchLists<Graphic>.Return(graphics);
        return (right, foot);
    }

    // The top of the button to the map or the city, or the screen's foot.
    private static float Foot()
    {
        if (Root() is not { } root)
        {
            return float.MaxValue;
        }

        return SwitchTop(root, UiSystem.Required.Find<LobbyOutButton>(null), MapSwitchTemplates.WorldButton)
            ?? SwitchTop(root, UiSystem.Required.Find<LobbyInButton>(null), MapSwitchTemplates.CityButton)
            ?? root.Size.Y;
    }

    // The top of a window's map or city button, while it shows.
    private static float? SwitchTop(RectTransform root, UiBehaviour? window, string buttonName) =>
        window is { IsOpen: true } && window.SceneObject.ActiveInHierarchy && window.Find<RectTransform>(buttonName) is { } button && button.SceneObject.ActiveInHierarchy
            ? Below(root, button.GetScreenRect().YMax)
            : null;

    private static float Below(RectTransform root, float screenY) => (root.GetScreenRect().YMax - screenY) / root.Scale.Y;

    private static RectTransform? Root() => UiSystem.Required.SceneObject.GetComponent<RectTransform>();

    // A top-anchored element at that height; set only when it moved, so no frame lays out again for nothing.
    private static void Place(RectTransform? element, float top) => Place(element, element?.AnchoredPosition.X ?? 0f, top);

    // A top-left-anchored element at that place.
    private static void Place(RectTransform? element, float left, float top)
    {
        if (element is not null && (MathF.Abs(element.AnchoredPosition.Y + top) > 0.01f || MathF.Abs(element.AnchoredPosition.X - left) > 0.01f))
        {
            element.AnchoredPosition = new System.Numerics.Vector2(left, -top);
        }
    }

    private static bool Shown<T>()
        where T : UiBehaviour => UiSystem.Required.Find<T>(null) is { IsOpen: true } window && window.SceneObject.ActiveInHierarchy;
}
