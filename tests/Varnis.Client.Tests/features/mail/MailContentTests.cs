/*
 * Opens mails of different contents in the mail window on a test host and checks which blocks
 * stand in its stack, in what order and with what texts. A test builds a content, Open stores it
 * as a mail record, names it as the current mail in UiParameterContainer and opens the window, and
 * Blocks, Text and Shown read the outcome back. Expected texts rest on the strings given to the
 * host, the troop rows imported in the constructor and the fixed clock. Link opening and text
 * formatting are also tested by direct calls to MailLinks and MailTexts.
 */
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Items.ItemsHost;
using Content = Varnis.Shared.MailContent;

namespace Varnis.Client.Tests.Features.Mail;

/// <summary>The opened mail's block stack, from the parts its content holds; troop tables of tiers 1 and 3.</summary>
public sealed class MailContentTests : IDisposable
{
    /// <summary>
    /// Device clock and default creation time of a mail in one value, so a notice's remaining time
    /// follows from the hours a test takes off it.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Texts by key, and the tests expect exactly what these patterns give: changing "Tier {0}" or
    /// "{0} beat your {1}" style entries can change expected strings below. A key missing here has
    /// no pattern for a test to check against.
    /// </summary>
    private readonly BlocksHost _host = new(
        ("$str_ui_mail_troop_tier", "Tier {0}"), ("$str_troop_foot", "Footman"), ("$str_troop_knight", "Knight"),
        ("$str_ui_alliance_expiration", "Expired"), ("$str_mail_system_tap_reward_time_left", "Collect within {0}"), ("$str_two_places", "{0} and {1}"),
        ("$p1", "Builder's pack"), (MailBlockPurchaseReceipt.ThanksKey, "Thanks for {0}"), (MailBlockPurchaseReceipt.PrivilegeUntilKey, "Until {0}"),
        (MailBlockPurchaseReceipt.PrivilegePermanentKey, "For ever"), (MailBlockPurchaseReceipt.PurchasedGoldKey, "{0} gold"), (MailBlockPurchaseReceipt.BenefitGoldKey, "+{0}%: {1}"),
        ("$str_report_on", "Report on {0}"), ("$str_attacked_by", "Attacked by {0}"), ("$str_at_place", "{0} - {1}"), ("$str_place_by", "{0}, by {1}"), ("$str_beat", "{0} beat your {1}"));

    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts with its own host, signed in
    /// and holding just these imported troop rows.
    /// </summary>
    public MailContentTests()
    {
        // The countdown of a notice is measured against this clock, so it has to stand at Now
        // before a mail is opened.
        _host.Items.Model.Client.Host.DeviceTime.SetUtcNow(Now);
        _host.Items.SignIn();
        // Keys 3001 and 3002 share tier, category and type on purpose: they compete for one place
        // in the tier 3 row, while 1001 gives a second, lower tier.
        Import(_host.Tables.Troop,
            Row<TroopData>(("Key", 1001), ("Tier", 1), ("DisplayName", "$str_troop_foot"), ("TroopCategory", TroopCategory.Infantry), ("TroopType", TroopType.InfantryLight)),
            Row<TroopData>(("Key", 3001), ("Tier", 3), ("DisplayName", "$str_troop_knight"), ("TroopCategory", TroopCategory.Rider), ("TroopType", TroopType.RiderCavalry)),
            Row<TroopData>(("Key", 3002), ("Tier", 3), ("DisplayName", "$str_troop_knight"), ("TroopCategory", TroopCategory.Rider), ("TroopType", TroopType.RiderCavalry)));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A content with enough parts for seven blocks; Overview and ResultOverview together give just
    /// the one title header. The trap and reinforcement lists are empty but not null, and their
    /// blocks are still expected. No SendTime is set, so Open dates the mail at Now. Callers vary
    /// it using "with".
    /// </summary>
    public static Content ScoutReport() => new()
    {
        Overview = new MailOverview { Title = "$str_mail_list_title_scout_success" },
        ResultOverview = new MailResultOverview { Title = "$str_mail_main_title_scout_report", Hex = new Hex(469, 475) },
        SingleProfile = new MailScoutSingleProfile { Target = new MailSingleProfile { MailUserProfile = new MailUserProfile { NickName = "Lord", AllianceCode = "ABC" } } },
        Resources = new MailResources { FoodQuantity = 50_000, ScoutInformationFill = true },
        ScoutTroopsOverview = new MailScoutTroopsOverview
        {
            ScoutInformationFill = true,
            Target = new MailScoutTroopsContext { Troops = [new() { DataKey = 1001, Count = 100 }, new() { DataKey = 3001, Count = 5 }, new() { DataKey = 3002, Count = 7 }] },
        },
        ScoutTrapsOverview = new MailScoutTrapsOverview { TrapCount = 0, Traps = [] },
        ScoutReinforcementTroopsOverview = new MailScoutReinforcementTroopsOverview { TargetAssistants = [] },
        ScoutOptionCompare = new MailScoutOptionCompare { Target = new MailScoutOption { BuildingOptions = new MailScoutOptionsContext { Options = [new() { OptionType = OptionType.CityWallDefensePower, Value = 600 }] } } },
    };

    [Fact]
    public void AScoutReport_StacksItsBlocksInLayerOrder_TheTroopsByTierHighestFirst()
    {
        var view = Open(ScoutReport());

        // Compares the order as well as the set, since Blocks returns the types in the order of
        // the stack's children.
        Assert.Equal(
            [typeof(MailBlockTitleHeaderBox), typeof(MailBlockSingleProfile), typeof(MailBlockResourcesBox), typeof(MailBlockScoutTroops), typeof(MailBlockScoutTraps), typeof(MailBlockScoutReinforceInfo), typeof(MailBlockScoutOptions)],
            Blocks(view));
        var troops = view.List.GetAllEntries<MailBlockScoutTroops>(Client.UI.MailContent.Components).Single();
        // The total counts each troop entry, 100 + 5 + 7 = 112, including the 5 of key 3001 that
        // get no place of their own in the row.
        Assert.Equal("112", troops.Find<TextLabel>(MailBlockScoutTroops.PreciseText)!.Text);
        // Of two riders of one tier the later key takes the place.
        Assert.Equal([(3, "Rider 3002 7"), (1, "Infantry 1001 100")],
            troops.List.GetAllEntries<ArticleScoutTroopByTier>(MailBlockScoutTroops.TroopList).Select(static r => (r.TroopDataByTierGroup!.Key, string.Join(" ", r.Entries
                .Where(static e => e.Find(ArticleScoutTroopEntry.IconArea)!.ActiveSelf)
                .Select(static e => $"{e.TroopInfo!.TroopData!.TroopCategory} {e.TroopInfo.TroopData.Key} {e.Find<TextLabel>(ArticleScoutTroopEntry.CountText)!.Text}")))));
        // The alliance code goes in square brackets before the nickname.
        Assert.Equal("[ABC] Lord", view.List.GetAllEntries<MailBlockSingleProfile>(Client.UI.MailContent.Components).Single().Find<TextLabel>(MailBlockSingleProfile.NameText)!.Text);
    }

    /// <summary>
    /// The parts compete for one place: with both present the header wins and the notice is left
    /// out, and with neither the stack is empty rather than holding a blank block.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { typeof(MailBlockTitleHeaderBox) })]
    [InlineData(false, true, new[] { typeof(MailBlockOpToolNotice) })]
    [InlineData(false, false, new Type[0])]
    public void TheFirstLayer_IsTheHeader_ElseTheNotice_ElseNothing(bool header, bool notice, Type[] blocks)
    {
        var view = Open(new Content
        {
            ResultOverview = header ? new MailResultOverview { Title = "$str_mail_main_title_scout_report" } : null,
            OpToolNotice = notice ? new MailOpToolNotice() : null,
        });

        Assert.Equal(blocks, Blocks(view));
    }

    /// <summary>
    /// One part, the treatment result, fills two layers. A prosperity part takes the second of
    /// them, so the treatment text gives way while the loss block stays.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { typeof(MailBlockAnnihilation), typeof(MailBlockTreatmentResult) })]
    [InlineData(true, new[] { typeof(MailBlockAnnihilation), typeof(MailBlockProsperity) })]
    public void ATreatmentMail_ShowsTheLossInTheProfileLayer_AndItsTextUnlessProsperityStandsThere(bool prosperity, Type[] blocks)
    {
        var view = Open(new Content
        {
            TreatmentResultDescription = new MailTreatmentResultDescription { TreatlessCount = 40 },
            UserProsperity = prosperity ? new MailUserProsperity { CurrentProsperity = 90, MaxProsperity = 100 } : null,
        });

        Assert.Equal(blocks, Blocks(view));
    }

    // The end time is written as stored (no local time); a zero end time is a privilege for ever.
    [Theory]
    [InlineData(false, "", 0L, 0, "", false)]
    [InlineData(true, "For ever", 300L, 0, "", false)]
    [InlineData(true, "Until 2026-06-01 12:00:00", 100L, 10, "+10%: 10", true)]
    public void APurchaseReceipt_ThanksForTheProduct_AndShowsOnlyThePrivilegeGoldAndContentsItHolds(bool privilege, string period, long gold, int bonus, string benefit, bool contents)
    {
        // The expected period also picks the input: a text starting with "Until" sets the end
        // time, any other leaves it at default, which must read "For ever" when there is a
        // privilege. The bonus serves as both percentage and gold, so 10 gives "+10%: 10".
        var view = Open(new Content
        {
            PurchaseReceipt = new MailPurchaseReceipt
            {
                ProductName = "$p1",
                PrevilageArea = privilege,
                PrevilagePeriodEndTime = period.StartsWith("Until", StringComparison.Ordinal) ? new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc) : default,
                PurchasedGold = gold,
                HardCurrencyBonusPlus = bonus,
                BonusPlusGold = bonus,
                Rewards = contents ? [new MailRewardContext { DataKey = 10001, Quantity = 5, Type = RewardResultType.Point }] : null,
            },
        });

        Assert.Equal([typeof(MailBlockPurchaseReceipt)], Blocks(view));
        var receipt = view.List.GetAllEntries<MailBlockPurchaseReceipt>(Client.UI.MailContent.Components).Single();
        Assert.Equal("Thanks for Builder's pack", Text(receipt, MailBlockPurchaseReceipt.ThanksText));
        // Each area follows its own part: the privilege flag, gold above zero, and a rewards list
        // that is not null. The first case has none of them and must show the thanks alone.
        Assert.Equal((privilege, gold > 0, contents), (Shown(receipt, MailBlockPurchaseReceipt.PrivilegeArea), Shown(receipt, MailBlockPurchaseReceipt.GoldArea), Shown(receipt, MailBlockPurchaseReceipt.RewardArea)));
        // The label is compared only where its area is meant to show; otherwise both sides are
        // empty, because the text left in a hidden label does not matter.
        Assert.Equal(period, privilege ? Text(receipt, MailBlockPurchaseReceipt.PrivilegePeriodText) : string.Empty);
        Assert.Equal(gold > 0 ? gold + " gold" : string.Empty, gold > 0 ? Text(receipt, MailBlockPurchaseReceipt.PurchasedGoldText) : string.Empty);
        // Visibility is read from the label here, not from the case, so a bonus of 0 passes only
        // if the label is hidden or empty.
        Assert.Equal(benefit, Shown(receipt, MailBlockPurchaseReceipt.BenefitGoldText) ? Text(receipt, MailBlockPurchaseReceipt.BenefitGoldText) : string.Empty);
    }

