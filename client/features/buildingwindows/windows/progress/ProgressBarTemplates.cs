/*
 * Registers the layouts of the schedule bar and the research bar under their prefab paths. Both go
 * through Bar, which builds the common gauge and labels and takes the differing picture as a
 * function. Element names come from the bar classes' constants, because those classes set their
 * images and texts by these names.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

using Varnis.Client.UI.Components;
using Bars = Varnis.Client.UI.BuildingProgressBars;

namespace Varnis.Client.UI;

/// <summary>
/// The progress bars under a busy building: the work's picture at the left of a gauge, the time left over it and the
/// line of the work above; the research bar shows the skill's icon in place of the picture.
/// </summary>
[TemplateSet]
public static class ProgressBarTemplates
{
    public const string SchedulePrefabName = "common_schedule_progress_bar";

    public const string ResearchPrefabName = "research_skill_progress";

    /// <summary>
    /// Layer and name repeat what the bar classes state in their attributes, so a change to one
    /// needs the other.
    /// </summary>
    public static readonly string SchedulePath = UiSystem.RootPath + "/" + UiLayers.Object + "/" + SchedulePrefabName;

    public static readonly string ResearchPath = UiSystem.RootPath + "/" + UiLayers.Object + "/" + ResearchPrefabName;

    public static void Register()
    {
        // The tier area sits in every schedule bar's layout; BarracksWork switches it on in its
        // SetUp.
        TemplateRegistry.Register(SchedulePath, b => Bar(b, root => root
            .Image("sys_icon_frame", build: f => Picture(f).With<Image>(Passive)
                .PlaceholderImage(Bars.ScheduleProgressBar.IconImage, string.Empty, i => i.Stretch(4f).With<Image>(Passive), textSize: 8f), color: UiLook.Edge)
            .Element(Bars.ScheduleProgressBar.TierArea, t => t.Anchor(new Vector2(0f, 0f)).Size(24f, 18f).Position(12f, 9f)
                .Image(Bars.ScheduleProgressBar.TierImage, build: i => i.Stretch().With<Image>(Passive), color: UiLook.Header))));
        // The icon block is renamed because AcademyWork looks it up by this name and skips the
        // icon when it finds none.
        TemplateRegistry.Register(ResearchPath, b => Bar(b, root => root
            .Template(BlockTemplates.Path<BaseIcon>(), i => Picture(i.Named(Bars.AcademyWork.BaseIconName)))));
    }

    /// <summary>
    /// The pivot is at the top centre, so the bar hangs below its position. Of the 300 by 64 area
    /// the gauge takes x 40 to 300 and y 8 to 36, leaving the top 26 for the work's line.
    /// </summary>
    private static ObjectBuilder Bar(ObjectBuilder b, Func<ObjectBuilder, ObjectBuilder> picture) => b
        .Size(300f, 64f).Pivot(new Vector2(0.5f, 1f))
        .Element(Bars.ScheduleProgressBar.Root, r => picture(r.Stretch()
            .Image("sys_gauge_bg", build: g => g.Stretch().Offsets(new Vector2(40f, 8f), new Vector2(0f, -28f)).With<Image>(Passive)
                .Image(Bars.ScheduleProgressBar.GaugeImage, build: f => f.Stretch(2f).With<Image>(i =>
                {
                    // The fill amount that the bars set on each draw shows only on an image of the
                    // filled type.
                    i.Type = ImageType.Filled;
                    i.FillAmount = 0f;
                    i.RaycastTarget = false;
                }), color: UiLook.Increase), color: UiLook.Backdrop)
            .Label(Bars.ScheduleProgressBar.TimeText, string.Empty, t => t.Stretch().Offsets(new Vector2(40f, 8f), new Vector2(0f, -28f))
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(Bars.ScheduleProgressBar.InformationText, string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(PictureSize + 4f, -26f), Vector2.Zero)
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleLeft)));

    // The job's text starts right of the picture, which stands over the bar's left end.
    private const float PictureSize = 56f;

    /// <summary>
    /// The offset is half the width, 56 / 2 = 28, which puts a centred picture flush with the bar's
    /// left edge; it covers the gauge's first 16 units.
    /// </summary>
    private static ObjectBuilder Picture(ObjectBuilder f) => f.Anchor(new Vector2(0f, 0.5f)).Size(PictureSize, PictureSize).Position(PictureSize / 2f, 0f);

    /// <summary>
    /// Keeps the image from catching taps, which go on to whatever lies behind it.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;
}
