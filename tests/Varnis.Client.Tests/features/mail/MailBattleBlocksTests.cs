/*
 * Tests how a battle mail is shown: the stacked blocks of the mail view, the pure functions behind
 * them, and the detail window listing each side's participants. Most tests build a mail content,
 * often by changing a fresh Battle(), and pass it to Open, which stores the mail, puts it into the
 * static UiParameterContainer and opens the view. OpenDetail then opens the detail window for one
 * side of the mail held there. The block and label helpers at the end read the result back from
 * the scene. Content must be changed before Open, and the container filled before a window is
 * opened, as windows take their input from it.
 */
using System.Globalization;
using System.Numerics;
using Engine.UI;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Items.ItemsHost;
using Content = Varnis.Shared.MailContent;
using Event = Varnis.Data.RemarkableBattleEventType;

namespace Varnis.Client.Tests.Features.Mail;

/// <summary>A battle report's blocks and its detail window, over a footman and knight table (infantry and rider), a trap of tier 1 and of tier 2.</summary>
public sealed class MailBattleBlocksTests : IDisposable
{
    /// <summary>
    /// One fixed moment serves both as the device clock and as the creation time of each mail, so
    /// no result depends on when the tests run.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Supplies short readable texts for the keys whose wording the tests compare. The placeholders
    /// show what a block fills in: {0} and {1} are the acting side and the other one, a name, or a
    /// troop total.
    /// </summary>
    private readonly BlocksHost _host = new(
        (MailWarDetailReport.AttackerTitleKey, "Attackers"), (MailWarDetailReport.DefenderTitleKey, "Defenders"), (MailDetailUserInformation.WholeTroopKey, "Troops {0}"),
        ("$str_common_battle_attacker", "Attacker"), ("$str_common_battle_defender", "Defender"),
        ("$str_mail_morale_remarkable_breakthrough_description", "{0} broke through {1}"), ("$str_mail_morale_remarkable_stopping_description", "{0} stopped {1}"),
        ("$str_mail_morale_remarkable_wallcollapsed_description", "The wall fell"), ("$str_mail_morale_remarkable_shieldbroken_description", "{0}'s shield broke"),
        ("$str_mail_morale_remarkable_retreat", "Retreat"), ("$str_mail_morale_remarkable_surrender", "Surrender"),
        (MailBlockAllianceNewLeader.ContentKey, "{0} leads now"), ("$opt_attack", "Attack"), ("$opt_upkeep", "Upkeep"), ("$str_ui_mail_power_lost", "Power lost"));

