/*
 * Checks rules of the single record kinds around a player: gold prices, buffs, notifications,
 * prosperity, regions, presences, reward flags and the texts and numbers a user shows. Most tests
 * merge records with Upsert and read the objects back from their manager or through the user's
 * centers. Handlers of a manager's OnUpsert and OnRemove run at Shout, so tests about
 * announcements call it after merging and collect what was heard in a list. The small factory
 * methods at the end build the records several tests need.
 */
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Model;

public sealed class PlayerRecordsTests : IDisposable
{
    private readonly ModelHost _host = new(logRecords: false);
    private readonly List<string> _heard = [];

    private Managers Managers => _host.Managers;

    /// <summary>
    /// The rows fit seconds × gold per second / factor, rounded up: 3.5 / 3 gives 2 and 300 / 3
    /// gives 100. A time of zero or less costs nothing. With a factor of 0 the division is 0 / 0 or
    /// 300 / 0, and both the undefined and the infinite result become 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3.0, 0.0, 0L)]
    [InlineData(1, 3.0, -5.0, 0L)]
    [InlineData(1, 3.0, 1.0, 1L)]
    [InlineData(1, 3.0, 3.0, 1L)]
    [InlineData(1, 3.0, 3.5, 2L)]
    [InlineData(1, 3.0, 300.0, 100L)]
    [InlineData(0, 0.0, 60.0, 0L)]
    [InlineData(5, 0.0, 60.0, 0L)]
    public void TheGoldPriceOfATime_IsRoundedUp_AndZeroWhenItIsNotANumber(int goldForSecond, double factor, double seconds, long gold)
    {
        var row = FormattableString.Invariant(
            $"<RealmData><Key>3</Key><ImmediatelyNeedGoldForSecond>{goldForSecond}</ImmediatelyNeedGoldForSecond><NeedGoldForSecondFactor>{factor}</NeedGoldForSecondFactor></RealmData>");
        DataManager.Instance!.DataCaches.Realm.Import(System.Text.Encoding.UTF8.GetBytes($"<ArrayOfRealmData>{row}</ArrayOfRealmData>"));
        // Built directly instead of being merged; the realm row is found through RealmDataKey, so
        // no kingdom manager is needed.
        var kingdom = new Kingdom(new KingdomDataRecord { InstanceId = 1, RealmDataKey = 3 }, null);

        Assert.Equal(gold, kingdom.ConvertGoldFromSeconds(seconds));
    }

    /// <summary>
    /// The end must lie strictly ahead: a buff ending right now is already over and isn't kept when
    /// merged.
    /// </summary>
    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    public void ABuff_IsKeptAndOnOnlyWhileItsEndLiesAhead(int endInSeconds, bool kept, bool on)
    {
        Managers.BuffManager.Upsert([new BuffDataRecord { InstanceId = 1, EndTime = TimeHelper.UtcNow.AddSeconds(endInSeconds) }]);

        var buff = Managers.BuffManager.FindByInstanceId(1);
        Assert.Equal(kept, buff is not null);
        Assert.Equal(on, buff?.BuffOn ?? false);
    }

    [Fact]
    public void AnUpdateThatEndsABuff_RemovesIt_AnnouncedChangedThenRemoved_WhileOneThatRunsOutStays()
    {
        var buffs = Managers.BuffManager;
        buffs.Upsert([Buff(1, TimeSpan.FromHours(1)), Buff(2, TimeSpan.FromSeconds(10))]);
        // Announces the two additions before the handlers are attached, so the list below holds
        // just what the second merge causes.
        buffs.Shout();
        buffs.FindByInstanceId(1)!.OnRecordChanged += _ => _heard.Add("changed");
        buffs.OnUpsert += list => _heard.Add("upsert " + list.Count);
        buffs.OnRemove += list => _heard.Add("remove " + list.Count);

        // The same buff arrives with an end an hour ago. Its object is still updated and reports
        // the change, and the following Shout announces it as upserted and then as removed.
        buffs.Upsert([Buff(1, TimeSpan.FromHours(-1))]);
        buffs.Shout();
        _host.Advance(TimeSpan.FromSeconds(11));

        Assert.Equal(["changed", "upsert 1", "remove 1"], _heard);
        // Buff 2 passed its end by the clock alone, without a merge, so the manager still holds it
        // while BuffOn is false.
        var stays = Assert.Single(buffs.All);
        Assert.False(stays.BuffOn);
    }

    [Fact]
    public void ABuffDateReadBackAsLocalTime_IsComparedAsUtc()
    {
        var end = TimeHelper.UtcNow.AddMinutes(1);
        var local = DateTime.SpecifyKind(end.ToLocalTime(), DateTimeKind.Local);

        // A local time is converted before the comparison, whereas one of unspecified kind is read
        // as UTC. The second value lies a minute in the past, so it is not after now.
        Assert.True(ServerTime.IsAfterNow(local));
        Assert.False(ServerTime.IsAfterNow(DateTime.SpecifyKind(end.AddMinutes(-2), DateTimeKind.Unspecified)));
    }