    [Fact]
    public void AMoraleMeter_TakesTheScoutTroopsPlace_AndTheNextMailKeepsTheRowsOfTheBlocksItShares()
    {
        // The copy still holds its scout troops, so their absence below comes from the morale
        // meter and not from missing data.
        var view = Open(ScoutReport() with { MoraleMeter = new MailMoraleMeter() });
        Assert.DoesNotContain(typeof(MailBlockScoutTroops), Blocks(view));
        // Kept to compare by reference after the next mail is opened.
        var resources = view.List.GetAllEntries<MailBlockResourcesBox>(Client.UI.MailContent.Components).Single();

        // A different id makes this a second mail rather than an update of the first. It shares
        // only the resources part with the report.
        var next = Open(new Content { Resources = new MailResources { WoodQuantity = 7 }, OpToolNotice = new MailOpToolNotice() }, id: 2);

        Assert.Same(view, next);
        Assert.Equal([typeof(MailBlockOpToolNotice), typeof(MailBlockResourcesBox)], Blocks(view));
        // Blocks of the earlier mail may still be listed while they wait to be destroyed, so they
        // are filtered out before Single. The one left must be the same object as before.
        Assert.Same(resources, view.List.GetAllEntries<MailBlockResourcesBox>(Client.UI.MailContent.Components).Single(static b => !b.SceneObject.IsDestroyRequested));
        // The kept row must also be filled anew: it shows the second mail's 7 wood.
        Assert.Equal("7", resources.Find<TextLabel>("sys_wood_txt")!.Text);
    }

