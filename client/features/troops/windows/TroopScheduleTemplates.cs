/*
 * Registers the layouts of the march panel and of one march line. The object names come from the
 * constants of TroopSchedulePanel and TroopScheduleEntry, which look their widgets up by those
 * names, so layout and behaviour stay joined through them. The panel's frame starts inactive, and
 * the panel's redraw turns it on when there are lines to list.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The map HUD's march panel under the VIP strip, and its lines.</summary>
[TemplateSet]
public static class TroopScheduleTemplates
{
    /// <summary>
    /// Four lines with gaps of 4 take 4 * 60 + 3 * 4 = 252 of the list's 260 height; a fifth would
    /// end at 316.
    /// </summary>
    public const float LineHeight = 60f;

    public static readonly string PanelPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/troop_schedule_panel";
    public static readonly string EntryPath = RowLists.SubFolder + "troop_schedule_entry";

    private const float Width = 300f;

    /// <summary>
    /// Used as anchor and pivot together, so positions count from the parent's top-left corner and
    /// y is negative downwards: -266 lies 266 below the top.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register()
    {
        TemplateRegistry.Register(PanelPath, b => b
            .Stretch()
            .Element(TroopSchedulePanel.Schedule, s => s.Anchor(TopLeft).Pivot(TopLeft).Size(Width, 300f).Position(UiLook.Gap, -266f).Inactive()
                .Image("sys_header", build: h => h.Anchor(TopLeft).Pivot(TopLeft).Size(Width, 32f).With<Image>(Passive)
                    .Label("sys_troop_title", "$str_ui_trainingground_marches", t => t.Stretch().Offsets(new Vector2(10f, 0f), Vector2.Zero), UiLook.Style with { FontSize = UiLook.SmallSize }, TextAnchor.MiddleLeft)
                    .Label(TroopSchedulePanel.Count, string.Empty, t => t.Stretch().Offsets(Vector2.Zero, new Vector2(-10f, 0f)), UiLook.Style with { FontSize = UiLook.SmallSize, Text = UiLook.Primary }, TextAnchor.MiddleRight), color: UiLook.Backdrop)
                .Element(TroopSchedulePanel.Items, c => c.Anchor(TopLeft).Pivot(TopLeft).Size(Width, 260f).Position(0f, -36f)
                    .ColumnLayout(4f, adjust: static g => g.ChildForceExpandHeight = false)))
            .GuideMark(TroopSchedulePanel.QuestGuide));
        // The schedule name and the time share one rectangle because the entry shows only one of
        // them at a time. Across the line the face takes 4 to 56, the state icon 64 to 96, and the
        // text starts at 104.
        TemplateRegistry.Register(EntryPath, b => b
            .With<TroopScheduleEntry>()
            .Size(Width, LineHeight).Layout(preferredHeight: LineHeight)
            .Button(TroopScheduleEntry.Button, string.Empty, x => x.Stretch()
                .LoadedPicture(TroopScheduleEntry.Face, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(52f, 52f).Position(4f, 0f).With<Image>(Passive))
                .LoadedPicture(TroopScheduleEntry.StateIcon, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(32f, 32f).Position(64f, 0f).With<Image>(Passive))
                .Label(TroopScheduleEntry.ScheduleText, string.Empty, t => t.Stretch().Offsets(new Vector2(104f, 0f), new Vector2(-8f, 0f)), UiLook.Style with { FontSize = UiLook.SmallSize }, TextAnchor.MiddleLeft)
                .Label(TroopScheduleEntry.TimeText, string.Empty, t => t.Stretch().Offsets(new Vector2(104f, 0f), new Vector2(-8f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
                .Image(TroopScheduleEntry.Guardian, build: g => g.Anchor(Vector2.One).Pivot(Vector2.One).Size(16f, 16f).Position(-4f, -4f).With<Image>(Passive).Inactive(), color: UiLook.Increase), UiLook.SecondaryButton));
    }

    /// <summary>
    /// Takes a picture out of pointer hits, so a tap on the face or the state icon reaches the
    /// line's button.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;
}
