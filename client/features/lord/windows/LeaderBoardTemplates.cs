/*
 * Builds the object tree of the leaderboard window, which LeaderBoard then drives. Register passes
 * Board to the shared window template; Board adds the scope switches and turns the two card tables
 * into cards under one running place number, which Place converts into a grid position. Object
 * names come from the constants of LeaderBoard and the entry classes, so both sides refer to the
 * same objects. Each entry gets its ranking here, but its kingdom number and the call to Open come
 * from LeaderBoard's redraw.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.UI;

/// <summary>The leaderboard: the kingdom and world switches and a card per ranking, players' first, then alliances'.</summary>
[TemplateSet]
public static class LeaderBoardTemplates
{
    public const float CardWidth = 250f;
    public const float CardHeight = 230f;

    /// <summary>The players' rankings with a card, in their order on the board, and the title of each.</summary>
    public static readonly (OrderByType OrderBy, string Title)[] LordCards =
    [
        (OrderByType.Power, "$str_ui_common_individual_power"),
        (OrderByType.KillCount, "$str_ui_common_individual_kill"),
        (OrderByType.LordLevel, "$str_ui_common_lord_level"),
        (OrderByType.CastleLevel, "$str_ui_col_castle_level"),
        (OrderByType.GuardianLevel, "$str_ui_common_guardian_level"),
        (OrderByType.HeroesGrade, "$str_ui_common_hero_grade"),
    ];

    /// <summary>
    /// These follow the player cards in one shared numbering: after six player rankings they take
    /// places 6 and 7.
    /// </summary>
    public static readonly (OrderByType OrderBy, string Title)[] AllianceCards =
    [
        (OrderByType.AlliancePower, "$str_ui_common_alliance_power"),
        (OrderByType.AllianceKillCount, "$str_ui_common_alliance_kill"),
    ];

    /// <summary>
    /// The grid is fitted to this size: the insets leave the list 1052 by 480. Four columns take 3
    /// * 263 + 250 = 1039 and two rows take 242 + 230 = 472, so a ninth card would start at 484,
    /// below the list.
    /// </summary>
    private static readonly Vector2 Size = new(1100f, 640f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register() =>
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Window, "leader_board"), b => SettingsTemplates.Window(b, "$str_ui_leader_board", Size, Board));

    /// <summary>The name of the card at a place of the board.</summary>
    public static string CardName(int place) => "sys_card_" + place;

    private static void Board(ObjectBuilder p)
    {
        p.Text(LeaderBoard.KingdomNumberText, string.Empty, 900f, 76f, 176f, 40f, null, UiLook.Primary, TextAnchor.MiddleRight)
            .Row("sys_scope_tabs", tabs =>
            {
                tabs.Anchor(TopLeft).Pivot(TopLeft).Size(500f, 48f).Position(24f, -72f);
                tabs.With<ToggleGroup>();
                // The kingdom scope starts on. LeaderBoard reads only the world switch to choose
                // between 0 and the player's kingdom number, and derives the mark names from these
                // switch names by replacing "_tgl".
                Scope(tabs, LeaderBoard.KingdomToggle, "$str_ui_rank_kingdom", on: true);
                Scope(tabs, LeaderBoard.WorldToggle, "$str_ui_rank_world", on: false);
            }, spacing: UiLook.Gap)
            .Element(LeaderBoard.CardList, list =>
            {
                // The top inset of 136 clears the switches, which end at 72 + 48 = 120, and leaves
                // a gap of 16.
                list.Stretch().Offsets(new Vector2(24f, 24f), new Vector2(-24f, -136f));
                var place = 0;
                foreach (var (orderBy, title) in LordCards)
                {
                    // A fresh variable for each pass: the lambda captures it and keeps its own
                    // number, whereas capturing the counter would tie it to later increments.
                    var at = place++;
                    list.Element(CardName(at), c => LordCard(Place(c, at), orderBy, title));
                }

                foreach (var (orderBy, title) in AllianceCards)
                {
                    var at = place++;
                    list.Element(CardName(at), c => AllianceCard(Place(c, at), orderBy, title));
                }
            });
    }

    /// <summary>A scope's switch with its mark: the lit one shows while the switch is on, the dim one while it is off.</summary>
    private static void Scope(ObjectBuilder tabs, string name, string text, bool on) =>
        tabs.Toggle(name, text, t => t.Layout(preferredWidth: 240f).With<Toggle>(toggle => toggle.IsOn = on)
            .PlaceholderImage(LeaderBoard.MarkName(name, lit: true), LeaderBoard.MarkPath(name, lit: true), ScopeMark, textSize: 6f)
            .PlaceholderImage(LeaderBoard.MarkName(name, lit: false), LeaderBoard.MarkPath(name, lit: false), ScopeMark, textSize: 6f), UiLook.Style, grouped: true);

    /// <summary>
    /// The mark ignores pointer hits, so a click on it still reaches the switch beneath.
    /// </summary>
    private static void ScopeMark(ObjectBuilder mark) =>
        mark.Anchor(new Vector2(1f, 0.5f)).Size(28f, 28f).Position(-24f, 0f).With<Image>(img => img.RaycastTarget = false);

    /// <summary>
    /// Rows hold four cards, and y is negative because places run down from the top edge. Place 5
    /// is column 5 % 4 = 1 and row 5 / 4 = 1, giving x = 263 and y = -242.
    /// </summary>
    private static ObjectBuilder Place(ObjectBuilder card, int place) =>
        card.Anchor(TopLeft).Pivot(TopLeft).Size(CardWidth, CardHeight).Position((place % 4) * (CardWidth + 13f), -(place / 4) * (CardHeight + 12f));

    /// <summary>
    /// The full-card button is added before the picture button, so the smaller one lies over it and
    /// can take its own clicks. The thumbnail ignores pointer hits for the same reason.
    /// </summary>
    private static void LordCard(ObjectBuilder c, OrderByType orderBy, string title) => c
        .With<LordLeaderBoardLordEntry>(e => e.OrderByType = orderBy)
        .Button(LordLeaderBoardLordEntry.Button, string.Empty, b => b.Stretch(), UiLook.SecondaryButton)
        .Text("sys_title_txt", title, 8f, 8f, CardWidth - 16f, 36f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleCenter)
        .Button(LordLeaderBoardLordEntry.LordButton, string.Empty, b => b.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(100f, 100f).Position(0f, -50f)
            .LoadedPicture(LordLeaderBoardLordEntry.ThumbnailImage, i => i.Stretch(4f).With<Image>(img => img.RaycastTarget = false)), UiLook.SecondaryButton)
        .Text(LordLeaderBoardLordEntry.NameText, string.Empty, 8f, 156f, CardWidth - 16f, 32f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
        .Text(LordLeaderBoardLordEntry.KingdomIcon, "*", 80f, 190f, 20f, 30f, UiLook.SmallSize, UiLook.Primary)
        .Text(LordLeaderBoardLordEntry.KingdomText, string.Empty, 100f, 190f, 80f, 30f, UiLook.SmallSize, UiLook.MutedText);

    /// <summary>
    /// Unlike a player's card, this one adds no separate button over its picture. The mark spans 50
    /// to 150 from the top, as the player's picture does, so the names at 156 line up across both
    /// kinds.
    /// </summary>
    private static void AllianceCard(ObjectBuilder c, OrderByType orderBy, string title) => c
        .With<LordLeaderBoardAllianceEntry>(e => e.OrderByType = orderBy)
        .Button(LordLeaderBoardAllianceEntry.Button, string.Empty, b => b.Stretch(), UiLook.SecondaryButton)
        .Text("sys_title_txt", title, 8f, 8f, CardWidth - 16f, 36f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleCenter)
        .Template(BlockTemplates.Path<BaseAllianceMark>(), m => m.Named(LordLeaderBoardAllianceEntry.Mark).Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(86f, 100f).Position(0f, -50f))
        .Text(LordLeaderBoardAllianceEntry.NameText, string.Empty, 8f, 156f, CardWidth - 16f, 32f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
        .Text(LordLeaderBoardAllianceEntry.KingdomIcon, "*", 80f, 190f, 20f, 30f, UiLook.SmallSize, UiLook.Primary)
        .Text(LordLeaderBoardAllianceEntry.KingdomText, string.Empty, 100f, 190f, 80f, 30f, UiLook.SmallSize, UiLook.MutedText);
}