    /// <summary>
    /// A null target and a target with zero troops differ: the first shows the approximate text,
    /// the second an exact "0". The list appears only with a count above zero, as with 1200, which
    /// is written "1,200".
    /// </summary>
    [Theory]
    [InlineData(false, 0L, "about 5K", false)]
    [InlineData(true, 0L, "0", false)]
    [InlineData(true, 1200L, "1,200", true)]
    public void ScoutedTroops_WithoutATarget_ShowTheApproximation_AndTheListOnlyWhenTheyAreSome(bool target, long count, string sum, bool listed)
    {
        var view = Open(new Content
        {
            ScoutTroopsOverview = new MailScoutTroopsOverview
            {
                TroopApproximation = "about 5K",
                Target = target ? new MailScoutTroopsContext { Troops = [new() { DataKey = 1001, Count = count }] } : null,
            },
        });

        var troops = view.List.GetAllEntries<MailBlockScoutTroops>(Client.UI.MailContent.Components).Single();
        Assert.Equal((sum, listed), (troops.Find<TextLabel>(MailBlockScoutTroops.PreciseText)!.Text, troops.IsActive<object>(MailBlockScoutTroops.TroopList)));
    }

    /// <summary>
    /// The notice holds en-US and ko-KR texts. For de-DE there is no fallback to either: the labels
    /// are still found, but empty.
    /// </summary>
    [Theory]
    [InlineData("en-US", "Maintenance over", "Thanks")]
    [InlineData("de-DE", "", "")]
    public void ANotice_ShowsTheTextsOfThePlayersLanguage_AndKeepsItsLabelsForAnotherOne(string locale, string title, string paragraph)
    {
        // Set before opening, because the block's texts are chosen while Open draws it.
        Configuration.LocaleName = locale;
        var view = Open(Notice(url: null, Now.AddHours(-1)));

        var notice = view.List.GetAllEntries<MailBlockOpToolNotice>(Client.UI.MailContent.Components).Single();
        Assert.Equal((title, paragraph), (notice.Find<TextLabel>(MailBlockOpToolNotice.TitleLabel)!.Text, notice.Find<TextLabel>(MailBlockOpToolNotice.ParagraphText)!.Text));
    }

