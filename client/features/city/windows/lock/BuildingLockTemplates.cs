using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.HoverIcons;

namespace Varnis.Client.UI;

/// <summary>
/// The looks of a locked building: a padlock badge with the requirement under it at the building's middle (an open
/// padlock once the lock can be lifted), and the information card a tap opens at its foot.
/// </summary>
[TemplateSet]
public static class BuildingLockTemplates
{
    public const string LockPath = "building_lock_icon";
    public const string UnlockPath = "building_unlock_icon";
    public const string InfoPath = "locked_building_info";
    public const string LockIcon = "buildinghovericon/building_lock";
    public const string UnlockIcon = "buildinghovericon/building_unlock";
    public const string RequirementKey = "$str_ui_lobby_building_requirement";
    public const string UnlockKey = "$str_ui_lobby_building_unlock";
    public const string LockedTitleKey = "$str_ui_lobby_building_locked";

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Register()
    {
        Badge(LockPath, UiLook.Panel);
        Badge(UnlockPath, UiLook.Primary);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Object + "/" + InfoPath, b => b
            .Size(360f, 190f).Pivot(Top)
            .FramedPanel("sys_card", new Vector2(356f, 186f), p => p
                .HeaderBand(LockedBuildingInfo.NameText, string.Empty, UiLook.Header)
                .Label("sys_locked_txt", LockedTitleKey, t => t.Anchor(Top).Pivot(Top).Size(340f, 24f).Position(0f, -UiLook.HeaderHeight - 4f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.Danger }, TextAnchor.MiddleCenter)
                .Label(LockedBuildingInfo.DescriptionText, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(340f, 24f).Position(0f, -UiLook.HeaderHeight - 28f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
                .Label(LockedBuildingInfo.RequirementText, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(340f, 30f).Position(0f, -UiLook.HeaderHeight - 56f), UiLook.Style, TextAnchor.MiddleCenter),
                place: f => f.Stretch()));
    }

    // A round badge standing on the anchor, its picture above a one-line caption; the whole badge is its "ok_button".
    private static void Badge(string name, Engine.Graphics.Color color) =>
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Object + "/" + name, b => b
            .Size(150f, 96f).Pivot(Middle)
            .Element(HoverIcon.Root, r => r.Stretch()
                .Button(HoverIcon.OkButton, string.Empty, o => o.Anchor(Top).Pivot(Top).Size(64f, 64f), UiLook.Style with { Control = UiLook.Edge })
                .Panel("sys_bubble", p => p.Anchor(Top).Pivot(Top).Size(60f, 60f).Position(0f, -2f).With<Image>(Passive)
                    .LoadedPicture(HoverIcon.TypeImage, i => i.Stretch(6f).With<Image>(Passive)), UiLook.Style with { Control = color })
                .Panel("sys_caption", p => p.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(150f, 28f).With<Image>(Passive)
                    .Label(HoverIcon.MessageText, string.Empty, t => t.Stretch(2f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter), UiLook.Style with { Control = UiLook.Panel })));

    private static void Passive(Image image) => image.RaycastTarget = false;
}
