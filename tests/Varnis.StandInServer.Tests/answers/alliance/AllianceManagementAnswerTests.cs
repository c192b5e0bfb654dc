/*
 * Sends alliance requests through Exchange and checks both the reply and the server's own state,
 * read straight from Server.World and Server.Player. The player starts in no alliance, so most
 * cases call Found first, then Grade to overwrite the sender's grade, then set the gold or items
 * held. That order matters: Grade and Mine look up records that the founding creates. Most refusal
 * cases compare the pair of Error and Result, where Result carries the refusal's name, and then
 * check that the alliance kept its old values.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Alliance;

/// <summary>
/// The settings, mark, dissolution, history and invitation answers for a sample player who founds "Wardens" [WRD1]
/// (R5, its only member) in the seeded kingdom, whose alliances are "Alliance 1".. with codes "A01"..; a case lowers
/// the grade where it needs to.
/// </summary>
public sealed class AllianceManagementAnswerTests : ServerSession
{
    /// <summary>
    /// The key of the gold point holding, not an amount: it is what QuantityOf and Add take to pick
    /// the holding.
    /// </summary>
    private const long Gold = 10000;

    /// <summary>
    /// The clock stands still at Start, which makes the history's dates checkable, and the demo
    /// seed supplies the taken names and codes that the refusal rows rely on. AllianceMember is
    /// left unset, so the player begins outside any alliance.
    /// </summary>
    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed };

    /// <summary>
    /// Read anew at each use, so a test that needs the amount from before a request must copy it to
    /// a local first.
    /// </summary>
    private long GoldHeld => Server.Player.PointHoldings.QuantityOf(Gold);

    /// <summary>
    /// Looked up again on each read through the player's current alliance id. It throws when no
    /// alliance is found, so use it after Found and not after a dissolution.
    /// </summary>
    private Shared.DataRecords.AllianceDataRecord Mine => Server.World.Map.People.FindAlliance(Server.Player.Alliance.InstanceId)!.Value.Alliance;

    /// <summary>
    /// The seeded name is "Alliance 1", so the "alliance 1" row shows that case does not make a
    /// name free, and the row with a zero-width space in front shows that an invisible character
    /// does not either. A name of nothing but invisible characters is invalid. The last row is
    /// accepted, because what is left after cleaning is "Keepers".
    /// </summary>
    [Theory]
    [InlineData(AllianceMemberGrade.R5, 1000, "Keepers", null)]
    [InlineData(AllianceMemberGrade.R4, 1000, "Keepers", "LowAllianceMemberGrade")]
    [InlineData(AllianceMemberGrade.R5, 1000, "alliance 1", "AlreadyExistAllianceName")]
    [InlineData(AllianceMemberGrade.R5, 999, "Keepers", "NotEnoughGold")]
    [InlineData(AllianceMemberGrade.R5, 1000, "\u200Balliance 1", "AlreadyExistAllianceName")]
    [InlineData(AllianceMemberGrade.R5, 1000, "\u200B\u2060\u200B\u200B", "InvalidAllianceName")]
    [InlineData(AllianceMemberGrade.R5, 1000, "\u202EKeepers\u0007", null)]
    public async Task A_rename_for_gold_is_for_the_R5_with_a_free_name_and_the_items_price(AllianceMemberGrade grade, long gold, string name, string? refusal)
    {
        await Found();
        Grade(grade);
        // Adds the difference, which may be negative, to end at exactly the row's amount: with
        // 5000 held and 999 wanted it adds -4001. It follows Found so that any gold the founding
        // moves is already counted.
        Server.Player.PointHoldings.Add(Gold, gold - GoldHeld);

        var reply = await Exchange(new AllianceChangeNameImmediately { AllianceName = name });

        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Result));
        // Compares with "Keepers" rather than with the name sent, because the last row's name is
        // stored without its direction mark and control character.
        Assert.Equal(refusal is null ? "Keepers" : "Wardens", Mine.Name);
        // A granted rename uses up the whole 1000, and a refused one leaves the row's amount
        // untouched.
        Assert.Equal(refusal is null ? 0 : gold, GoldHeld);
    }

    [Theory]
    // the item named (none, the name change item, the code change item), the sender's grade, refusal
    [InlineData(0L, AllianceMemberGrade.R5, "NotOwned")]
    [InlineData(800003L, AllianceMemberGrade.R5, null)]
    [InlineData(800003L, AllianceMemberGrade.R4, "LowAllianceMemberGrade")]
    [InlineData(800002L, AllianceMemberGrade.R5, "NotUsable")]
    public async Task A_rename_with_the_item_is_for_the_R5_takes_one_name_item_and_no_gold(long itemKey, AllianceMemberGrade grade, string? refusal)
    {
        await Found();
        Grade(grade);
        // Two items are added so that a granted rename leaves a stack of one to look up. Key 0
        // stands for no item: nothing is added and the request carries instance id 0.
        var item = itemKey == 0 ? null : Server.Player.ItemHoldings.Add(itemKey, 2);
        var gold = GoldHeld;
        // Taken after the grade and the items are set, so a later difference can come only from
        // the rename request.
        var before = await PlayerState.TakeAsync(Exchange);

        var reply = await Exchange(new AllianceChangeName { AllianceName = "Keepers", StackableInstanceId = item?.InstanceId ?? 0 });

        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Result));
        if (refusal is not null)
        {
            await PlayerState.AssertUnchangedAsync(before, Exchange);
            // The name belongs to the alliance, so it is checked apart from the player's snapshot.
            Assert.Equal("Wardens", Mine.Name);
            return;
        }
        Assert.Equal("Keepers", Mine.Name);
        // The row without an item is refused and has returned above, so item is not null here. One
        // of the two items is gone and the gold is as it was.
        Assert.Equal((1L, gold), (Server.Player.ItemHoldings.FindByInstanceId(item!.InstanceId)!.Quantity, GoldHeld));
    }

    /// <summary>
    /// "WRD1" is the code the sender's own alliance already has, and it still counts as taken.
    /// "A01" belongs to a seeded alliance, yet the answer is InvalidAllianceCode, so a code's form
    /// is judged ahead of whether it is free.
    /// </summary>
    [Theory]
    // the sender's grade, gold held against the code change item's 500, code asked, refusal
    [InlineData(AllianceMemberGrade.R5, 500, "KEEP", null)]
    [InlineData(AllianceMemberGrade.R5, 499, "KEEP", "NotEnoughGold")]
    [InlineData(AllianceMemberGrade.R4, 500, "KEEP", "LowAllianceMemberGrade")]
    [InlineData(AllianceMemberGrade.R5, 500, "WRD1", "AlreadyExistAllianceCode")]
    [InlineData(AllianceMemberGrade.R5, 500, "A01", "InvalidAllianceCode")]
    public async Task A_code_change_for_gold_is_for_the_R5_with_a_free_code_and_the_items_price(AllianceMemberGrade grade, long gold, string code, string? refusal)
    {
        await Found();
        Grade(grade);
        // Brings the gold to exactly the row's amount, so 500 ends at 0 and 499 is one short of
        // the price.
        Server.Player.PointHoldings.Add(Gold, gold - GoldHeld);
        var before = await PlayerState.TakeAsync(Exchange);

        var reply = await Exchange(new AllianceChangeCodeImmediately { AllianceCode = code });

        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Result));
        if (refusal is not null)
        {
            await PlayerState.AssertUnchangedAsync(before, Exchange);
            Assert.Equal("WRD1", Mine.Code);
            return;
        }
        // The code is held both on the alliance and on the player, and a change has to reach both.
        Assert.Equal((code, code, 0L), (Mine.Code, Server.Player.Alliance.Code, GoldHeld));
    }

    [Fact]
    public async Task A_code_change_with_the_item_takes_one_item_and_no_gold_and_the_players_code_follows()
    {
        await Found();
        // 800002 is the code change item, the same key that the item rename refuses as NotUsable.
        // Two are held so that one remains to be counted.
        var item = Server.Player.ItemHoldings.Add(800002, 2);
        var gold = GoldHeld;

        var reply = await Exchange(new AllianceChangeCode { AllianceCode = "KEEP", StackableInstanceId = item.InstanceId });

        Assert.False(reply.Error);
        Assert.Equal(("KEEP", "KEEP"), (Mine.Code, Server.Player.Alliance.Code));
        Assert.Equal((1L, gold), (Server.Player.ItemHoldings.FindByInstanceId(item.InstanceId)!.Quantity, GoldHeld));
    }

    [Fact]
    public async Task A_name_item_does_not_pay_for_a_code()
    {
        await Found();
        // 800003 is the name change item. The player owns it, so the refusal comes from its kind
        // and not from a missing item.
        var item = Server.Player.ItemHoldings.Add(800003, 1);

        var reply = await Exchange(new AllianceChangeCode { AllianceCode = "KEEP", StackableInstanceId = item.InstanceId });

        Assert.True(reply.Error);
        Assert.Equal("WRD1", Mine.Code);
    }

    [Theory]
    [InlineData(AllianceMemberGrade.R4, true)]
    [InlineData(AllianceMemberGrade.R3, false)]
    public async Task Motto_recruiting_and_language_are_changed_by_R4_and_above(AllianceMemberGrade grade, bool changed)
    {
        await Found();
        Grade(grade);

        // The requests run one after another while the array is built, each awaited before the
        // next is sent, so a refusal of one does not stop the others.
        var replies = new[]
        {
            await Exchange(new AllianceChangeMotto { Motto = "Hold the line" }),
            await Exchange(new AllianceChangeRecruitType { AllianceRecruitType = AllianceRecruitType.Free }),
            await Exchange(new AllianceChangeLanguageCode { LanguageCode = "English" }),
        };

        Assert.All(replies, reply => Assert.Equal(!changed, reply.Error));
        // The values expected after a refusal are those Found wrote at the founding, so changing
        // its defaults breaks the R3 row.
        Assert.Equal(changed ? ("Hold the line", AllianceRecruitType.Free, "English") : ("Together", AllianceRecruitType.Permission, "all"), (Mine.Motto, Mine.RecruitType, Mine.LanguageCode));
    }

    // What the members read keeps its lines and loses control characters and direction marks, at the founding as at
    // each change.
    [Fact]
    public async Task The_notice_and_the_motto_keep_their_lines_without_controls_or_direction_marks()
    {
        // The marks sit inside the words to show that the text closes up around them. A carriage
        // return with a line feed comes back as a line feed alone.
        await Found("\u202EToge\u0007ther", "Wel\u2066come\r\nall");
        Assert.Equal(("Together", "Welcome\nall"), (Mine.Motto, Mine.Notice));
        Grade(AllianceMemberGrade.R5);

        await Exchange(new AllianceChangeMotto { Motto = "Hold\u202D the\nline\u0000" });
        await Exchange(new AllianceChangeNotice { Notice = "\u200FGather\r\nat dawn" });

        // The motto's line break survives while the direction mark before it and the null
        // character after it are gone. The replies are not looked at; the stored texts are the
        // evidence.
        Assert.Equal(("Hold the\nline", "Gather\nat dawn"), (Mine.Motto, Mine.Notice));
    }

    [Fact]
    public async Task A_motto_over_300_characters_is_refused()
    {
        await Found();

        // One character over the limit. The accepted side, exactly 300, is not asserted here.
        var reply = await Exchange(new AllianceChangeMotto { Motto = new string('x', 301) });

        Assert.Equal((true, "InvalidAllianceMotto"), (reply.Error, reply.Result));
    }

    [Fact]
    public async Task The_mark_set_changes_the_senders_own_alliance_whatever_the_packet_names()
    {
        await Found();
        var other = Server.World.Map.People.Alliances.First(a => a.Alliance.AllianceInstanceId != Server.Player.Alliance.InstanceId);
        var otherBanner = other.Mark.BannerColorDataKey;

        // The packet names another alliance, but the mark must land on the sender's own. Colour 3
        // differs from the 2 set at the founding, so the change can be seen.
        var reply = await Exchange(new AllianceMarkSet { AllianceInstanceId = other.Alliance.AllianceInstanceId, BannerDataKey = 1, BannerColorDataKey = 3, EmblemDataKey = 1, EmblemColorDataKey = 1 });

        Assert.False(reply.Error);
        Assert.Equal(3, Assert.Single(reply.AllianceMarkDataRecords).BannerColorDataKey);
        Assert.Equal(3, Server.World.Map.People.FindAlliance(Server.Player.Alliance.InstanceId)!.Value.Mark.BannerColorDataKey);
        Assert.Equal(otherBanner, other.Mark.BannerColorDataKey);
    }

    [Fact]
    public async Task The_leader_alone_dissolves_the_alliance_and_a_member_of_another_alliance_cannot()
    {
        // Counted before the founding, so an equal count at the end means that the founded
        // alliance is gone and no other was removed.
        var count = Server.World.Map.People.AllianceCount;
        await Found();

        var reply = await Exchange(new AllianceDissolution());

        Assert.False(reply.Error);
        Assert.True(Assert.Single(reply.AllianceDataRecords).Deleted);
        Assert.Equal((0L, count), (Server.Player.Alliance.InstanceId, Server.World.Map.People.AllianceCount));
        // The player's alliance id is 0 by now, so this second request comes from somebody in no
        // alliance.
        Assert.True((await Exchange(new AllianceDissolution())).Error);
    }

    // The grade is asked first: only an R5 may dissolve, and of R5s only the leader.
    [Theory]
    [InlineData(AllianceMemberGrade.R1, false, "LowAllianceMemberGrade")]
    [InlineData(AllianceMemberGrade.R4, false, "LowAllianceMemberGrade")]
    [InlineData(AllianceMemberGrade.R5, false, "InvalidDissolutionAllianceNoLeader")]
    [InlineData(AllianceMemberGrade.R5, true, null)]
    public async Task A_dissolution_by_a_lower_grade_is_refused_for_the_grade(AllianceMemberGrade grade, bool leads, string? refusal)
    {
        // The R1 and R4 rows break both rules, as the sender is also not the leader, and still
        // expect the refusal for the grade. That fixes the order of the two checks.
        await Found();
        Grade(grade);
        if (!leads)
        {
            // Any id other than the sender's will do. It takes the leadership away while the
            // sender's grade stays as the row set it.
            Mine.LeaderUserInstanceId = SamplePlayer.UserInstanceId + 1;
        }

        var reply = await Exchange(new AllianceDissolution());

        // Result is compared only on a refusal, so the text of a successful reply is left open.
        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Error ? reply.Result : string.Empty));
    }

    [Fact]
    public async Task A_history_page_holds_at_most_the_count_of_the_category_before_the_pivot_newest_first()
    {
        await Found();

        var first = await Exchange(new AllianceRecordList { CategoryType = AllianceRecordCategoryType.War, Count = 10, PivotTime = Start.UtcDateTime });
        // Pages backwards by using the oldest time of the first page as the next pivot.
        var next = await Exchange(new AllianceRecordList { CategoryType = AllianceRecordCategoryType.War, Count = 10, PivotTime = first.AllianceRecordDataRecords.Min(static r => r.CreateTime) });

        Assert.Equal(10, first.AllianceRecordDataRecords.Length);
        // Pairs each record with its successor. The strict comparison also rules out two records
        // with the same time on the page.
        Assert.True(first.AllianceRecordDataRecords.Zip(first.AllianceRecordDataRecords.Skip(1)).All(static p => p.First.CreateTime > p.Second.CreateTime));
        Assert.NotEmpty(next.AllianceRecordDataRecords);
        // The pivot itself is excluded: the next page's newest record must be older than the first
        // page's oldest, so no record is given twice.
        Assert.True(next.AllianceRecordDataRecords.Max(static r => r.CreateTime) < first.AllianceRecordDataRecords.Min(static r => r.CreateTime));
        Assert.All(first.AllianceRecordDataRecords.Concat(next.AllianceRecordDataRecords), r => Assert.InRange(r.DataKey, 1020, 1027));
    }

    [Fact]
    public async Task The_history_is_dated_in_the_hours_before_the_world_began()
    {
        await Found();

        // The pivot lies a day after Start, so it cannot be what keeps the newest record from
        // being later than Start.
        var newest = await Exchange(new AllianceRecordList { CategoryType = AllianceRecordCategoryType.War, Count = 1, PivotTime = Start.UtcDateTime.AddDays(1) });

        Assert.InRange(Assert.Single(newest.AllianceRecordDataRecords).CreateTime, Start.UtcDateTime.AddHours(-12), Start.UtcDateTime);
    }

    [Fact]
    public async Task Outside_an_alliance_no_history_is_given()
    {
        var reply = await Exchange(new AllianceRecordList { CategoryType = AllianceRecordCategoryType.War, Count = 10, PivotTime = Start.UtcDateTime });

        Assert.True(reply.Error);
    }

    [Fact]
    public async Task An_invitation_goes_once_to_a_player_in_no_alliance_and_is_withdrawn_by_its_alliance()
    {
        await Found();
        // Needs a player with alliance id 0, as the invitation is for somebody in no alliance, and
        // skips the sample player so that it does not invite itself.
        var free = Server.World.Map.People.Users.First(static u => u.AllianceInstanceId == 0 && u.InstanceId != SamplePlayer.UserInstanceId);

        var sent = await Exchange(new AllianceSendInvitation { InvitedUserInstanceId = free.InstanceId });
        var twice = await Exchange(new AllianceSendInvitation { InvitedUserInstanceId = free.InstanceId });
        var invitation = Assert.Single(sent.AllianceInvitationDataRecords);
        var withdrawn = await Exchange(new AllianceCancelInvitation { AllianceInvitationInstanceId = invitation.InstanceId });

        Assert.Equal((free.InstanceId, Server.Player.Alliance.InstanceId), (invitation.UserInstanceId, invitation.AllianceInstanceId));
        Assert.True(twice.Error);
        Assert.True(Assert.Single(withdrawn.AllianceInvitationDataRecords).Deleted);
        // Being empty after one withdrawal also shows that the refused second invitation left
        // nothing behind.
        Assert.Empty(Server.World.AllianceInvitations);
    }

    [Fact]
    public async Task Power_data_answers_the_known_players_and_leaves_out_unknown_ids()
    {
        var known = Server.World.Map.People.Users.First(static u => u.InstanceId != SamplePlayer.UserInstanceId);

        // The second id is one that no player is expected to have. It is dropped from the reply,
        // which still holds the known player.
        var reply = await Exchange(new PowerData { UserInstanceIds = [known.InstanceId, 987_654_321] });

        Assert.Equal(known.InstanceId, Assert.Single(reply.UserDataRecords).InstanceId);
    }

    /// <summary>
    /// Writes to the stored membership directly, without a request, so none of the rules on
    /// changing grades apply. It throws when the player has no membership, so found the alliance
    /// first.
    /// </summary>
    private void Grade(AllianceMemberGrade grade) => Server.World.AllianceMembers.Find(SamplePlayer.UserInstanceId)!.AllianceMemberGrade = grade;

    /// <summary>
    /// Founds through the real request instead of planting records. Several tests compare with the
    /// literals below, among them the name, the code, the recruit type and the language.
    /// </summary>
    private async Task Found(string motto = "Together", string notice = "Welcome")
    {
        var reply = await Exchange(new AllianceCreation
        {
            AllianceName = "Wardens",
            AllianceCode = "WRD1",
            AllianceRecruitType = AllianceRecruitType.Permission,
            LanguageCode = "all",
            Motto = motto,
            Notice = notice,
            BannerDataKey = 1,
            BannerColorDataKey = 2,
            EmblemDataKey = 1,
            EmblemColorDataKey = 1,
        });
        // Stops a test here when the founding fails, before a later assertion can mislead.
        Assert.False(reply.Error);
    }
}