    // Sent an hour ago; the frames the view takes to draw move the clock on by a little, so the last second has begun.
    [Theory]
    [InlineData("https://example.com/n", false, -1, true, false, "Collect within 13d 22:59:59")]
    [InlineData("https://example.com/n", true, -1, false, true, "Collect within 13d 22:59:59")]
    [InlineData(null, false, -1, false, true, "Collect within 13d 22:59:59")]
    [InlineData(null, false, -(15 * 24), false, false, "Expired")]
    public void ANoticeWithALink_ShowsTheLinkUntilItIsFollowed_ThenTheReceiveButton_WhileInTime(string? url, bool followed, int createdHours, bool link, bool receive, string remaining)
    {
        Configuration.LocaleName = "en-US";
        if (followed)
        {
            // 1 is the id Open gives by default, so this marks the very mail opened next as having
            // had its link followed.
            My.User!.Profile.SetReadUrlMail(1);
        }

        // The cases imply a span of 14 days: sent one hour ago, 13d 23h remain, less the second
        // already begun, hence 13d 22:59:59. Sent 15 * 24 = 360 hours ago, the mail is past it,
        // and neither button shows.
        var view = Open(Notice(url, Now.AddHours(createdHours)));

        var notice = view.List.GetAllEntries<MailBlockOpToolNotice>(Client.UI.MailContent.Components).Single();
        // The receive button waits for the link: it shows once the link was followed, or at once
        // when the url is null.
        Assert.Equal((link, receive), (notice.IsActive<object>(MailBlockOpToolNotice.LinkButton), notice.IsActive<object>("sys_receive_btn")));
        Assert.Equal(remaining, notice.Find<TextLabel>("sys_remain_receivable_time")!.Text);
    }

