/*
 * Registers the reward window on the top layer and three marks on the object layer. The two bars
 * differ only in their class and slider name, so both go through Bar, and all three marks share
 * MarkPath and MarkSize. The reward window builds one element per entry of
 * BossMonsterAReward.AllControlNames, using the names that class looks up.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The world boss reward window (four slots in a row across the middle of the screen) and the small marks that hang
/// over bosses and minions: two bars and a name tag.
/// </summary>
[TemplateSet]
public static class OperationsTemplates
{
    private const float SlotWidth = 150f;
    /// <summary>
    /// Wide enough for every slot plus a gap before, between and after them: four slots need 600
    /// plus five gaps. The slot loop in Register relies on the same sum.
    /// </summary>
    private static readonly Vector2 PanelSize = new((BossMonsterAReward.SlotCount * SlotWidth) + ((BossMonsterAReward.SlotCount + 1) * UiLook.Gap), 260f);

    private static readonly Vector2 MarkSize = new(200f, 32f);

    public static void Register()
    {
        Bar<BossMonsterAProgress>(BossMonsterAProgress.Slider);
        Bar<BossMonsterAMinionRestoreProgress>(BossMonsterAMinionRestoreProgress.Slider);
        // The background ignores raycasts, so the tag's image does not catch taps meant for what
        // lies behind it.
        TemplateRegistry.Register(MarkPath<BossMonsterAMinionOccupierTag>(), b => b
            .Size(MarkSize.X, MarkSize.Y)
            .Image("sys_tag_bg", build: g => g.Stretch().With<Image>(i => i.RaycastTarget = false)
                .Label(BossMonsterAMinionOccupierTag.NameText, string.Empty, t => t.Stretch(), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Backdrop));
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Top + "/" + WindowClass.Of(typeof(BossMonsterAReward)).PrefabName, b => b
            .Stretch()
            .FramedPanel("sys_frame", PanelSize, p =>
            {
                p.HeaderBand("sys_title_txt", "$str_ui_reward_title");
                var index = 0;
                foreach (var slot in BossMonsterAReward.AllControlNames)
                {
                    // The slot with index 2 starts at three gaps plus 300. The panel is sized by
                    // SlotCount, so AllControlNames must not hold more entries than that.
                    var left = UiLook.Gap + (index++ * (SlotWidth + UiLook.Gap));
                    p.Element(slot.Root, s => s
                        .Anchor(new Vector2(0f, 0f)).Pivot(new Vector2(0f, 0f)).Position(left, UiLook.Gap).Size(SlotWidth, 190f)
                        .LoadedPicture(slot.RarityImage, build: f => f.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(110f, 110f)
                            .PlaceholderImage(slot.IconImage, string.Empty, i => i.Stretch(8f).With<Image>(img => img.RaycastTarget = false), textSize: 8f), color: UiLook.Edge)
                        .Label(slot.Quantity, string.Empty, t => t.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Position(0f, 40f).Size(SlotWidth, 34f), UiLook.Style, TextAnchor.MiddleCenter)
                        .Label(slot.Value, string.Empty, t => t.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Position(0f, 4f).Size(SlotWidth, 34f), UiLook.Style, TextAnchor.MiddleCenter));
                }
            }));
    }

    private static string MarkPath<T>() => UiSystem.RootPath + "/" + UiLayers.Object + "/" + WindowClass.Of(typeof(T)).PrefabName;

    /// <summary>
    /// The type argument decides the path and the slider argument the element name, so both must
    /// belong to the same class.
    /// </summary>
    private static void Bar<T>(string slider) => TemplateRegistry.Register(MarkPath<T>(), b => b
        .Size(MarkSize.X, MarkSize.Y)
        .Slider(slider, s => s.Stretch(), UiLook.Style));
}
