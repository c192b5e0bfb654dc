using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The three talent trees, the talent acquire and reset popups, and the lord skill popup.</summary>
[TemplateSet]
public static class LordTalentTemplates
{
    private const float NodeWidth = 200f;
    private const float NodeHeight = 116f;
    private const float ColumnGap = 64f;

    private static readonly Vector2 TreeSize = new(1140f, 660f);

    public static void Register()
    {
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Window, "lord_talent_battle"), b => SettingsTemplates.Window(b, "$str_ui_lord_talent", TreeSize, Tree));
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Window, "lord_talent_management"), b => SettingsTemplates.Window(b, "$str_ui_lord_talent", TreeSize, Tree));
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Window, "lord_talent_balanced"), b => SettingsTemplates.Window(b, "$str_ui_lord_talent", TreeSize, Tree));
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "lord_talent_acquire_popup"), b => LordProfileTemplates.Popup(b, "$str_ui_lord_talent", Acquire));
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "lord_talent_require_information_popup"), b => LordProfileTemplates.Popup(b, "$str_ui_lord_talent", new Vector2(720f, 560f), Require));
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Top, "lord_talent_detail_information_popup"), b => LordProfileTemplates.Popup(b, "$str_ui_lord_talent_levels", new Vector2(760f, 620f), Detail));
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "lord_talent_point_reset_popup"), b => LordProfileTemplates.Popup(b, "$str_ui_lord_talent_reset_title", Reset));
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "lord_skill_popup"), b => LordProfileTemplates.Popup(b, "$str_ui_lord_skill", new Vector2(860f, 560f), Skills));
    }

    private static void Tree(ObjectBuilder p)
    {
        (string Tab, string Title)[] tabs = [(LordTalentTree.BattleTab, LordTalentTree.BattleTitle), (LordTalentTree.ManagementTab, LordTalentTree.ManagementTitle), (LordTalentTree.BalancedTab, LordTalentTree.BalancedTitle)];
        for (var i = 0; i < tabs.Length; i++)
        {
            var (tab, title) = tabs[i];
            p.Button(tab, string.Empty, t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(260f, 52f).Position(24f + (i * 272f), -76f)
                .Image(tab + "_selected", build: s => s.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 5f)).Inactive().With<Image>(img => img.RaycastTarget = false), color: UiLook.Primary)
                .Label(title, string.Empty, l => l.Stretch(), UiLook.Style, TextAnchor.MiddleCenter), UiLook.SecondaryButton);
        }

        p.Text(LordTalentTree.PointText, string.Empty, 850f, 76f, 270f, 52f, null, UiLook.Primary, TextAnchor.MiddleRight);
        p.Image("sys_skill_tree", build: c =>
        {
            c.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(1092f, 3f * (NodeHeight + 16f)).Position(24f, -140f);
            for (var column = 0; column < LordTalentTree.Columns; column++)
            {
                for (var row = 0; row < LordTalentTree.Rows; row++)
                {
                    Node(c, LordTalentTree.NodeName(column, row), ColumnGap + (column * (NodeWidth + ColumnGap)), 8f + (row * (NodeHeight + 16f)));
                }
            }
        }, color: UiLook.Header);
        p.Action(LordTalentTree.LeftButton, "<", 28f, 300f, 48f)
            .Action(LordTalentTree.RightButton, ">", 1086f, 300f, 48f);
        p.Element("sys_quickbutton_list", l =>
        {
            l.Anchor(new Vector2(0f, 0f)).Pivot(Vector2.Zero).Size(600f, 60f).Position(24f, 24f);
            for (var index = 0; index < LordTalentTree.MaxPages; index++)
            {
                var name = LordTalentTree.PageButton(index);
                l.Button(name, string.Empty, t => t.Anchor(Vector2.Zero).Pivot(Vector2.Zero).Size(100f, 60f).Position(index * 112f, 0f)
                    .Image(name + "_selected", build: s => s.Stretch(-4f).Inactive().With<Image>(img => img.RaycastTarget = false), color: UiLook.Primary)
                    .Label(name + "_txt", string.Empty, x => x.Stretch(), UiLook.Style, TextAnchor.MiddleCenter)
                    .PlaceholderImage(name + "_lock", "icon/common/lock", i => i.Anchor(new Vector2(1f, 1f)).Pivot(new Vector2(1f, 1f)).Size(24f, 24f).Inactive().With<Image>(img => img.RaycastTarget = false), textSize: 6f), UiLook.SecondaryButton);
            }
        });
        p.PlaceholderImage("sys_reset_item_icon", "stackable/lord/lord_talent_reset", i => i.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(48f, 48f).Position(-500f, 30f), textSize: 6f)
            .Label(LordTalentTree.ItemText, string.Empty, t => t.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(80f, 48f).Position(-412f, 30f), UiLook.Style, TextAnchor.MiddleLeft)
            .PlaceholderImage("sys_gold_icon", "icon/point/gold", i => i.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(40f, 40f).Position(-360f, 34f), textSize: 6f)
            .Label(LordTalentTree.GoldText, string.Empty, t => t.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(100f, 48f).Position(-256f, 30f), UiLook.Style, TextAnchor.MiddleLeft)
            .ActionButton(LordTalentTree.SkillButton, "sys_skill_txt", "$str_ui_lord_skill", UiLook.SecondaryButton, 110f, c => c.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-136f, 24f))
            .ActionButton(LordTalentTree.ResetButton, "sys_reset_txt", "$str_ui_reset", UiLook.PrimaryButton, 110f, c => c.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-16f, 24f));
    }

    private static void Node(ObjectBuilder content, string name, float x, float y) => content
        .Button(name, string.Empty, n => n.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(NodeWidth, NodeHeight).Position(x, -y)
            .Image(name + "_mastered", build: m => m.Stretch(-3f).Inactive().With<Image>(i => i.RaycastTarget = false), color: UiLook.Primary)
            .PlaceholderImage(name + "_bg", string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(72f, 72f).Position(8f, 8f).With<Image>(img => img.RaycastTarget = false), textSize: 6f)
            .PlaceholderImage(name + "_icon", string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(64f, 64f).Position(12f, 8f).With<Image>(img => img.RaycastTarget = false), textSize: 6f)
            .Label(name + "_name_txt", string.Empty, t => t.Anchors(new Vector2(0f, 0f), new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(6f, 4f), new Vector2(-6f, 34f)).With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 2f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(name + "_level_txt", string.Empty, t => t.Anchor(new Vector2(1f, 1f)).Pivot(new Vector2(1f, 1f)).Size(104f, 40f).Position(-8f, -20f), UiLook.Style, TextAnchor.MiddleRight)
            .PlaceholderImage(name + "_lock", "icon/common/lock", i => i.Anchor(new Vector2(1f, 1f)).Pivot(new Vector2(1f, 1f)).Size(28f, 28f).Position(-8f, -62f).Inactive().With<Image>(img => img.RaycastTarget = false), textSize: 6f)
            .RedDot(name + "_reddot"), UiLook.SecondaryButton);

    private static void Acquire(ObjectBuilder p) => p
        .PlaceholderImage(LordTalentAcquirePopup.IconBack, string.Empty, i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(120f, 120f).Position(40f, -96f), textSize: 8f)
        .PlaceholderImage(LordTalentAcquirePopup.Icon, string.Empty, i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(108f, 108f).Position(46f, -102f), textSize: 8f)
        .Text(LordTalentAcquirePopup.NameText, string.Empty, 190f, 96f, 490f, 44f, UiLook.TitleSize, UiLook.Primary)
        .Text(LordTalentAcquirePopup.LevelText, string.Empty, 190f, 144f, 240f, 36f)
        .Text(LordTalentAcquirePopup.CostText, string.Empty, 440f, 144f, 240f, 36f, UiLook.SmallSize, UiLook.MutedText)
        .Text(LordTalentAcquirePopup.DescText, string.Empty, 190f, 186f, 490f, 100f, UiLook.SmallSize)
        .Text(LordTalentAcquirePopup.RemainText, string.Empty, 40f, 300f, 640f, 36f, null, UiLook.Primary, TextAnchor.MiddleCenter)
        .Action(LordTalentAcquirePopup.DetailButton, "$str_ui_lord_talent_levels", 40f, 236f, 120f)
        .Action(LordTalentAcquirePopup.TacticsHudMovedButton, "$str_ui_lord_skill", 560f, 236f, 120f)
        .ButtonRow(r => r
            .ActionButton(LordTalentAcquirePopup.AcquireButton, "sys_acquire_txt", "$str_ui_lord_talent_acquire", UiLook.PrimaryButton, 200f)
            .ActionButton(LordTalentAcquirePopup.MasterButton, "sys_master_txt", "$str_ui_lord_talent_master", UiLook.SecondaryButton, 200f));

    private static void Require(ObjectBuilder p)
    {
        p.PlaceholderImage(LordTalentRequireInformationPopup.IconBack, string.Empty, i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(110f, 110f).Position(40f, -88f), textSize: 8f)
            .PlaceholderImage(LordTalentRequireInformationPopup.Icon, string.Empty, i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(100f, 100f).Position(45f, -93f), textSize: 8f)
            .Text(LordTalentRequireInformationPopup.NameText, string.Empty, 180f, 88f, 380f, 44f, UiLook.TitleSize, UiLook.Primary)
            .Text(LordTalentRequireInformationPopup.LevelText, string.Empty, 560f, 88f, 120f, 44f, null, null, TextAnchor.MiddleRight)
            .Text(LordTalentRequireInformationPopup.DescText, string.Empty, 180f, 136f, 500f, 64f, UiLook.SmallSize)
            .Text(LordTalentRequireInformationPopup.RuleText, string.Empty, 40f, 214f, 500f, 36f, null, UiLook.Decrease)
            .Action(LordTalentRequireInformationPopup.DetailButton, "$str_ui_lord_talent_levels", 560f, 200f, 120f);
        for (var slot = 0; slot < LordTalentRequireInformationPopup.Slots; slot++)
        {
            var name = LordTalentRequireInformationPopup.EntryName(slot);
            p.Image(name, build: e => e.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(640f, 72f).Position(40f, -(258f + (slot * 80f)))
                .PlaceholderImage(name + "_bg", string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(60f, 60f).Position(6f, 0f), textSize: 6f)
                .PlaceholderImage(name + "_icon", string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(54f, 54f).Position(9f, 0f), textSize: 6f)
                .Text(name + "_name_txt", string.Empty, 80f, 16f, 300f, 40f)
                .Text(name + "_level_txt", string.Empty, 380f, 16f, 100f, 40f, null, UiLook.MutedText)
                .Action(LordTalentRequireInformationPopup.MoveButton(slot), "$str_ui_lord_talent_move", 490f, 6f, 140f, UiLook.PrimaryButton), color: UiLook.Header);
        }
    }

    private static void Detail(ObjectBuilder p)
    {
        p.Text(LordTalentDetailInformationPopup.NameText, string.Empty, 40f, 76f, 680f, 40f, null, UiLook.Primary, TextAnchor.MiddleCenter);
        for (var index = 0; index < LordTalentDetailInformationPopup.Rows; index++)
        {
            var name = LordTalentDetailInformationPopup.RowName(index);
            p.Image(name, build: r => r.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(680f, 44f).Position(40f, -(124f + (index * 48f)))
                .Image(name + "_select", build: s => s.Stretch().Inactive().With<Image>(i => i.RaycastTarget = false), color: UiLook.Primary with { A = 0.35f })
                .Text(name + "_level_txt", string.Empty, 12f, 4f, 100f, 36f, UiLook.SmallSize)
                .Text(name + "_option_txt", string.Empty, 120f, 4f, 550f, 36f, UiLook.SmallSize), color: index % 2 == 0 ? UiLook.Header : UiLook.Panel);
        }
    }

    private static void Reset(ObjectBuilder p) => p
        .Text("sys_desc_txt", "$str_ui_lord_talent_reset_desc", 40f, 110f, 640f, 100f, null, null, TextAnchor.MiddleCenter)
        .PlaceholderImage("sys_reset_item_icon", "stackable/lord/lord_talent_reset", i => i.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(72f, 72f).Position(0f, -220f), textSize: 6f)
        .Text(LordTalentPointResetPopup.ItemText, string.Empty, 40f, 298f, 640f, 32f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
        .ButtonRow(r => r
            .ActionButton("close_button", "sys_cancel_txt", "$str_ui_cancel", UiLook.SecondaryButton, 200f)
            .ActionButton(LordTalentPointResetPopup.ItemButton, "sys_item_txt", "$str_ui_lord_talent_reset_item", UiLook.PrimaryButton, 220f)
            .Button(LordTalentPointResetPopup.GoldButton, string.Empty, g => g.Size(220f, UiLook.ButtonHeight).Layout(220f, UiLook.ButtonHeight)
                .Label(LordTalentPointResetPopup.GoldText, string.Empty, t => t.Stretch(), UiLook.PrimaryButton, TextAnchor.MiddleCenter), UiLook.PrimaryButton));

    private static void Skills(ObjectBuilder p)
    {
        for (var slot = 0; slot < LordSkillPopup.Slots; slot++)
        {
            var name = LordSkillPopup.SlotName(slot);
            p.Image(name, build: s => s.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(812f, 100f).Position(24f, -(84f + (slot * 108f)))
                .PlaceholderImage(name + "_bg", string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(84f, 84f).Position(8f, 0f), textSize: 6f)
                .PlaceholderImage(name + "_icon", string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(76f, 76f).Position(12f, 0f), textSize: 6f)
                .Text(name + "_name_txt", string.Empty, 108f, 8f, 420f, 36f, null, UiLook.Primary)
                .Text(name + "_desc_txt", string.Empty, 108f, 48f, 460f, 44f, UiLook.SmallSize - 2f)
                .Text(name + "_state_txt", string.Empty, 540f, 8f, 120f, 84f, UiLook.SmallSize - 2f, UiLook.MutedText, TextAnchor.MiddleCenter)
                .Action(LordSkillPopup.UseButton(slot), "$str_ui_use", 672f, 20f, 130f, UiLook.PrimaryButton), color: UiLook.Header);
        }

        p.Text(LordSkillPopup.EmptyText, "$str_ui_lord_skill_empty", 24f, 220f, 812f, 60f, null, UiLook.MutedText, TextAnchor.MiddleCenter);
    }
}
