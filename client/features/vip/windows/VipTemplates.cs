using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The VIP window: the player's VIP level and daily bonus on top, the page of one VIP level below.</summary>
[TemplateSet]
public static class VipTemplates
{
    private static readonly Vector2 Size = new(1000f, 640f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register() =>
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Window, "vip_info"), b => SettingsTemplates.Window(b, "$str_ui_vip_title", Size, Content));

    private static void Content(ObjectBuilder p)
    {
        const float Top = 80f;
        p.PlaceholderImage(VipInfo.LevelFrame, "vip/vip_frame_01", f => f.Anchor(TopLeft).Pivot(TopLeft).Size(120f, 120f).Position(24f, -Top)
                .Label(VipInfo.VipText, string.Empty, t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.TitleSize), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter))
            .Text("sys_vip_point_label_txt", "$str_ui_vip_points", 160f, Top, 200f, 32f, null, UiLook.MutedText)
            .FillBar(VipInfo.ExpBar, VipInfo.ExpText, 160f, Top + 36f, 420f, UiLook.Primary)
            .Action(VipInfo.PlusButton, "+", 590f, Top + 24f, 60f, UiLook.PrimaryButton)
            .Text(VipInfo.DailyPointText, string.Empty, 160f, Top + 80f, 500f, 28f, UiLook.SmallSize)
            .Text(VipInfo.ContinueLoginText, string.Empty, 160f, Top + 110f, 500f, 28f, UiLook.SmallSize, UiLook.MutedText)
            .Button(VipInfo.BonusButton, string.Empty, c => c.Anchor(TopLeft).Pivot(TopLeft).Size(150f, 120f).Position(680f, -Top)
                .PlaceholderImage(VipInfo.ClosedChest, string.Empty, i => i.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(80f, 80f).Position(0f, -4f).With<Image>(Passive), textSize: 8f)
                .PlaceholderImage(VipInfo.OpenedChest, string.Empty, i => i.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(80f, 80f).Position(0f, -4f).With<Image>(Passive), textSize: 8f)
                .Label(VipInfo.BonusText, string.Empty, t => t.Anchor(Vector2.Zero).Pivot(Vector2.Zero).Size(150f, 32f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter), UiLook.SecondaryButton)
            .Action(VipInfo.ShopButton, "$str_ui_vip_shop", 846f, Top + 40f, 130f)
            .Image("sys_page_bg", build: page => page.Anchor(TopLeft).Pivot(TopLeft).Size(952f, 380f).Position(24f, -(Top + 140f))
                .Action(VipInfo.PreviousButton, "<", 8f, 160f, 56f)
                .Action(VipInfo.NextButton, ">", 888f, 160f, 56f)
                .Text(VipInfo.PageLevelText, string.Empty, 80f, 12f, 400f, 40f, UiLook.TitleSize, UiLook.Primary)
                .Text("sys_vip_ability_title_txt", "$str_ui_vip_abilities", 80f, 56f, 460f, 30f, UiLook.SmallSize, UiLook.MutedText)
                .Text(VipInfo.AbilityText, string.Empty, 80f, 90f, 460f, 280f, UiLook.SmallSize, null, TextAnchor.UpperLeft)
                .Text("sys_vip_daily_reward_title_txt", "$str_ui_vip_daily_box", 600f, 56f, 270f, 30f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
                .PlaceholderImage(VipInfo.DailyRewardClosed, string.Empty, i => i.Anchor(TopLeft).Pivot(TopLeft).Size(110f, 110f).Position(680f, -96f), textSize: 8f)
                .PlaceholderImage(VipInfo.DailyRewardOpened, string.Empty, i => i.Anchor(TopLeft).Pivot(TopLeft).Size(110f, 110f).Position(680f, -96f), textSize: 8f)
                .Text(VipInfo.DailyRewardText, string.Empty, 600f, 214f, 270f, 30f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
                .Action(VipInfo.DailyRewardInfoButton, "?", 800f, 96f, 48f)
                .Action(VipInfo.DailyRewardEnableButton, "$str_ui_vip_daily_box_open", 635f, 256f, 200f, UiLook.PrimaryButton)
                .Action(VipInfo.DailyRewardDisableButton, "$str_ui_vip_daily_box_open", 635f, 256f, 200f, UiLook.SecondaryButton, d => d.With<Button>(b => b.Interactable = false)), color: UiLook.Panel);
    }

    private static void Passive(Image image) => image.RaycastTarget = false;
}
