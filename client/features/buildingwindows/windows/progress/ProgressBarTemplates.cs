using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The progress bar under a busy building: the work's picture at the left of a gauge, the time left over it.</summary>
[TemplateSet]
public static class ProgressBarTemplates
{
    public const string SchedulePrefabName = "common_schedule_progress_bar";

    public static readonly string SchedulePath = UiSystem.RootPath + "/" + UiLayers.Object + "/" + SchedulePrefabName;

    public static void Register() => TemplateRegistry.Register(SchedulePath, b => b
        .Size(300f, 64f).Pivot(new Vector2(0.5f, 1f))
        .Element(UI.BuildingProgressBars.ScheduleProgressBar.Root, r => r.Stretch()
            .Image("sys_gauge_bg", build: g => g.Stretch().Offsets(new Vector2(40f, 8f), new Vector2(0f, -28f)).With<Image>(i => i.RaycastTarget = false)
                .Image(UI.BuildingProgressBars.ScheduleProgressBar.GaugeImage, build: f => f.Stretch(2f).With<Image>(i =>
                {
                    i.Type = ImageType.Filled;
                    i.FillAmount = 0f;
                    i.RaycastTarget = false;
                }), color: UiLook.Increase), color: UiLook.Backdrop)
            .Label(UI.BuildingProgressBars.ScheduleProgressBar.TimeText, string.Empty, t => t.Stretch().Offsets(new Vector2(40f, 8f), new Vector2(0f, -28f))
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(UI.BuildingProgressBars.ScheduleProgressBar.InformationText, string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(40f, -26f), Vector2.Zero)
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleLeft)
            .Image("sys_icon_frame", build: f => f.Anchor(new Vector2(0f, 0.5f)).Size(56f, 56f).Position(28f, 0f).With<Image>(i => i.RaycastTarget = false)
                .PlaceholderImage(UI.BuildingProgressBars.ScheduleProgressBar.IconImage, string.Empty, i => i.Stretch(4f).With<Image>(x => x.RaycastTarget = false), textSize: 8f), color: UiLook.Edge)));
}