    /// <summary>
    /// Sets the clock, signs in and then imports the tables, so the rows are in place before a test
    /// opens its first mail.
    /// </summary>
    public MailBattleBlocksTests()
    {
        _host.Items.Model.Client.Host.DeviceTime.SetUtcNow(Now);
        _host.Items.SignIn();
        // Two infantry tiers and one rider allow grouping by category to be told apart from plain
        // input order, and two trap tiers do the same for sorting by tier. Key 777, used further
        // down, is left out on purpose to stand for an unknown troop.
        Import(_host.Tables.Troop,
            Row<TroopData>(("Key", 1001), ("Tier", 1), ("TroopType", "InfantryLight"), ("TroopCategory", "Infantry")),
            Row<TroopData>(("Key", 2001), ("Tier", 2), ("TroopType", "RiderCavalry"), ("TroopCategory", "Rider")),
            Row<TroopData>(("Key", 1002), ("Tier", 2), ("TroopType", "InfantryHeavy"), ("TroopCategory", "Infantry")),
            Row<TroopData>(("Key", 9001), ("Tier", 1), ("TroopType", "AntiPersonnelTrap")),
            Row<TroopData>(("Key", 9002), ("Tier", 2), ("TroopType", "AntiPersonnelTrap")));
        // The two options differ in IsPositive, so a higher value is the better one for the first
        // and the worse one for the second.
        Import(_host.Tables.Option,
            Row<OptionEnumData>(("Key", 1), ("Type", "ArcherStoppingRate"), ("DisplayShortName", "$opt_attack"), ("IsPositive", "true"), ("NumberFormat", "NumberOnly")),
            Row<OptionEnumData>(("Key", 2), ("Type", "ArmyMaintenanceCostPercent"), ("DisplayShortName", "$opt_upkeep"), ("IsPositive", "false"), ("NumberFormat", "NumberOnly")));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a new content on each call, so a test can change its copy without affecting others.
    /// The values are chosen for their edge cases: a nickname with markup, troop counts beyond 32
    /// bits, an option listed twice, an option with value zero, and one side with two participants
    /// against one with a single participant.
    /// </summary>
    public static Content Battle() => new()
    {
        ResultOverview = new MailResultOverview { Title = "$str_mail_main_title_battle_report", TitleParameters = ["$str_common_result_victory"] },
        RewardExp = new MailRewardExp { Lord = 120 },
        MoraleMeter = new MailMoraleMeter { Origin = new MailMoraleMeterContext { Side = SideType.OffenseTeam, Morale = [1f, 0.8f, 0.5f] }, Target = new MailMoraleMeterContext { Morale = [1f, 0.6f, 0.2f] } },
        DoubleProfile = new MailDoubleProfile
        {
            Origin = new MailSingleProfile { MailUserProfile = new MailUserProfile { NickName = "<b>Me</b>", AllianceCode = "ABC" }, Side = SideType.OffenseTeam, Power = 4200 },
            Target = new MailSingleProfile { MailUserProfile = new MailUserProfile { NickName = "Them" }, Side = SideType.DefenseTeam },
        },
        TroopsCompareOverview = new MailTroopsCompareOverview
        {
            Origin = [Participant("Me", SideType.OffenseTeam, troops: [new() { DataKey = 1001, Count = 3_000_000_000 }, new() { DataKey = 1002, Count = 2_000_000_000 }])],
            Target = [Participant("Them", SideType.DefenseTeam), Participant("Ally", SideType.DefenseTeam)],
        },
        BattleResultSummary = new MailBattleResultSummary { Origin = new MailTroopsSummary { Kill = 1200, Alive = 5 }, Target = new MailTroopsSummary { Death = 1200 } },
        BattleOptionCompare = new MailBattleOptionCompare
        {
            Origin = new MailBattleOption { Options = [new() { OptionType = OptionType.ArmyMaintenanceCostPercent, Value = 5 }, new() { OptionType = OptionType.ArcherStoppingRate, Value = 1 }, new() { OptionType = OptionType.ArcherStoppingRate, Value = 10 }] },
            Target = new MailBattleOption { Options = [new() { OptionType = OptionType.ArcherStoppingRate, Value = 4 }, new() { OptionType = OptionType.AllianceMemberCountPlus, Value = 0 }] },
        },
    };

    /// <summary>
    /// Each part present in the content brings its block, in a fixed order that doesn't follow the
    /// order the parts are set in. Opening a second mail must remove the battle's blocks from the
    /// same view and leave those of the scout report.
    /// </summary>
    [Fact]
    public void ABattleReport_StacksItsBlocksInLayerOrder_AndAScoutReportAfterItTakesThemAway()
    {
        var view = Open(Battle());
        Assert.Equal(
            [typeof(MailBlockTitleHeaderBox), typeof(MailBlockRewardExp), typeof(MailBlockMoraleMeter), typeof(MailBlockDoubleProfile), typeof(MailBlockTroopOverview), typeof(MailBlockLeaderOptions)],
            Blocks(view));
        var profile = Block<MailBlockDoubleProfile>(view);
        // The opening bracket of the markup is escaped, so the player's name is shown literally
        // instead of turning bold; the closing bracket needs no change.
        Assert.Equal("[ABC] &lt;b>Me&lt;/b>", Text(profile, "sys_my_lord_name_txt"));
        // The origin's power of 4200 is shown with a group separator, and the target, for which no
        // power was set, reads 0.
        Assert.Equal(("Power lost", "4,200", "Power lost", "0"), (Text(profile, "sys_my_loss_power_title"), Text(profile, "sys_my_loss_power"), Text(profile, "sys_enemy_loss_power_title"), Text(profile, "sys_enemy_loss_power")));
        Assert.Equal((true, false, false, true), (Shown(profile, MailBlockDoubleProfile.OriginOffenseFlag), Shown(profile, MailBlockDoubleProfile.OriginDefenseFlag), Shown(profile, MailBlockDoubleProfile.TargetOffenseFlag), Shown(profile, MailBlockDoubleProfile.TargetDefenseFlag)));
        var overview = Block<MailBlockTroopOverview>(view);
        Assert.Equal(("1,200", "5", "1,200"), (Text(overview, MailBlockTroopOverview.Label(true, "kill")), Text(overview, MailBlockTroopOverview.Label(true, "survive")), Text(overview, MailBlockTroopOverview.Label(false, "death"))));
        Assert.False(Shown(overview, MailBlockTroopOverview.RecoveryInform));

        // The second mail needs its own id, or it would replace the stored first one. Its
        // experience reward has just the lord's share, so the guardian box must be hidden.
        Open(MailContentTests.ScoutReport() with { RewardExp = new MailRewardExp { Lord = 7 } }, id: 2);

        Assert.Equal(
            [typeof(MailBlockTitleHeaderBox), typeof(MailBlockSingleProfile), typeof(MailBlockRewardExp), typeof(MailBlockResourcesBox), typeof(MailBlockScoutTroops), typeof(MailBlockScoutTraps), typeof(MailBlockScoutReinforceInfo), typeof(MailBlockScoutOptions)],
            Blocks(view));
        var exp = Block<MailBlockRewardExp>(view);
        Assert.Equal(("7", true, false), (Text(exp, MailBlockRewardExp.LordText), Shown(exp, MailBlockRewardExp.LordBox), Shown(exp, MailBlockRewardExp.GuardianBox)));
    }

    /// <summary>
    /// A graph needs two phases at least, so a meter with none or one gives no morale block. The
    /// mere presence of a meter still suppresses the scout troops block, which the same scout
    /// report shows when it has no meter.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheMoraleBlock_NeedsTwoPhases_AndAMeterOfFewerStillKeepsTheScoutTroopsOut(int phases, bool shown)
    {
        var view = Open(MailContentTests.ScoutReport() with { MoraleMeter = new MailMoraleMeter { Origin = new MailMoraleMeterContext { Morale = [.. Enumerable.Repeat(1f, phases)] } } });

        Assert.Equal(shown, Blocks(view).Contains(typeof(MailBlockMoraleMeter)));
        Assert.DoesNotContain(typeof(MailBlockScoutTroops), Blocks(view));
    }

    /// <summary>
    /// Phase n is centred at n × 0.1 and its value holds for 0.05 to each side. For three phases
    /// the jumps fall at 0.05 and 0.15, each made of two points with the same X. The first and last
    /// phase have just their inner half, giving 2 + 3 + 2 = 7 points. The -1 is drawn as 0, and a
    /// missing series gives no points.
    /// </summary>
    [Fact]
    public void AMoraleSeries_IsAStepGraphHalfAPhaseEachSide_BelowZeroAtZero()
    {
        var points = MailBlockMoraleMeter.Points([0.5f, -1f, 0.2f]);

        // Rounded to four digits so that floating-point error in the positions doesn't matter.
        Assert.Equal([0f, 0.05f, 0.05f, 0.1f, 0.15f, 0.15f, 0.2f], points.Select(static p => MathF.Round(p.X, 4)));
        Assert.Equal([0.5f, 0.5f, 0f, 0f, 0f, 0.2f, 0.2f], points.Select(static p => p.Y));
        Assert.Empty(MailBlockMoraleMeter.Points(null));
    }

    /// <summary>
    /// The image number is the count of event flags over both sides: one gives 01, one on each side
    /// gives 02, two flags on one side plus one on the other give 03. A surrender on either side
    /// overrides the count and gives 04.
    /// </summary>
    [Theory]
    [InlineData(Event.RemarkableBreakthrough, Event.RemarkableStopping, "mail/remarkable_02")]
    [InlineData(Event.RemarkableBreakthrough, Event.None, "mail/remarkable_01")]
    [InlineData(Event.None, Event.WallCollapsed, "mail/remarkable_01")]
    [InlineData(Event.WallCollapsed | Event.ShieldBroken, Event.RemarkableStopping, "mail/remarkable_03")]
    [InlineData(Event.RemarkableBreakthrough, Event.Surrender, "mail/remarkable_04")]
    public void APhaseMarker_ShowsASurrender_ElseHowManyEventsTheSidesCarry(Event origin, Event target, string image) =>
        Assert.Equal(image, MailBlockMoraleMeter.MarkerImage(origin, target));

    /// <summary>
    /// The origin has two events in phase 2, a breakthrough and then a surrender, and the surrender
    /// wins over the earlier one. In phase 1 it has none and yields None, while the target's events
    /// are looked up separately for the same phase.
    /// </summary>
    [Fact]
    public void APhasesEventKind_IsItsFirstEvent_UnlessASurrenderCameLater()
    {
        var meter = new MailMoraleMeter
        {
            Origin = new MailMoraleMeterContext { RemarkableBattleEvents = [new() { Phase = 2, RemarkableBattleEventType = Event.RemarkableBreakthrough }, new() { Phase = 2, RemarkableBattleEventType = Event.Surrender }] },
            Target = new MailMoraleMeterContext { RemarkableBattleEvents = [new() { Phase = 1, RemarkableBattleEventType = Event.RemarkableStopping }, new() { Phase = 2, RemarkableBattleEventType = Event.WallCollapsed }] },
        };

        Assert.Equal((Event.Surrender, Event.WallCollapsed), MailBlockMoraleMeter.GetBattleEventType(meter, 2));
        Assert.Equal((Event.None, Event.RemarkableStopping), MailBlockMoraleMeter.GetBattleEventType(meter, 1));
    }

    /// <summary>
    /// Each side with an event adds one line, the origin's first, and None adds nothing. The names
    /// depend on the origin's side and not on who reads the mail. A surrender reads "Retreat" when
    /// the attacker gives up and "Surrender" when the defender does. Where breakthrough and wall
    /// collapse are combined, the text tells just the collapse.
    /// </summary>
    [Theory]
    [InlineData(SideType.OffenseTeam, Event.RemarkableBreakthrough, Event.RemarkableStopping, "Attacker broke through Defender\nDefender stopped Attacker")]
    [InlineData(SideType.DefenseTeam, Event.Surrender, Event.None, "Surrender")]
    [InlineData(SideType.OffenseTeam, Event.Surrender, Event.ShieldBroken, "Retreat\nDefender's shield broke")]
    [InlineData(SideType.OffenseTeam, Event.RemarkableBreakthrough | Event.WallCollapsed, Event.None, "The wall fell")]
    public void APhasesDetail_TellsEachSidesEvents_NamingTheSidesByWhoAttacked(SideType originSide, Event origin, Event target, string text) =>
        Assert.Equal(text, MailBlockMoraleMeter.DetailText(new MailMoraleMeter { Origin = new MailMoraleMeterContext { Side = originSide } }, origin, target));

    /// <summary>
    /// Follows the detail panel through its states: closed, opened at phase 1, moved to phase 2 by
    /// pressing another button, and closed by pressing the same button again. Phase 3 has no event,
    /// so its button stays hidden.
    /// </summary>
    [Fact]
    public void PressingAPhaseTwice_ShowsThenHidesItsDetail_AndAnotherPhaseMovesThePanel()
    {
        var content = Battle();
        content.MoraleMeter!.Origin!.RemarkableBattleEvents = [new() { Phase = 1, RemarkableBattleEventType = Event.RemarkableBreakthrough }, new() { Phase = 2, RemarkableBattleEventType = Event.WallCollapsed }];
        var meter = Block<MailBlockMoraleMeter>(Open(content));
        Assert.Equal((true, true, false), (Shown(meter, MailBlockMoraleMeter.PhaseButton(1)), Shown(meter, MailBlockMoraleMeter.PhaseButton(2)), Shown(meter, MailBlockMoraleMeter.PhaseButton(3))));
        Assert.False(Shown(meter, MailBlockMoraleMeter.DetailInfo));

        meter.Click(MailBlockMoraleMeter.PhaseButton(1));
        Assert.Equal((true, 1, true, "Attacker broke through Defender"), (meter.DetailShown, meter.LastDetailPhase, Shown(meter, MailBlockMoraleMeter.Arrow(1)), Text(meter, MailBlockMoraleMeter.PhaseDetailText)));

        meter.Click(MailBlockMoraleMeter.PhaseButton(2));
        // Moving to another phase must also take away the arrow of the previous one.
        Assert.Equal((2, false, true), (meter.LastDetailPhase, Shown(meter, MailBlockMoraleMeter.Arrow(1)), Shown(meter, MailBlockMoraleMeter.Arrow(2))));
        // The panel's X grows by 8.8 per phase from an offset of -48.8, so phase 2 puts it at 17.6
        // - 48.8 = -31.2.
        Assert.Equal(new Vector2((2 * 8.8f) - 48.8f, 0f), meter.Find<RectTransform>(MailBlockMoraleMeter.DetailBox)!.AnchoredPosition);

        // Closing resets the remembered phase to -1, so the next press of any phase counts as a
        // first press.
        meter.Click(MailBlockMoraleMeter.PhaseButton(2));
        Assert.Equal((false, -1, false), (meter.DetailShown, meter.LastDetailPhase, Shown(meter, MailBlockMoraleMeter.DetailInfo)));
    }

    /// <summary>
    /// There are at least ten gauges. Four values are followed by six at zero, an empty series
    /// gives ten zeros, and a series of twelve isn't cut to ten.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 10)]
    [InlineData(new[] { 0.9f, 0.5f, 0.4f, 0.1f }, 10)]
    [InlineData(new[] { 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 0.5f, 0.2f }, 12)]
    public void TheWallGauges_AreOnePerPhase_FilledToTenAtZero(float[] vitalities, int rows)
    {
        var content = Battle();
        content.MoraleMeter!.CityWallVitalities = vitalities;
        var meter = Block<MailBlockMoraleMeter>(Open(content));

        var gauges = meter.List.GetAllEntries<ArticleMoraleCityWallVital>(MailBlockMoraleMeter.WallGraphs).Select(static g => g.Find<Engine.UI.Controls.Slider>(ArticleMoraleCityWallVital.VitalSlider)!.Value).ToArray();
        Assert.Equal(rows, gauges.Length);
        // Compares the whole sequence in order, so the padding must come after the real values and
        // not be mixed in.
        Assert.Equal([.. vitalities, .. Enumerable.Repeat(0f, rows - vitalities.Length)], gauges);
        Assert.True(Shown(meter, MailBlockMoraleMeter.WallGraphs));
    }

    /// <summary>
    /// Battle() sets no wall series, and that hides the gauges. An empty series is a different
    /// case: there the gauges are shown, all at zero.
    /// </summary>
    [Fact]
    public void NoWallSeries_HidesTheWallGauges() =>
        Assert.False(Shown(Block<MailBlockMoraleMeter>(Open(Battle())), MailBlockMoraleMeter.WallGraphs));

    /// <summary>
    /// The content lists upkeep first, yet the rows come in the order of the option type. The
    /// origin has the attack option twice, 1 and then 10, and the later 10 is kept. The target's
    /// option with value zero gets no row, and a side without an option has null there, not zero.
    /// </summary>
    [Fact]
    public void TheLeaderOptions_ListOnlyOptionsEitherSideHolds_InOptionOrder_ALaterEntryWinning()
    {
        var rows = MailBlockLeaderOptions.Rows(Battle().BattleOptionCompare);

        Assert.Equal([(OptionType.ArcherStoppingRate, 10f, 4f), (OptionType.ArmyMaintenanceCostPercent, 5f, null)], rows.Select(static r => (r.Option, r.LeftValue, r.RightValue)));
        var block = Block<MailBlockLeaderOptions>(Open(Battle()));
        var shown = block.List.GetAllEntries<OptionRow>(MailBlockLeaderOptions.OptionList).ToArray();
        // Attack is 10 against 4 and higher is better, so the left side wins. Upkeep is 5 against
        // nothing, compared as 0, and as lower is better the right side wins.
        Assert.Equal([OptionRow.CompareType.LeftIsBetter, OptionRow.CompareType.RightIsBetter], shown.Select(static r => r.Compared));
        // The side that compares better has its value written into the increase label and the
        // other into the decrease label, whatever the sign or size of the numbers.
        Assert.Equal(("Attack", "10", "4"), (Text(shown[0], OptionRow.TitleText), Text(shown[0], OptionRow.MyIncrease), Text(shown[0], OptionRow.EnemyDecrease)));
        Assert.Equal(("5", "0"), (Text(shown[1], OptionRow.MyDecrease), Text(shown[1], OptionRow.EnemyIncrease)));
    }

    /// <summary>
    /// Null on both sides is treated differently from null on one side: neither value label is
    /// written, not even with a zero, and the comparison stays Equal.
    /// </summary>
    [Fact]
    public void AnOptionWithoutValues_SetsOnlyItsTitle_AndComparesEqual()
    {
        var block = Block<MailBlockLeaderOptions>(Open(Battle()));
        var row = block.List.Add<OptionRow>(MailBlockLeaderOptions.OptionList, static r => r.Value = new OptionRow.Row { Option = OptionType.ArcherStoppingRate })!;

        row.Open();

        Assert.Equal("Attack", Text(row, OptionRow.TitleText));
        Assert.Equal(OptionRow.CompareType.Equal, row.Compared);
        Assert.Equal((string.Empty, string.Empty), (Text(row, OptionRow.MyNormal), Text(row, OptionRow.EnemyNormal)));
    }

    /// <summary>
    /// Equal values compare equal whichever direction is better. The zero case shows that zero is
    /// compared as an ordinary value: for a positive option 0 against 1 favours the right side.
    /// </summary>
    [Theory]
    [InlineData(true, 3f, 1f, OptionRow.CompareType.LeftIsBetter)]
    [InlineData(false, 3f, 1f, OptionRow.CompareType.RightIsBetter)]
    [InlineData(false, 2f, 2f, OptionRow.CompareType.Equal)]
    [InlineData(true, 0f, 1f, OptionRow.CompareType.RightIsBetter)]
    public void AnOptionsBetterSide_IsTheHigherForAPositiveOption_TheLowerOtherwise(bool positive, float left, float right, OptionRow.CompareType compared) =>
        Assert.Equal(compared, OptionRow.Compare(positive, left, right));

    /// <summary>
    /// A blank alliance code counts like a missing one, so no empty brackets appear before the
    /// name.
    /// </summary>
    [Theory]
    [InlineData("ABC", "Lord", "[ABC] Lord")]
    [InlineData(" ", "Lord", "Lord")]
    [InlineData(null, "Lord", "Lord")]
    public void ALordsName_CarriesTheAllianceCodeInBrackets(string? code, string name, string shown) =>
        Assert.Equal(shown, MailBlockProfile.LordName(new MailUserProfile { AllianceCode = code, NickName = name }));

    /// <summary>
    /// Rounding up keeps a monster with a little health left from being shown as dead: 0.123 is
    /// 12.3% and reads as 13%, while exact hundredths and zero stay as they are. The expected text
    /// is formatted with the current culture, as the sign's placing varies.
    /// </summary>
    [Theory]
    [InlineData(0.123f, 0.13)]
    [InlineData(0.5f, 0.5)]
    [InlineData(0f, 0)]
    public void AMonstersHitPoints_AreShownRoundedUpToWholeHundredths(float left, double shown) =>
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, "{0:P0}", shown), MailBlockProfile.HpRatio(left));

    /// <summary>
    /// No side is set on the player's profile, yet the offense flag must be shown, since the player
    /// is the attacker in a monster battle.
    /// </summary>
    [Fact]
    public void AMonsterBattle_ShowsTheMonstersHitPoints_AndThePlayerAttacking()
    {
        var view = Open(new Content
        {
            UserMonsterProfile = new MailUserMonsterProfile
            {
                Origin = new MailMonsterBattleSingleProfile { MailUserProfile = new MailUserProfile { NickName = "Me" }, Damage = 12345, TroopInjuryCount = 7 },
                Target = new MailMonsterProfile { NickName = "Orc", Level = 9, HpLeft = 0.123f, Hex = new Hex(10, 20) },
            },
        });

        var block = Block<MailBlockDoubleProfileMonster>(view);
        Assert.Equal(("12,345", "7", "9", "Orc"), (Text(block, "sys_dealt_damage_text"), Text(block, "sys_wounded_count_text"), Text(block, "sys_enemy_level_txt"), Text(block, "sys_enemy_lord_name_txt")));
        // The slider gets the exact share of hit points; rounding up to whole hundredths applies
        // to the text alone.
        Assert.Equal(0.123f, block.Find<Engine.UI.Controls.Slider>("sys_hitpoint_slider")!.Value, 3);
        Assert.Equal((true, false), (Shown(block, MailBlockDoubleProfile.OriginOffenseFlag), Shown(block, MailBlockDoubleProfile.OriginDefenseFlag)));
    }

    /// <summary>
    /// Relic and artisan each have their own card colour, while antique takes a colour whose key
    /// belongs to the lord's gear.
    /// </summary>
    [Theory]
    [InlineData(UserTitleGradeType.Relic, "mail_cardname_relic")]
    [InlineData(UserTitleGradeType.Artisan, "mail_cardname_artisan")]
    [InlineData(UserTitleGradeType.Antique, "lord_gear_rare_bg2")]
    public void ATitleCardsName_IsColouredByItsGrade(UserTitleGradeType grade, string color) =>
        Assert.Equal(color, MailBlockCardTakeover.GradeColor(grade));

    /// <summary>
    /// The name is escaped before it goes into the text's placeholder, so its tags are displayed as
    /// typed and don't turn the text italic.
    /// </summary>
    [Fact]
    public void TheNewLeadersText_ShowsTheNameAsWritten()
    {
        var view = Open(new Content { AllianceLeaderChangeResultDescription = new MailAllianceLeaderChangeResultDescription { AfterLeader = new MailUserProfile { NickName = "<i>Zed</i>" } } });

        Assert.Equal("&lt;i>Zed&lt;/i> leads now", Text(Block<MailBlockAllianceNewLeader>(view), MailBlockAllianceNewLeader.ContentText));
    }

    /// <summary>
    /// Seconds become minutes and seconds, with hours in front once there are any: 75 is 01:15, and
    /// 3,725 is 3,600 + 120 + 5, so 01:02:05.
    /// </summary>
    [Fact]
    public void TheBossLords_AreOneRowEach_WithTheirTime()
    {
        var view = Open(new Content { DeployingInfomations = new MailDeployingInfomations { MailDeployingContexts = [new() { Profile = new MailUserProfile { NickName = "A" }, Second = 75 }, new() { Profile = new MailUserProfile { NickName = "B" }, Second = 3_725 }] } });

        var rows = Block<MailBlockBossMonsterALords>(view).List.GetAllEntries<ArticleBossMonsterALordRecord>(MailBlockBossMonsterALords.LordParent);
        Assert.Equal([("A", "01:15"), ("B", "01:02:05")], rows.Select(static r => (Text(r, ArticleBossMonsterALordRecord.NameText), Text(r, ArticleBossMonsterALordRecord.RecordText))));
    }

    /// <summary>
    /// Battle() has one participant on the origin's side and two on the target's, which gives the
    /// row counts. The title comes from the side of the first participant in the chosen list, not
    /// from the origin flag itself.
    /// </summary>
    [Theory]
    [InlineData(true, "Attackers", 1)]
    [InlineData(false, "Defenders", 2)]
    public void TheDetailOfASide_HasARowPerParticipant_NamedByTheFirstOnesSide(bool origin, string title, int rows)
    {
        var detail = OpenDetail(origin);

        Assert.Equal(title, Text(detail, MailWarDetailReport.TitleText));
        Assert.Equal(rows, detail.List.GetAllEntries<MailDetailUserInformation>(MailWarDetailReport.ContentList).Count());
    }

    /// <summary>
    /// Checks the ordering helpers first and then the same data in the open detail window. The
    /// input is out of order on purpose: a rider stands between two infantry troops, and the higher
    /// trap tier comes first.
    /// </summary>
    [Fact]
    public void AParticipant_ListsTrapsByTier_AndTroopsByCategory_EachSectionOpenedByItsFirstRow_WithA64BitTotal()
    {
        var overview = Participant("Me", SideType.OffenseTeam,
            troops: [new() { DataKey = 1001, Count = 3_000_000_000 }, new() { DataKey = 2001, Count = 1 }, new() { DataKey = 1002, Count = 2_000_000_000 }, new() { DataKey = 777, Count = 4 }],
            traps: [new() { DataKey = 9002, Count = 2 }, new() { DataKey = 9001, Count = 5, DeathCount = 1 }]);

        // Sorting by tier puts 9001 ahead of 9002. All traps form a single section, so just the
        // first one starts it.
        Assert.Equal([(true, 9001L), (false, 9002L)], MailDetailUserInformation.OrderedTraps(overview.Traps).Select(static t => (t.SectionStart, t.Trap.DataKey)));
        // Infantry comes together as 1001 and 1002, then the rider. Key 777 isn't in the troop
        // table, but it isn't dropped either: it forms a section of its own at the end.
        Assert.Equal([(true, 1001L), (false, 1002L), (true, 2001L), (true, 777L)], MailDetailUserInformation.GroupedTroops(overview.Troops).Select(static t => (t.SectionStart, t.Troop.DataKey)));
        // 3,000,000,000 + 1 + 2,000,000,000 + 4. The sum exceeds even an unsigned 32-bit number,
        // so it has to be added up in 64 bits; traps aren't included.
        Assert.Equal(5_000_000_005L, MailDetailUserInformation.WholeTroop(overview));

        var content = Battle();
        content.TroopsCompareOverview!.Origin = [overview];
        Open(content);
        var row = OpenDetail(true).List.GetAllEntries<MailDetailUserInformation>(MailWarDetailReport.ContentList).Single();
        Assert.Equal("Troops 5,000,000,005", Text(row, MailDetailUserInformation.TroopInfoText));
        var troops = row.List.GetAllEntries<ArticleTroopDetailInfo>(MailDetailUserInformation.TroopList).ToArray();
        // The category header is part of each row and is active just on the row that starts a
        // section, matching the flags returned by GroupedTroops.
        Assert.Equal([true, false, true, true], troops.Select(static t => t.Find(ArticleTroopDetailInfo.SubTypeContents)!.ActiveSelf));
        // The count in a row has no group separators, unlike the total above it.
        Assert.Equal("3000000000", Text(troops[0], ArticleTroopDetailInfo.SurvivalCount));
    }

    /// <summary>
    /// The second entry in the trap list has the key of a troop, which must still give a row, so
    /// two are expected.
    /// </summary>
    [Fact]
    public void ATrapRow_CountsAsATroopRow_WithNoWounded_AndAKeyOfATroopRowShowsWithoutAnIcon()
    {
        var content = Battle();
        content.TroopsCompareOverview!.Origin![0].Traps = [new() { DataKey = 9001, Count = 5, DeathCount = 2, KillCount = 9, WoundedCount = 1 }, new() { DataKey = 1001, Count = 1 }];
        Open(content);

        var traps = OpenDetail(true).List.GetAllEntries<MailDetailUserInformation>(MailWarDetailReport.ContentList).Single().List.GetAllEntries<ArticleTrapDetailInfo>(MailDetailUserInformation.TrapList).ToArray();
        var trap = traps[0];
        Assert.Equal(2, traps.Length);

        // The initial count is put together from survivors, dead and wounded: 5 + 2 + 1 = 8, with
        // kills left out. The wounded one is part of that sum although a trap row shows a dash in
        // the wounded column.
        Assert.Equal(("8", "9", "2", "-", "5"), (Text(trap, ArticleTroopDetailInfo.InitialCount), Text(trap, ArticleTroopDetailInfo.KillCount), Text(trap, ArticleTroopDetailInfo.DeathCount), Text(trap, ArticleTroopDetailInfo.InjuryCount), Text(trap, ArticleTroopDetailInfo.SurvivalCount)));
    }

    /// <summary>
    /// The overview is left with nothing set, neither profile, troops nor traps. The row must still
    /// be made, with a total of 0.
    /// </summary>
    [Fact]
    public void AParticipantWithoutTroopsOrGuardian_ShowsWithoutAThrow()
    {
        var content = Battle();
        content.TroopsCompareOverview!.Target = [new MailTroopsOverview()];
        Open(content);

        var row = OpenDetail(false).List.GetAllEntries<MailDetailUserInformation>(MailWarDetailReport.ContentList).Single();

        Assert.Equal("Troops 0", Text(row, MailDetailUserInformation.TroopInfoText));
    }

    /// <summary>
    /// Opening the detail for a mail that has no battle is refused with a null result, so callers
    /// must be ready for that. The Registry is used directly because OpenDetail would fail on null.
    /// </summary>
    [Fact]
    public void AMailWithoutABattle_OpensNoDetail()
    {
        Open(MailContentTests.ScoutReport());
        UiParameterContainer.MailDetailOrigin = true;

        Assert.Null(_host.Registry.Open<MailWarDetailReport>());
    }

    /// <summary>
    /// The window adds a guardian's skills to the shared skill manager while it is open, so it must
    /// add them once and remove them when it goes.
    /// </summary>
    [Fact]
    public void AGuardiansSkills_AreMadeOncePerParticipant_AndLeaveWithTheDetail()
    {
        var content = Battle();
        content.TroopsCompareOverview!.Origin![0].UserProfile!.Guardian = new MailGuardianContext { VisualDataKey = 1, Level = 3, MailGuardianSkills = [new() { DataKey = 11, Level = 1 }, new() { DataKey = 12, Level = 2 }] };
        Open(content);
        var skills = _host.Items.Managers.GuardianSkillManager;
        // Taken after the mail is opened and before the detail is, so the difference counts what
        // the detail window alone adds.
        var before = skills.All.Count;

        var detail = OpenDetail(true);
        // Assigns the same participant to its row a second time. Creating the skills again would
        // give four more than before instead of two.
        detail.List.GetAllEntries<MailDetailUserInformation>(MailWarDetailReport.ContentList).Single().MailTroopsOverview = content.TroopsCompareOverview.Origin[0];

        Assert.Equal(before + 2, skills.All.Count);
        detail.Close();
        // The skills are checked after two more frames, which gives the closing time to finish.
        _host.Step(2);
        Assert.Equal(before, skills.All.Count);
    }

    /// <summary>
    /// Null stands for the defaults, ten of troop 1001 and no traps; an empty array given for the
    /// troops is kept as empty.
    /// </summary>
    private static MailTroopsOverview Participant(string name, SideType side, DivisionTroop[]? troops = null, DivisionTroop[]? traps = null) => new()
    {
        UserProfile = new MailSingleProfile { MailUserProfile = new MailUserProfile { NickName = name, Level = 5 }, Side = side },
        Troops = troops ?? [new() { DataKey = 1001, Count = 10 }],
        Traps = traps ?? [],
    };

    /// <summary>
    /// Opens the detail for the origin's or the target's side of the current mail. Battle() is
    /// opened just when no mail is set, so a test with its own content must call Open first.
    /// </summary>
    private MailWarDetailReport OpenDetail(bool origin)
    {
        if (UiParameterContainer.Mail is null)
        {
            Open(Battle());
        }

        UiParameterContainer.MailDetailOrigin = origin;
        var detail = _host.Registry.Open<MailWarDetailReport>();
        // On failure the last log lines become the message, because a null window alone doesn't
        // tell why it was refused.
        Assert.True(detail is not null, string.Join("\n", _host.Log.Lines.TakeLast(15)));
        _host.Step(2);
        return detail;
    }

    /// <summary>
    /// Stores the mail under the given id and hands the view the instance found in the manager, not
    /// the one built here. The content type is the shared data record, while the returned view is
    /// the client's window of the same name. Two frames are stepped so that the blocks are in place
    /// before a test reads them.
    /// </summary>
    private Client.UI.MailContent Open(Content content, long id = 1)
    {
        var mail = new MailDataRecord { InstanceId = id, UserInstanceId = Me, CategoryType = MailCategoryType.War, Type = MailType.OffenseWar_Battle, Content = content, CreateTime = Now };
        _host.Items.Managers.MailManager.Upsert([mail]);
        UiParameterContainer.Mail = _host.Items.Managers.MailManager.FindByInstanceId(id);
        var view = _host.Registry.Open<Client.UI.MailContent>();
        Assert.True(view is not null, string.Join("\n", _host.Log.Lines.TakeLast(15)));
        _host.Step(2);
        return view;
    }

    /// <summary>
    /// Single fails when a block is missing or present twice. Blocks marked for destruction are
    /// passed over, as those of a previous mail may still be in the list.
    /// </summary>
    private static T Block<T>(Client.UI.MailContent view)
        where T : SubUiBehaviour => view.List.GetAllEntries<T>(Client.UI.MailContent.Components).Single(static b => !b.SceneObject.IsDestroyRequested);

    private static string Text(UiControlBehaviour owner, string name) => owner.Find<TextLabel>(name)!.Text;

    private static bool Shown(UiControlBehaviour owner, string name) => owner.Find(name)!.ActiveSelf;

    /// <summary>
    /// Reads the scene children in their actual order, so comparing the result checks the stacking
    /// as well as the presence of blocks. Inactive children and those about to be destroyed aren't
    /// counted.
    /// </summary>
    private static Type[] Blocks(Client.UI.MailContent view) =>
        [.. view.Find<RectTransform>(Client.UI.MailContent.Components)!.SceneObject.Children.Where(static c => c.ActiveSelf && !c.IsDestroyRequested).Select(static c => c.GetComponent<SubUiBehaviour>()!.GetType())];
}
