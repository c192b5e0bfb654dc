/*
 * Registers the layouts of the party button, the party panel and its rows, and the minion squad
 * popup and its rows. Each template is stored under a path built from its class's PrefabName, with
 * the layer folder for windows and RowLists.SubFolder for list rows. Control names come mostly
 * from the constants of the window classes, which look their controls up by the same names, so
 * layout and behaviour have to change together. The panel's vertical measures are derived from one
 * another, starting at the title and member heights.
 */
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
    public const string MarchKey = "$str_bma_party_march";
    public const string WaitingKey = "$str_bma_party_other";
    public const string SquadTitleKey = "$str_bma_squad_title";

    /// <summary>
    /// The leave button takes what the menus leave free: it starts at 282 and is 420 - 286 = 134
    /// wide, so it ends at 416, 4 short of the edge.
    /// </summary>
    private const float PanelWidth = 420f;
    /// <summary>
    /// Distance down from the top edge; Panel negates it because the position is counted upwards
    /// from the top left anchor.
    /// </summary>
    private const float PanelTop = 254f;
    private const float TitleHeight = 40f;
    /// <summary>
    /// 40 + 8 = 48, which leaves a gap of 4 under the title button, since that button itself starts
    /// at 4.
    /// </summary>
    private const float MembersTop = TitleHeight + 8f;
    // Two places and a half show at once, so a boss with more shows that its places scroll.
    private const float MembersHeight = (2.5f * MemberHeight) + 4f;
    /// <summary>
    /// 48 + 184 + 4 = 236, with the 184 coming from 2.5 * 72 + 4. Both menus and the leave button
    /// stand at this height.
    /// </summary>
    private const float ActionsTop = MembersTop + MembersHeight + 4f;
    /// <summary>
    /// 420 - 24 = 396, while the scroll area is 412 wide, so a row leaves 16 of it free.
    /// </summary>
    private const float MemberWidth = PanelWidth - 24f;
    /// <summary>
    /// The heights above depend on this: 10 more per row makes the visible area, the actions' top
    /// and the whole panel grow by 25.
    /// </summary>
    private const float MemberHeight = 72f;

    /// <summary>
    /// Ends 4 below the action buttons: 236 + UiLook.ButtonHeight + 4.
    /// </summary>
    private static float PanelHeight => ActionsTop + UiLook.ButtonHeight + 4f;
    /// <summary>
    /// Width of the popup's content. The window is 48 wider, 948, which leaves 24 on either side of
    /// the items area that starts at 24.
    /// </summary>
    private const float SquadWidth = 900f;
    /// <summary>
    /// Used both as the row's size and as its preferred height, so the two stay equal.
    /// </summary>
    private const float TroopsRowHeight = 220f;

    public static void Register()
    {
        // The layer folder here has to agree with the UiLayer attribute of the window class,
        // Object for the button and Hud for the panel.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Object + "/" + WindowClass.Of(typeof(BossMonsterAPartyButton)).PrefabName, b => b
            .Size(200f, UiLook.ButtonHeight)
            .Action("ok_button", JoinKey, UiLook.PrimaryButton, 0f, 0f, 200f));
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Hud + "/" + WindowClass.Of(typeof(BossMonsterAPartyPanel)).PrefabName, Panel);
        // List rows have no layer of their own, so their path is the shared row folder and the
        // class's prefab name.
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(BossMonsterAPartyMember)).PrefabName, Member);
        // Title and total share one line: the title spans 24 to 524 and the total 540 to 924, the
        // right edge of the items area. The three hero slots stand below it, and the scrolling
        // rows fill 340 to 680 of the window's 700.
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
                    // The scroll view creates its content object under its own name; renaming it
                    // lets the popup address it as its list. The lookup has to succeed, as a
                    // missing object would throw here.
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

    // The panel stands between the VIP row and the bottom buttons, where the quest panel does: the places scroll
    // under the title, so a boss with four minions still leaves the actions on the screen.
    private static void Panel(ObjectBuilder b) => b
        .Anchor(JobWindowLayout.TopLeft).Pivot(JobWindowLayout.TopLeft).Size(PanelWidth, PanelHeight).Position(16f, -PanelTop)
        .With<Image>(i => i.Color = UiLook.Backdrop)
        .Button(BossMonsterAPartyPanel.TitleButton, string.Empty, x => x.Place(4f, 4f, PanelWidth - 8f, TitleHeight)
            .Label(BossMonsterAPartyPanel.TitleText, string.Empty, l => l.Stretch(6f), JobWindowLayout.Gold, TextAnchor.MiddleLeft), UiLook.SecondaryButton)
        .Element("sys_members_area", a => a.Place(4f, MembersTop, PanelWidth - 8f, MembersHeight)
            .ScrollView("sys_members_scroll", build: v =>
            {
                v.Stretch();
                // BossMonsterAPartyPanel passes this name to List.UpdateEntries, so the rows land
                // inside the scrolling content and not beside it.
                v.Object.Find("Viewport/Content")!.Name = BossMonsterAPartyPanel.Members;
            }, spacing: 4f))
        .Element(BossMonsterAPartyPanel.MasterMenu, m => m.Place(4f, ActionsTop, 272f, UiLook.ButtonHeight).Inactive()
            .Action(BossMonsterAPartyPanel.StartButton, StartKey, UiLook.PrimaryButton, 0f, 0f, 132f)
            .Action(BossMonsterAPartyPanel.DisbandButton, DisbandKey, UiLook.SecondaryButton, 138f, 0f, 132f))
        .Element(BossMonsterAPartyPanel.MemberMenu, m => m.Place(4f, ActionsTop, 272f, UiLook.ButtonHeight)
            .Text("sys_member_txt", WaitingKey, 0f, 0f, 272f, UiLook.ButtonHeight, JobWindowLayout.Muted))
        .Action(BossMonsterAPartyPanel.LeaveButton, LeaveKey, UiLook.SecondaryButton, 282f, ActionsTop, PanelWidth - 286f);

    /// <summary>
    /// The two idle groups and the marching group start inactive and share one line of text: the
    /// march text sits at 6 + 42 = 48, the same height as the other two, so the row's script has to
    /// show one at a time. The march button starts at 56 + 216 = 272 and ends at 384, inside the
    /// row's 396.
    /// </summary>
    private static void Member(ObjectBuilder b) => b
        .With<BossMonsterAPartyMember>()
        .Size(MemberWidth, MemberHeight).Layout(preferredWidth: MemberWidth, preferredHeight: MemberHeight)
        .With<Image>(i => i.Color = UiLook.Panel)
        .Image(BossMonsterAPartyMember.MineBackground, build: g => g.Stretch().With<Image>(QuestTemplates.Passive).Inactive(), color: UiLook.Header)
        .Text(BossMonsterAPartyMember.TitleText, string.Empty, 8f, 2f, 180f, 24f, JobWindowLayout.Gold)
        .Element(BossMonsterAPartyMember.Occupied, o => o.Place(8f, 28f, 40f, 40f).Inactive()
            // The thumbnail block carries the row's "sys_lord_button".
            .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(BossMonsterAPartyMember.Lord).Stretch()))
        .Text(BossMonsterAPartyMember.UserNameText, string.Empty, 56f, 26f, 210f, 22f, UiLook.Style)
        // Only the player's own idle place offers a march: the world sends a member's march to its own place.
        .Element(BossMonsterAPartyMember.MineIdle, g => g.Place(56f, 6f, MemberWidth - 64f, 64f).Inactive()
            .Text("sys_1_txt", MarchKey, 0f, 42f, 210f, 22f, JobWindowLayout.Muted)
            .Action(BossMonsterAPartyMember.MarchButton, "$str_ui_attack", UiLook.PrimaryButton, MemberWidth - 180f, 0f, 112f))
        .Element(BossMonsterAPartyMember.OtherIdle, g => g.Place(56f, 48f, 210f, 22f).Inactive()
            .Text("sys_2_txt", WaitingKey, 0f, 0f, 210f, 22f, JobWindowLayout.Muted))
        .Element(BossMonsterAPartyMember.Marching, g => g.Place(56f, 48f, 210f, 22f).Inactive()
            .Text(BossMonsterAPartyMember.TimeText, string.Empty, 0f, 0f, 210f, 22f, JobWindowLayout.Gold));
}
