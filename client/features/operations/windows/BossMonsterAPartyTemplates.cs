using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The world boss party's button over the boss, its HUD panel with one row per minion place, and the popup of the
/// march holding a minion's place with a row per troop category.
/// </summary>
[TemplateSet]
public static class BossMonsterAPartyTemplates
{
    public const string JoinKey = "$str_bma_party_join";
    public const string StartKey = "$str_bma_party_start";
    public const string LeaveKey = "$str_bma_party_leave";
    public const string DisbandKey = "$str_bma_party_disband";
    public const string MasterKey = "$str_bma_party_master";
    public const string MarchKey = "$str_bma_party_march";
    public const string WaitingKey = "$str_bma_party_other";
    public const string SquadTitleKey = "$str_bma_squad_title";

    private const float PanelWidth = 420f;
    private const float MemberHeight = 96f;
    private const float SquadWidth = 900f;
    private const float TroopsRowHeight = 220f;

    public static void Register()
    {
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Object + "/" + WindowClass.Of(typeof(BossMonsterAPartyButton)).PrefabName, b => b
            .Size(200f, UiLook.ButtonHeight)
            .Action("ok_button", JoinKey, UiLook.PrimaryButton, 0f, 0f, 200f));
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Hud + "/" + WindowClass.Of(typeof(BossMonsterAPartyPanel)).PrefabName, Panel);
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(BossMonsterAPartyMember)).PrefabName, Member);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(BossMonsterAMinionHeroSquadPopup)).PrefabName, b => b.Window(new Vector2(SquadWidth + 48f, 700f), SquadTitleKey, p => p
            .Text(BossMonsterAMinionHeroSquadPopup.TitleText, string.Empty, 24f, 76f, 500f, 36f, JobWindowLayout.Gold)
            .Text(BossMonsterAMinionHeroSquadPopup.TotalText, string.Empty, 540f, 76f, 384f, 36f, UiLook.Style)
            .Template(BlockTemplates.Path<BaseHeroSlotLarge>(), s => s.Named(BossMonsterAMinionHeroSquadPopup.CaptainSlot).Place(24f, 120f, BlockTemplates.LargeHero.X, BlockTemplates.LargeHero.Y))
            .Template(BlockTemplates.Path<BaseHeroSlotMedium>(), s => s.Named(BossMonsterAMinionHeroSquadPopup.SecondHeroSlot).Place(210f, 172f, BlockTemplates.MediumHero.X, BlockTemplates.MediumHero.Y))
            .Template(BlockTemplates.Path<BaseHeroSlotMedium>(), s => s.Named(BossMonsterAMinionHeroSquadPopup.ThirdHeroSlot).Place(350f, 172f, BlockTemplates.MediumHero.X, BlockTemplates.MediumHero.Y))
            .Element("sys_items_area", a => a.Place(24f, 340f, SquadWidth, 340f)
                .ScrollView("sys_items_scroll", build: v =>
                {
                    v.Stretch();
                    v.Object.Find("Viewport/Content")!.Name = BossMonsterAMinionHeroSquadPopup.Items;
                }, spacing: 6f))));
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(BossMonsterAMinionTroopsRow)).PrefabName, b => b
            .With<BossMonsterAMinionTroopsRow>()
            .Size(SquadWidth, TroopsRowHeight).Layout(preferredWidth: SquadWidth, preferredHeight: TroopsRowHeight)
            .With<Image>(i => i.Color = UiLook.Panel)
            .Picture(BossMonsterAMinionTroopsRow.IconImage, 8f, 8f, 36f, 36f)
            .Text(BossMonsterAMinionTroopsRow.TitleText, string.Empty, 52f, 8f, 400f, 36f, JobWindowLayout.Gold)
            .Row(BossMonsterAMinionTroopsRow.TroopList, r => r.Place(8f, 24f + 24f, SquadWidth - 16f, 190f), spacing: 8f));
    }

    private static void Panel(ObjectBuilder b) => b
        .Anchor(JobWindowLayout.TopLeft).Pivot(JobWindowLayout.TopLeft).Size(PanelWidth, 560f).Position(16f, -336f)
        .With<Image>(i => i.Color = UiLook.Backdrop)
        .Button(BossMonsterAPartyPanel.TitleButton, string.Empty, x => x.Place(4f, 4f, PanelWidth - 8f, 44f)
            .Label(BossMonsterAPartyPanel.TitleText, string.Empty, l => l.Stretch(6f), JobWindowLayout.Gold, TextAnchor.MiddleLeft), UiLook.SecondaryButton)
        .Column(BossMonsterAPartyPanel.Members, c => c.Place(4f, 52f, PanelWidth - 8f, 4f * (MemberHeight + 4f)), spacing: 4f)
        .Element(BossMonsterAPartyPanel.MasterMenu, m => m.Place(4f, 56f + (4f * (MemberHeight + 4f)), PanelWidth - 8f, UiLook.ButtonHeight).Inactive()
            .Text("sys_master_txt", MasterKey, 0f, 0f, 110f, UiLook.ButtonHeight, JobWindowLayout.Muted)
            .Action(BossMonsterAPartyPanel.StartButton, StartKey, UiLook.PrimaryButton, 110f, 0f, 140f)
            .Action(BossMonsterAPartyPanel.DisbandButton, DisbandKey, UiLook.SecondaryButton, 256f, 0f, 150f))
        .Element(BossMonsterAPartyPanel.MemberMenu, m => m.Place(4f, 56f + (4f * (MemberHeight + 4f)), 250f, UiLook.ButtonHeight)
            .Text("sys_member_txt", WaitingKey, 0f, 0f, 250f, UiLook.ButtonHeight, JobWindowLayout.Muted))
        .Action(BossMonsterAPartyPanel.LeaveButton, LeaveKey, UiLook.SecondaryButton, 4f, 64f + (4f * (MemberHeight + 4f)) + UiLook.ButtonHeight, PanelWidth - 8f);

    private static void Member(ObjectBuilder b) => b
        .With<BossMonsterAPartyMember>()
        .Size(PanelWidth - 8f, MemberHeight).Layout(preferredWidth: PanelWidth - 8f, preferredHeight: MemberHeight)
        .With<Image>(i => i.Color = UiLook.Panel)
        .Image(BossMonsterAPartyMember.MineBackground, build: g => g.Stretch().With<Image>(QuestTemplates.Passive).Inactive(), color: UiLook.Header)
        .Text(BossMonsterAPartyMember.TitleText, string.Empty, 8f, 4f, 200f, 28f, JobWindowLayout.Gold)
        .Element(BossMonsterAPartyMember.Occupied, o => o.Place(8f, 32f, 64f, 60f).Inactive()
            // The thumbnail block carries the row's "sys_lord_button".
            .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(BossMonsterAPartyMember.Lord).Stretch()))
        .Text(BossMonsterAPartyMember.UserNameText, string.Empty, 80f, 36f, 200f, 28f, UiLook.Style)
        .Element(BossMonsterAPartyMember.MineIdle, g => g.Place(80f, 64f, 200f, 28f).Inactive()
            .Text("sys_1_txt", MarchKey, 0f, 0f, 200f, 28f, JobWindowLayout.Muted))
        .Element(BossMonsterAPartyMember.OtherIdle, g => g.Place(80f, 64f, 200f, 28f).Inactive()
            .Text("sys_2_txt", WaitingKey, 0f, 0f, 200f, 28f, JobWindowLayout.Muted))
        .Element(BossMonsterAPartyMember.Marching, g => g.Place(80f, 64f, 200f, 28f).Inactive()
            .Text(BossMonsterAPartyMember.TimeText, string.Empty, 0f, 0f, 200f, 28f, JobWindowLayout.Gold))
        .Action(BossMonsterAPartyMember.MarchButton, "$str_ui_attack", UiLook.PrimaryButton, PanelWidth - 140f, 24f, 120f);
}