    /// <summary>
    /// A placeholder is filled by its index, not by its position in the text, and one without a
    /// parameter stays as written.
    /// </summary>
    [Theory]
    [InlineData("{0} joined {1}", new[] { "north" }, "north joined {1}")]
    [InlineData("{0} joined {1}", new[] { "north", "Iron Gate" }, "north joined Iron Gate")]
    [InlineData("no places", new string[0], "no places")]
    [InlineData("{1} before {0}", new[] { "a" }, "{1} before a")]
    public void NoticeTexts_KeepThePlaceholdersTheyHaveNoParameterFor(string text, string[] parameters, string expected) =>
        Assert.Equal(expected, NoticeText.Fill(text, parameters));

    [Fact]
    public void ANotification_IsShownOnEachPublishingOfIt_OnlyToTheLocalPlayer()
    {
        var windows = new RecordingWindows();
        // The notification reaches the screen through this static property, so the recorder has to
        // be in place before the first Shout.
        ClientWindows.Current = windows;
        My.SetComplete(1);
        var notifications = Managers.UserNotificationManager;

        notifications.Upsert([Notification(10, user: 1), Notification(11, user: 2)]);
        notifications.Shout();
        // The deleted mark doesn't suppress the message: this publishing shows it a second time,
        // and afterwards the notification is gone from the manager.
        notifications.Upsert([Notification(10, user: 1, deleted: true)]);
        notifications.Shout();

        // Both calls belong to notification 10; number 11 is for user 2 and isn't shown. The text
        // keys appear untranslated, as the host runs without the text service, and {1} stays
        // because there is one parameter.
        Assert.Equal(["message $str_note $str_note {1}", "message $str_note $str_note {1}"], windows.Calls);
        Assert.Null(notifications.FindByInstanceId(10));
    }

