/*
 * Registers the layouts of the four building tags under the object layer's path. The child names
 * come from constants of the tag classes, which look their labels, images and buttons up by them,
 * so a layout and its class change together.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The name tag and level badge under a city building, and the lock and unlock icons over it.</summary>
[TemplateSet]
public static class TagTemplates
{
    /// <summary>
    /// The pivot is the middle of the top edge, so the name and level hang below their point. The
    /// two icons use the bottom edge and stand above theirs.
    /// </summary>
    private static readonly Vector2 Foot = new(0.5f, 1f);

    public static void Register()
    {
        TemplateRegistry.Register(Path("building_tag_name"), b => b.Size(240f, 40f).Pivot(Foot)
            .Image("sys_band", build: i => i.Stretch().With<Image>(Passive)
                .Label(BuildingTagName.NameText, string.Empty, t => t.Stretch(4f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Backdrop));
        // The level-up mark starts inactive and stays hidden until BuildingTagLevel's update finds
        // a level-up available.
        TemplateRegistry.Register(Path("building_tag_level"), b => b.Size(56f, 56f).Pivot(Foot)
            .Image("sys_badge", build: i => i.Stretch().With<Image>(Passive)
                .Label(BuildingTagLevel.LevelText, string.Empty, t => t.Stretch(4f), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Header)
            .Image(BuildingTagLevel.LevelUpImage, build: i => i.Anchor(Vector2.One).Size(24f, 24f).Position(-4f, -4f).Inactive().With<Image>(Passive), color: UiLook.Increase));
        // The lock picture is the template's own: the slot group's lock icon shares it and names no picture.
        TemplateRegistry.Register(Path("building_lock_icon"), b => b.Size(260f, 96f).Pivot(new Vector2(0.5f, 0f))
            .Image("sys_lock_bg", build: i => i.Stretch().With<Image>(Passive)
                .PlaceholderImage(BuildingLockIcon.LockImage, BuildingLockIcon.LockPicture, p => p.Anchor(new Vector2(0f, 0.5f)).Size(64f, 64f).Position(44f, 0f).With<Image>(Passive), textSize: 8f)
                .Label(BuildingLockIcon.LevelText, string.Empty, t => t.Stretch().Offsets(new Vector2(84f, 0f), new Vector2(-8f, 0f)).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleLeft), color: UiLook.Backdrop));
        // The button stretches over the whole 200 by 72 tag, so all of it takes the tap.
        TemplateRegistry.Register(Path("building_unlock_icon"), b => b.Size(200f, 72f).Pivot(new Vector2(0.5f, 0f))
            .ActionButton(BuildingUnlockIcon.UnlockButton, "sys_unlock_txt", "$str_ui_unlock", UiLook.PrimaryButton, 200f, p => p.Stretch()));
    }

    private static string Path(string name) => UiSystem.RootPath + "/" + UiLayers.Object + "/" + name;

    /// <summary>
    /// An image that is no raycast target does not catch the pointer, so the tag's pictures do not
    /// block a tap or drag meant for what lies behind them.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;
}