    [Theory]
    [InlineData("https://example.com", true)]
    [InlineData("http://example.com/a?b=1", true)]
    [InlineData("mailto:help@example.com", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ANoticeLink_OpensOnlyAsAWebOrMailAddress(string? url, bool opened)
    {
        // The list's Add takes the place of the opener, so no browser starts and every address
        // passed on is recorded.
        var seen = new List<string>();
        Assert.Equal(opened, MailLinks.TryOpen(url, seen.Add));
        // An accepted address must reach the opener once and unchanged; a refused one, such as
        // "example.com" without a scheme, must not reach it at all.
        Assert.Equal(opened ? [url!] : [], seen);
    }

    [Theory]
    [MemberData(nameof(HostileText.Markup), MemberType = typeof(HostileText))]
    public void A_players_name_among_a_reports_parameters_shows_as_written_in_its_title_subtitles_and_body_while_keys_are_looked_up(string name)
    {
        // Here the subtitle comes straight from ResultOverview. A parameter that is a known key is
        // looked up ("$str_troop_knight" becomes "Knight"), while the name and the coordinates go
        // in as they are.
        var direct = Open(new Content { Overview = new MailOverview(), ResultOverview = new MailResultOverview { Title = "$str_report_on", TitleParameters = ["$str_troop_knight"], Subtitle = "$str_place_by", SubtitleParameters = ["X:3 Y:4", name] } });
        Assert.Equal("Report on Knight", Text(direct, MailBlockTitleHeaderBox.TitleLabel));
        HostileText.ShownAsWritten("X:3 Y:4, by " + name, name, Text(direct, MailBlockTitleHeaderBox.DescriptionLabel));

        // With OverviewSubtitleUseFormat the name passes through two patterns: "Attacked by {0}"
        // is filled first, and its result becomes {1} of "{0} - {1}", after the coordinates of the
        // hex. Opening a second mail reuses the view, so the texts of the first have to be read
        // before this.
        var nested = Open(
            new Content
            {
                Overview = new MailOverview { Title = "$str_report_on", TitleParameters = [name], Subtitle = "$str_attacked_by", SubtitleParameters = [name] },
                ResultOverview = new MailResultOverview { Title = "$str_report_on", TitleParameters = [name], Subtitle = "$str_at_place", OverviewSubtitleUseFormat = true, Hex = new Hex(3, 4) },
                ResultDescription = new MailResultDescription { Description = "$str_beat", Parameters = [name, "$str_troop_knight"] },
            },
            id: 2);
        HostileText.ShownAsWritten("Report on " + name, name, Text(nested, MailBlockTitleHeaderBox.TitleLabel));
        HostileText.ShownAsWritten("X:3 Y:4 - Attacked by " + name, name, Text(nested, MailBlockTitleHeaderBox.DescriptionLabel));
        HostileText.ShownAsWritten(name + " beat your Knight", name, Text(nested, MailBlockSingleParagraphBox.ParagraphText));
        HostileText.ShownAsWritten("Attacked by " + name, name, MailTexts.Format("$str_attacked_by", [name]));
    }

    /// <summary>
    /// With too few parameters the whole pattern comes back unfilled: "a" alone gives "{0} and
    /// {1}", not "a and {1}" and not an exception.
    /// </summary>
    [Theory]
    [InlineData("$str_two_places", new[] { "a", "b" }, "a and b")]
    [InlineData("$str_two_places", new[] { "a" }, "{0} and {1}")]
    [InlineData("$str_two_places", new string[0], "{0} and {1}")]
    public void AText_WithFewerParametersThanItAsks_StaysAsWritten(string key, string[] parameters, string text) =>
        Assert.Equal(text, MailTexts.Format(key, parameters));

    /// <summary>
    /// The three arrays are parallel: the index of a language in LangType is the index of its title
    /// and paragraph. The creation time goes into SendTime, from which Open dates the record.
    /// </summary>
    private static Content Notice(string? url, DateTime created) => new()
    {
        Overview = new MailOverview { SendTime = created },
        OpToolNotice = new MailOpToolNotice
        {
            LangType = ["en-US", "ko-KR"],
            Title = ["Maintenance over", "점검 종료"],
            Paragraph = ["Thanks", "감사합니다"],
            URL = url,
            Rewards = [new() { Type = RewardResultType.Stackable, DataKey = 210001, Quantity = 3 }],
        },
    };

    /// <summary>
    /// Stores the content as a mail and returns the window drawn with it. A second call in one test
    /// needs another id to count as a new mail.
    /// </summary>
    private Client.UI.MailContent Open(Content content, long id = 1)
    {
        // A missing Overview and an unset SendTime both fall back to Now, so only contents that
        // state a time get another age.
        var created = content.Overview?.SendTime is { } sent && sent != default ? sent : Now;
        // Category and type are the same for every content, scout reports included, so differences
        // between the stacks come from the content's parts.
        var mail = new MailDataRecord { InstanceId = id, UserInstanceId = Me, CategoryType = MailCategoryType.War, Type = MailType.OptoolNotice, Content = content, CreateTime = created, RewardReceivable = true };
        _host.Items.Managers.MailManager.Upsert([mail]);
        // The window is opened without arguments, so the mail must be stored, found again and set
        // here before Open is called.
        UiParameterContainer.Mail = _host.Items.Managers.MailManager.FindByInstanceId(id);
        var view = _host.Registry.Open<Client.UI.MailContent>();
        // If the window does not open, the last 15 log lines become the failure message, which
        // tells more than a null reference would.
        Assert.True(view is not null, string.Join("\n", _host.Log.Lines.TakeLast(15)));
        _host.Step(2);
        return view;
    }

    private static string Text(UiControlBehaviour owner, string name) => owner.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// Reads the object's own flag, not its parents': a label inside a hidden area can still count
    /// as shown.
    /// </summary>
    private static bool Shown(UiControlBehaviour owner, string name) => owner.Find(name)!.ActiveSelf;

    /// <summary>
    /// Concrete block types in child order, which is the order of the stack. Inactive children and
    /// those awaiting destruction are skipped, so blocks left from a previous mail do not count.
    /// </summary>
    private static Type[] Blocks(Client.UI.MailContent view) =>
        [.. view.Find<RectTransform>(Client.UI.MailContent.Components)!.SceneObject.Children.Where(static c => c.ActiveSelf && !c.IsDestroyRequested).Select(static c => c.GetComponent<SubUiBehaviour>()!.GetType())];
}
