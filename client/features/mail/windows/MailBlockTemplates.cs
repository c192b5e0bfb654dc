/*
 * Builds the UI templates for the report blocks that an opened mail stacks up, one template per
 * block behaviour type. Register calls Block<T> for each, giving a height and an action that adds
 * the parts. Most part names are constants of the behaviours, so template and behaviour meet
 * through those strings, and labels that start empty wait for a mail's content. Some parts share
 * one place and would draw over each other if both were active. A height of 0 marks a block that
 * grows with its list, and then the list has to be the last part added.
 */
using Engine.Templates;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;
using static Varnis.Client.UI.MailWindowTemplates;

namespace Varnis.Client.UI;

/// <summary>The report blocks of an opened mail, each a band of the block stack.</summary>
internal static class MailBlockTemplates
{
    /// <summary>
    /// Full-width parts take W - 32, a margin of 16 on each side. Parts on the right are placed
    /// from W as well: a button 180 wide at W - 196 ends 16 short of the edge.
    /// </summary>
    internal const float W = BlockWidth - 16f;

    /// <summary>
    /// Place counts y downwards from the top of the block, while Position with a top anchor counts
    /// upwards, so the same distance is written 16 in the one and -16 in the other.
    /// </summary>
    public static void Register()
    {
        // The labels take 8 to 48, 50 to 86 and 88 to 114 of the 120, so a taller label means
        // moving those below it and raising the height.
        Block<MailBlockTitleHeaderBox>(120f, b => b
            .LoadedPicture(MailBlockTitleHeaderBox.Background, build: i => i.Stretch().With<Image>(Passive), color: UiLook.Header, path: MailBlockTitleHeaderBox.DefaultBackground)
            .Text(MailBlockTitleHeaderBox.TitleLabel, string.Empty, 16f, 8f, W - 32f, 40f, UiLook.BodySize, UiLook.Text)
            .Text(MailBlockTitleHeaderBox.DescriptionLabel, string.Empty, 16f, 50f, W - 32f, 36f, 18f, UiLook.MutedText)
            .Text(MailBlockTitleHeaderBox.TimeLabel, string.Empty, 16f, 88f, W - 32f, 26f, 15f, UiLook.MutedText));
        // From the top: a picture 96 high behind title and time, the paragraph at 100 to 240, the
        // rewards at 244 to 340, then a bottom strip. In the strip the remaining time and the
        // all-received line share one place, and so do the receive and link buttons. The reward
        // parts carry MailRewardReceiving's names, which the additional rewards block uses too, so
        // renaming one there changes both templates.
        Block<MailBlockOpToolNotice>(420f, b => b
            .LoadedPicture(MailBlockOpToolNotice.Background, build: i => i.Place(0f, 0f, W, 96f).With<Image>(Passive), color: UiLook.Header, path: MailBlockTitleHeaderBox.DefaultBackground)
            .Text(MailBlockOpToolNotice.TitleLabel, string.Empty, 16f, 8f, W - 32f, 40f, UiLook.BodySize, UiLook.Text)
            .Text(MailBlockOpToolNotice.TimeLabel, string.Empty, 16f, 56f, W - 32f, 26f, 15f, UiLook.MutedText)
            .Text(MailBlockOpToolNotice.ParagraphText, string.Empty, 16f, 100f, W - 32f, 140f, 18f, UiLook.Text, TextAnchor.UpperLeft)
            .Row(MailRewardReceiving.RewardList, r => r.Place(16f, 244f, W - 32f, 96f), spacing: 8f)
            .Text(MailRewardReceiving.RemainTime, string.Empty, 16f, 352f, 360f, 30f, 16f, UiLook.MutedText)
            .Text(MailRewardReceiving.AllReceived, "$str_ui_mail_all_reward_received", 16f, 352f, 360f, 30f, 16f, UiLook.MutedText)
            .ActionButton(MailRewardReceiving.ReceiveButton, "sys_receive_txt", "$str_ui_mail_receive", UiLook.PrimaryButton, 180f, x => x.Place(W - 196f, 346f, 180f, 60f))
            .ActionButton(MailBlockOpToolNotice.LinkButton, "sys_link_txt", "$str_ui_mail_link", UiLook.SecondaryButton, 180f, x => x.Place(W - 196f, 346f, 180f, 60f)));
        // The height is fixed: the paragraph has 84 of the 100, and a longer text does not make
        // the block taller.
        Block<MailBlockSingleParagraphBox>(100f, b => b
            .Text(MailBlockSingleParagraphBox.ParagraphText, string.Empty, 16f, 8f, W - 32f, 84f, 18f, UiLook.Text, TextAnchor.UpperLeft));
        // Nested templates are found by behaviour type and then renamed, so that each can be
        // looked up by this block's own constant. The hero set starts inactive because the
        // unknown-heroes text stands in the same corner. The two guardian texts also share one
        // place, so showing one means hiding the other.
        Block<MailBlockSingleProfile>(230f, b => b
            .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(MailBlockSingleProfile.Thumbnail).Anchor(TopLeft).Pivot(TopLeft).Position(16f, -16f))
            .Text(MailBlockSingleProfile.NameText, string.Empty, 140f, 16f, 300f, 34f, UiLook.BodySize, UiLook.Text)
            .Text("sys_power_title", "$str_ui_common_power", 140f, 54f, 120f, 28f, 16f, UiLook.MutedText)
            .Text(MailBlockSingleProfile.PowerText, string.Empty, 260f, 54f, 180f, 28f, 16f, UiLook.Primary)
            .Template(BlockTemplates.Path<BaseCoordinateLink>(), t => t.Named(MailBlockSingleProfile.CoordinateLink).Anchor(TopLeft).Pivot(TopLeft).Position(140f, -90f))
            .Template(BlockTemplates.Path<BaseHeroSet>(), t => t.Named(MailBlockSingleProfile.HeroSlots).Anchor(TopRight).Pivot(TopRight).Position(-8f, -8f).Inactive())
            .Text(MailBlockSingleProfile.UnknownSlot, "$str_ui_mail_hero_unknown", W - 330f, 16f, 320f, 60f, 15f, UiLook.MutedText, TextAnchor.MiddleCenter)
            .Template(BlockTemplates.Path<BaseGuardianInfo>(), t => t.Named(MailBlockSingleProfile.GuardianInfo).Anchor(TopLeft).Pivot(TopLeft).Position(16f, -150f))
            .Text(MailBlockSingleProfile.ClosedGuardian, "$str_ui_mail_guardian_closed", 430f, 160f, 240f, 50f, 15f, UiLook.MutedText, TextAnchor.MiddleCenter)
            .Text(MailBlockSingleProfile.UsingGuardian, "$str_ui_mail_guardian_none", 430f, 160f, 240f, 50f, 15f, UiLook.MutedText, TextAnchor.MiddleCenter));
        // The text is a fixed key and not a label to fill: MailContentLayers places this block
        // with an empty action, so what it shows comes from here.
        Block<MailBlockAnnihilation>(70f, b => b
            .Text("sys_annihilation_txt", "$str_ui_mail_annihilation", 16f, 8f, W - 32f, 54f, 18f, UiLook.Decrease, TextAnchor.MiddleCenter));
        Block<MailBlockTreatmentResult>(56f, b => b
            .Text(MailBlockTreatmentResult.DeathCountText, string.Empty, 16f, 8f, W - 32f, 40f, 18f, UiLook.Text));
        Block<MailBlockResourcesBox>(130f, b =>
        {
            // The none text, at 44 to 104, lies within the earned box's 40 to 120, so only one of
            // the two can be shown without an overlap.
            b.Text(MailBlockResourcesBox.TitleText, string.Empty, 16f, 6f, W - 32f, 30f, 18f, UiLook.Primary)
                .Text(MailBlockResourcesBox.NoneText, "$str_ui_mail_scout_resource_none", 16f, 44f, W - 32f, 60f, 18f, UiLook.MutedText, TextAnchor.MiddleCenter);
            b.Element(MailBlockResourcesBox.EarnedBox, box =>
            {
                box.Place(16f, 40f, W - 32f, 80f);
                var x = 0f;
                // Each name gives three part names: food yields sys_reward_resource_food,
                // sys_food_title and sys_food_txt. Whatever looks a cell up has to use the same
                // pattern.
                foreach (var (name, key) in (ReadOnlySpan<(string, string)>)[("food", "$str_point_food"), ("wood", "$str_point_wood"), ("stone", "$str_point_stone"), ("iron", "$str_point_iron")])
                {
                    box.Element("sys_reward_resource_" + name, r => r.Place(x, 0f, 160f, 80f)
                        .Text("sys_" + name + "_title", key, 0f, 0f, 160f, 30f, 16f, UiLook.MutedText, TextAnchor.MiddleCenter)
                        .Text("sys_" + name + "_txt", string.Empty, 0f, 34f, 160f, 36f, 20f, UiLook.Text, TextAnchor.MiddleCenter));
                    // 160 for the cell and 8 for the gap: the cells start at 0, 168, 336 and 504,
                    // and the last ends at 664. A fifth would end at 832, which the box's W - 32
                    // would have to hold.
                    x += 168f;
                }
            });
        });
        // Both rows take the same band, 8 to 104, so the description keeps its place at 110 to 142
        // whichever row is filled.
        Block<MailBlockRewardStackables>(150f, b => b
            .Row(MailBlockRewardStackables.HeroPointList, r => r.Place(16f, 8f, W - 32f, 96f), spacing: 8f)
            .Row(MailBlockRewardStackables.StackableList, r => r.Place(16f, 8f, W - 32f, 96f), spacing: 8f)
            .Text(MailBlockRewardStackables.DescriptionText, string.Empty, 16f, 110f, W - 32f, 32f, 16f, UiLook.MutedText));
        // The column's -42 matches the top padding that Block gives a growing block. The sum and
        // the none text share the right end of the band.
        Block<MailBlockScoutTroops>(0f, b => b
            .Text("sys_scout_troop_title", "$str_ui_mail_scout_troops", 16f, 6f, 300f, 30f, 18f, UiLook.Primary)
            .Element(MailBlockScoutTroops.PreciseSum, s => s.Place(W - 260f, 6f, 244f, 30f)
                .Text(MailBlockScoutTroops.PreciseText, string.Empty, 0f, 0f, 244f, 30f, 18f, UiLook.Text, TextAnchor.MiddleRight))
            .Text(MailBlockScoutTroops.NoneText, "$str_ui_mail_scout_troop_none", W - 260f, 6f, 244f, 30f, 16f, UiLook.MutedText, TextAnchor.MiddleRight)
            .Column(MailBlockScoutTroops.TroopList, c => c.Anchor(new System.Numerics.Vector2(0.5f, 1f)).Pivot(new System.Numerics.Vector2(0.5f, 1f)).Position(0f, -42f).FitContent(), spacing: 4f));
        // Unlike the scouted troops this block has a fixed height: the traps stand in a single
        // row, at the place of the no-trap text, so their number does not change the height.
        Block<MailBlockScoutTraps>(110f, b => b
            .Text("sys_scout_trap_title", "$str_ui_mail_scout_traps", 16f, 6f, 300f, 30f, 18f, UiLook.Primary)
            .Element(MailBlockScoutTraps.TrapCount, c => c.Place(W - 260f, 6f, 244f, 30f)
                .Text(MailBlockScoutTraps.SumText, string.Empty, 0f, 0f, 244f, 30f, 16f, UiLook.Text, TextAnchor.MiddleRight))
            .Text(MailBlockScoutTraps.NoTrapText, "$str_ui_mail_scout_no_trap", 16f, 44f, W - 32f, 50f, 16f, UiLook.MutedText, TextAnchor.MiddleCenter)
            .Row(MailBlockScoutTraps.TrapGrid, r => r.Place(16f, 44f, W - 32f, 50f), spacing: 8f));
        // The decrease line starts at 38, just where the first line ends, so a taller first line
        // would run into it.
        Block<MailBlockProsperity>(70f, b => b
            .Text(MailBlockProsperity.ProsperityText, string.Empty, 16f, 8f, 400f, 30f, 18f, UiLook.Text)
            .Text(MailBlockProsperity.DecreaseText, string.Empty, 16f, 38f, 400f, 28f, 16f, UiLook.Decrease));
        // Title and sum end at 36, inside the 42 kept free for them. A taller heading would need
        // more top padding in Block, which the other growing blocks share.
        Block<MailBlockScoutReinforceInfo>(0f, b => b
            .Text("sys_scout_reinforce_title", "$str_ui_mail_scout_reinforcements", 16f, 6f, 300f, 30f, 18f, UiLook.Primary)
            .Text(MailBlockScoutReinforceInfo.PreciseText, string.Empty, W - 260f, 6f, 244f, 30f, 18f, UiLook.Text, TextAnchor.MiddleRight)
            .Column(MailBlockScoutReinforceInfo.TroopList, c => c.Anchor(new System.Numerics.Vector2(0.5f, 1f)).Pivot(new System.Numerics.Vector2(0.5f, 1f)).Position(0f, -42f).FitContent(), spacing: 4f));
        // Each area holds its texts as children placed from its own corner, so hiding the area
        // hides them together. The places are fixed, so a hidden area leaves its gap: without the
        // privilege line the gold still starts at 90.
        Block<MailBlockPurchaseReceipt>(330f, b => b
            .Text(MailBlockPurchaseReceipt.ThanksText, string.Empty, 16f, 8f, W - 32f, 40f, UiLook.BodySize, UiLook.Text)
            .Element(MailBlockPurchaseReceipt.PrivilegeArea, a => a.Place(16f, 52f, W - 32f, 34f)
                .Text(MailBlockPurchaseReceipt.PrivilegePeriodText, string.Empty, 0f, 0f, W - 32f, 34f, 18f, UiLook.MutedText))
            .Element(MailBlockPurchaseReceipt.GoldArea, a => a.Place(16f, 90f, W - 32f, 68f)
                .Text(MailBlockPurchaseReceipt.PurchasedGoldText, string.Empty, 0f, 0f, W - 32f, 34f, 18f, UiLook.Primary)
                .Text(MailBlockPurchaseReceipt.BenefitGoldText, string.Empty, 0f, 34f, W - 32f, 34f, 18f, UiLook.Increase))
            .Element(MailBlockPurchaseReceipt.RewardArea, a => a.Place(16f, 166f, W - 32f, 150f)
                .Text("sys_reward_title_txt", "$str_ui_mail_purchase_contents", 0f, 0f, W - 32f, 30f, 16f, UiLook.MutedText)
                .Row(MailBlockPurchaseReceipt.RewardGrid, r => r.Place(0f, 36f, W - 32f, 96f), spacing: 8f)));
        Block<MailBlockReturnedAp>(50f, b => b
            .Text("sys_returned_ap_title", "$str_ui_mail_returned_ap", 16f, 8f, 300f, 34f, 18f, UiLook.MutedText)
            .Text(MailBlockReturnedAp.AmountText, string.Empty, W - 216f, 8f, 200f, 34f, 18f, UiLook.Text, TextAnchor.MiddleRight));
        // The button has to come before the column. Added after it, the button would be the part
        // left in the layout, the column would be ignored, and the block would no longer grow with
        // its options.
        Block<MailBlockScoutOptions>(0f, b => b
            .Text("sys_scout_options_title", "$str_ui_mail_scout_options", 16f, 6f, 300f, 30f, 18f, UiLook.Primary)
            .Button(MailBlockScoutOptions.CompareButton, "$str_ui_mail_compare", x => x.Place(W - 176f, 4f, 160f, 36f), UiLook.SecondaryButton)
            .Column(MailBlockScoutOptions.Area, c => c.Anchor(new System.Numerics.Vector2(0.5f, 1f)).Pivot(new System.Numerics.Vector2(0.5f, 1f)).Position(0f, -46f).FitContent(), spacing: 4f));
        // The rewards end at 146 and the button takes 156 to 216 of the 230, beside the place
        // shared by the remaining time and the all-received line.
        Block<MailBlockAdditionalRewards>(230f, b => b
            .Element(MailBlockAdditionalRewards.Announcement, a => a.Place(16f, 6f, W - 32f, 40f)
                .Text(MailBlockAdditionalRewards.AnnouncementText, string.Empty, 0f, 0f, W - 32f, 40f, 18f, UiLook.Text))
            .Row(MailRewardReceiving.RewardList, r => r.Place(16f, 50f, W - 32f, 96f), spacing: 8f)
            .Text(MailRewardReceiving.RemainTime, string.Empty, 16f, 164f, 360f, 30f, 16f, UiLook.MutedText)
            .Text(MailRewardReceiving.AllReceived, "$str_ui_mail_all_reward_received", 16f, 164f, 360f, 30f, 16f, UiLook.MutedText)
            .ActionButton(MailRewardReceiving.ReceiveButton, "sys_receive_txt", "$str_ui_mail_receive", UiLook.PrimaryButton, 180f, x => x.Place(W - 196f, 156f, 180f, 60f)));
        MailBattleBlockTemplates.Register();
    }

    // A block of no fixed height grows with its list, its last part: its top band is 42 high, where its other parts (a
    // title, a sum, a button) stand at their own places, out of the list's layout, which would squeeze a button to
    // nothing.
    internal static void Block<T>(float height, Action<ObjectBuilder> content)
        where T : SubUiBehaviour =>
        TemplateRegistry.Register(Row(typeof(T).Name), b =>
        {
            // For a growing block the height set here is 0, and FitContent below supplies the real
            // one.
            b.With<T>().Size(W, height).With<Image>(i => i.Color = UiLook.Panel);
            if (height > 0f)
            {
                // A layout group asks for a preferred size, so the fixed height is given a second
                // time here.
                b.Layout(preferredWidth: W, preferredHeight: height);
            }
            else
            {
                // The padding is left, right, top, bottom. With a list 100 high the block becomes
                // 42 + 100 + 8 = 150.
                b.Layout(preferredWidth: W).ColumnLayout(4f, new RectOffset(8, 8, 42, 8)).FitContent();
            }

            content(b);
            if (height <= 0f)
            {
                // This has to follow content, since the children exist only then. Of the scouted
                // troops' four parts, the title, the sum and the none text are ignored and the
                // column alone is laid out. A part that already has a LayoutElement keeps it and
                // only gets the flag.
                foreach (var part in b.Object.Children.SkipLast(1))
                {
                    (part.GetComponent<LayoutElement>() ?? part.AddComponent<LayoutElement>()).IgnoreLayout = true;
                }
            }
        });

    /// <summary>
    /// Used as both anchor and pivot, this ties a child's own top left corner to that of the block.
    /// </summary>
    internal static readonly System.Numerics.Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// From this corner x turns negative too to move inwards, as in the hero set's -8, -8.
    /// </summary>
    internal static readonly System.Numerics.Vector2 TopRight = new(1f, 1f);
}