    [Fact]
    public void ProsperityIgnoresItsDeletedMark_RegionsArePerPlayer_PresencesArePerKingdomAndPlayer()
    {
        Managers.UserProsperityManager.Upsert([new UserProsperityDataRecord { InstanceId = 1, UserInstanceId = 5, Prosperity = 10 }]);
        // For prosperity the deleted mark changes nothing: the record updates the held one to 20.
        Managers.UserProsperityManager.Upsert([new UserProsperityDataRecord { InstanceId = 1, UserInstanceId = 5, Prosperity = 20, Deleted = true }]);
        // Both records belong to player 5, so the second replaces the first and one region
        // remains.
        Managers.UserRegionManager.Upsert([new UserRegionDataRecord { UserInstanceId = 5, LanguageCode = "en" }, new UserRegionDataRecord { UserInstanceId = 5, LanguageCode = "ko" }]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 5, KingdomInstanceId = 2 }]);
        // A presence is identified by kingdom and player together, so player 5 has two. The
        // deleted one was never held, so nothing is added for it and no removal is announced.
        Managers.UserLiveManager.Upsert([Live(1, 5), Live(2, 5), Live(3, 6, deleted: true)]);
        Managers.UserLiveManager.OnRemove += list => _heard.Add("removed " + list.Count);
        Managers.UserLiveManager.Shout();

        var user = Managers.UserManager.FindByInstanceId(5)!;
        Assert.Equal(20, user.UserUserProspertyCenter.Active?.Prosperity);
        Assert.Equal("ko", Assert.Single(Managers.UserRegionManager.All).Record.LanguageCode);
        // Of the player's two presences, the center gives the one in the player's own kingdom, 2.
        Assert.Equal(2, user.LiveCenter.Active?.Record.KingdomInstanceId);
        Assert.Equal([(1L, 5L), (2L, 5L)], Managers.UserLiveManager.All.Select(static l => (l.Record.KingdomInstanceId, l.Record.UserInstanceId)).Order());
        Assert.Empty(_heard);
    }

    // The pair finds its object through merges: a record again for a pair updates it, a deleted one takes it out and
    // a later one brings a new object; a reset forgets every pair.
    [Fact]
    public void APresence_IsFoundByItsKingdomAndPlayer_ThroughUpdatesRemovalsAndAReset()
    {
        var lives = Managers.UserLiveManager;
        lives.Upsert([Live(1, 5), Live(2, 5), Live(1, 6)]);
        var first = lives.FindByUserInstanceId(1, 5)!;
        // The first record updates a held pair, which must keep its object; the second takes its
        // pair out.
        lives.Upsert([Live(1, 5), Live(2, 5, deleted: true)]);

        Assert.Same(first, lives.FindByUserInstanceId(1, 5));
        Assert.Null(lives.FindByUserInstanceId(2, 5));
        Assert.Equal((1L, 6L), (lives.FindByUserInstanceId(1, 6)!.Record.KingdomInstanceId, lives.FindByUserInstanceId(1, 6)!.Record.UserInstanceId));
        // The arguments are kingdom, then player. With 1 and 6 swapped nothing is found, so the
        // two ids aren't interchangeable.
        Assert.Null(lives.FindByUserInstanceId(6, 1));

        lives.Upsert([Live(2, 5)]);
        // The pair comes back as a new object at the end of the list.
        Assert.Same(lives.All[^1], lives.FindByUserInstanceId(2, 5));
        lives.Reset();
        Assert.Null(lives.FindByUserInstanceId(1, 5));
        lives.Upsert([Live(1, 5)]);
        // After the reset the same pair gets a new object, so a reference kept from before the
        // reset is stale.
        Assert.NotSame(first, lives.FindByUserInstanceId(1, 5));
    }

    [Fact]
    public void RewardFlags_MatchTagsExactly_AndTheDayShopRewardCountsForTheUtcDay()
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 5 }]);
        // The start of the current UTC day. The second flag is created a minute before it and
        // therefore belongs to yesterday, which is why the free reward counts as not yet taken.
        var today = TimeHelper.UtcNow.Date;
        Managers.RewardFlagManager.Upsert(
        [
            new RewardFlagDataRecord { InstanceId = 1, UserInstanceId = 5, RewardTag = "OnlyOnceReward", RewardDataKey = 10001 },
            new RewardFlagDataRecord { InstanceId = 2, UserInstanceId = 5, RewardTag = "DayShopDailyFreeReward", CreateTime = today.AddMinutes(-1) },
        ]);
        var flags = Managers.UserManager.FindByInstanceId(5)!.RewardFlagCenter;

        Assert.True(flags.CheckReceive(10001, "OnlyOnceReward"));
        // The key matches, but the tag differs in case, so the flag isn't found.
        Assert.False(flags.CheckReceive(10001, "onlyoncereward"));
        Assert.True(flags.HasAccountAddedReward);
        Assert.False(flags.GotDayshopFreeReward);
    }

    /// <summary>
    /// Below 120 seconds the player was seen just now, and from 120 on it is told in minutes.
    /// Longer gaps use hours, then days, and 366 days gives the fixed text 365+. The last row shows
    /// that being online wins over an old ping time.
    /// </summary>
    [Theory]
    [InlineData(false, 119, "$str_ui_ago_just")]
    [InlineData(false, 120, "$str_ui_ago_m")]
    [InlineData(false, 3 * 3600, "$str_ui_ago_h")]
    [InlineData(false, 2 * 86400, "$str_ui_ago_d")]
    [InlineData(false, 366 * 86400, "365+")]
    [InlineData(true, 366 * 86400, "$str_ui_user_online")]
    public void OnlineString_TellsHowLongAgoThePlayerWasSeen(bool online, int secondsAgo, string expected)
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 5, Online = online, LatestPingTime = TimeHelper.UtcNow.AddSeconds(-secondsAgo) }]);

        Assert.Equal(expected, Managers.UserManager.FindByInstanceId(5)!.OnlineString);
    }

    [Fact]
    public void LordPowerAndMapOut_ComeFromThePowerAndCastleRecords()
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 5 }]);
        var user = Managers.UserManager.FindByInstanceId(5)!;
        // Without a power record the power is 0, and without a castle the player isn't off the
        // map.
        Assert.Equal(0, user.LordPower);
        Assert.False(user.MapOut);

        Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = 5, TotalPower = 1234 }]);
        // A castle whose position is Hex.NaN has no place on the map, which makes MapOut true. The
        // user object from before the merges sees both new records.
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 9, UserInstanceId = 5, Hex = Shared.HexLibrary.Hex.NaN }]);

        Assert.Equal(1234, user.LordPower);
        Assert.True(user.MapOut);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The end is counted from the server-corrected clock, and a negative span gives a buff that is
    /// already over.
    /// </summary>
    private static BuffDataRecord Buff(long id, TimeSpan endIn) => new() { InstanceId = id, EndTime = TimeHelper.UtcNow + endIn };

    /// <summary>
    /// Has two placeholders but one parameter, so the shown message also proves that an unfilled
    /// placeholder is kept.
    /// </summary>
    private static UserNotificationDataRecord Notification(long id, long user, bool deleted = false) =>
        new() { InstanceId = id, UserInstanceId = user, Content = "$str_note {0} {1}", ContentParameters = ["$str_note"], Deleted = deleted };

    /// <summary>
    /// Sets no InstanceId: kingdom and player together identify a presence.
    /// </summary>
    private static UserLiveDataRecord Live(long kingdom, long user, bool deleted = false) =>
        new() { KingdomInstanceId = kingdom, UserInstanceId = user, Deleted = deleted };
}
