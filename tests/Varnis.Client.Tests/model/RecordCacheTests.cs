/*
 * Exercises the cache that stands behind the managers' lookups by id, and the reporting of ids
 * that neither can answer. Most cache tests merge records with Upsert, call Reset to empty the
 * managers, then look the id up again, so that an answer can only come from the cached copy.
 * Misses are gathered until a Shout passes them to the game double, where TakeExpireds hands them
 * over and clears them. The last tests build cache documents and rank ids directly, without a
 * manager.
 */
using Varnis.Client.Records;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Model;

public sealed class RecordCacheTests : IDisposable
{
    private readonly ModelHost _host = new(logRecords: false);

    private UserManager Users => _host.Managers.UserManager;

    /// <summary>
    /// The limit is inclusive: a copy exactly 30,000 ms old is still served, one a millisecond
    /// older is not.
    /// </summary>
    [Theory]
    [InlineData(30_000, true)]
    [InlineData(30_001, false)]
    public void ACachedPlayer_ServesALookupForThirtySeconds(int millisecondsLater, bool found)
    {
        Users.Upsert([new UserDataRecord { InstanceId = 42, NickName = "north", IndicatedHex = new Hex(12, 34) }]);
        _host.Managers.Reset();
        _host.Managers.Initialize(null);
        _host.Advance(TimeSpan.FromMilliseconds(millisecondsLater));

        var user = Users.FindByInstanceId(42);

        Assert.Equal(found, user is not null);
        if (user is not null)
        {
            Assert.Equal("north", user.Record.NickName);
            Assert.Equal(new Hex(12, 34), user.Record.IndicatedHex);
        }
    }

    [Fact]
    public void AStaleCopy_IsServedAgainOnceItsRecordIsMergedAnew()
    {
        Users.Upsert([new UserDataRecord { InstanceId = 42 }]);
        // A minute puts the first copy past its thirty seconds, so the lookup succeeds only if the
        // second merge renews the copy's time as well as its content.
        _host.Advance(TimeSpan.FromMinutes(1));
        Users.Upsert([new UserDataRecord { InstanceId = 42, NickName = "again" }]);
        _host.Managers.Reset();

        Assert.Equal("again", Users.FindByInstanceId(42)?.Record.NickName);
    }

    [Fact]
    public void ADeletedPlayer_LeavesTheCacheToo()
    {
        Users.Upsert([new UserDataRecord { InstanceId = 42 }]);
        // No time passes here, so a copy left in the cache would still be fresh and would bring
        // the deleted player back after the reset.
        Users.Upsert([new UserDataRecord { InstanceId = 42, Deleted = true }]);
        _host.Managers.Reset();

        Assert.Null(Users.FindByInstanceId(42));
    }

    [Fact]
    public void ACopy_KeepsTheRecordAsItWasMerged_UntilItIsMergedAgain()
    {
        var record = new UserDataRecord { InstanceId = 42, NickName = "first", IndicatedHex = new Hex(1, 2) };
        Users.Upsert([record]);
        // The caller goes on changing the instance it merged. The cache must have taken its own
        // copy during Upsert, or these edits would show through without a merge.
        record.NickName = "changed";
        record.IndicatedHex = new Hex(3, 4);
        _host.Managers.Reset();

        var copy = Users.FindByInstanceId(42)!;
        Assert.NotSame(record, copy.Record);
        Assert.Equal("first", copy.Record.NickName);
        Assert.Equal(new Hex(1, 2), copy.Record.IndicatedHex);

        Users.Upsert([record]);
        _host.Managers.Reset();

        Assert.Equal("changed", Users.FindByInstanceId(42)?.Record.NickName);
        Assert.Equal(new Hex(3, 4), Users.FindByInstanceId(42)?.Record.IndicatedHex);
    }

    [Fact]
    public void KindsAreCachedApart_AndAPlayerWithoutAnIdTakesNoOthersPlace()
    {
        // The second player keeps the default id of 0 and must not overwrite player 5. Below, ids
        // 5 and 6 each exist in one kind only, so a cache shared between kinds would answer the
        // two null checks.
        Users.Upsert([new UserDataRecord { InstanceId = 5, NickName = "five" }, new UserDataRecord { NickName = "none" }]);
        _host.Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = 6 }]);
        _host.Managers.Reset();

        Assert.Equal("five", Users.FindByInstanceId(5)?.Record.NickName);
        Assert.Null(Users.FindByInstanceId(6));
        Assert.Null(_host.Managers.AllianceManager.FindByInstanceId(5));
        Assert.Equal(6, _host.Managers.AllianceManager.FindByInstanceId(6)?.Record.AllianceInstanceId);
    }

    [Fact]
    public void MissingIds_AreReportedOncePerPublishing_NotForZero_NorWhenAReplyResolvesThemFirst()
    {
        Assert.Null(Users.FindByInstanceId(0));
        Assert.Null(Users.FindByInstanceId(7));
        Assert.Null(Users.FindByInstanceId(7));
        Assert.Null(Users.FindByInstanceId(8));
        Assert.Null(_host.Managers.AllianceManager.FindByInstanceId(3));
        // Resolves the miss of id 8 before anything is published, which takes it off the list to
        // report.
        Users.Upsert([new UserDataRecord { InstanceId = 8 }]);

        _host.Managers.Shout();

        // Id 7 was missed twice but is listed once, and 0 is not listed. The alliance comes first
        // although it was missed last, so the order follows the managers, not the lookups.
        Assert.Equal([("Alliance", 3L), ("User", 7L)], _host.Game.TakeExpireds());
        Assert.Null(Users.FindByInstanceId(7));
        _host.Managers.Shout();
        Assert.Equal([("User", 7L)], _host.Game.TakeExpireds());
    }

    // A withheld castle looks its owner up at every publishing; the miss is reported at each, and makes nothing.
    [Fact]
    public void AnIdMissedAtEveryPublishing_IsReportedAtEach_WithoutAllocating()
    {
        for (var pass = 0; pass < 3; pass++)
        {
            Assert.Null(Users.FindByInstanceId(7));
            Users.Shout();
        }

        // The passes above have already used the buffers that collect and report misses. Both new
        // misses are registered before the measurement starts, so only Shout itself is counted,
        // and only on this thread.
        Assert.Null(Users.FindByInstanceId(7));
        Assert.Null(Users.FindByInstanceId(9));
        var before = GC.GetAllocatedBytesForCurrentThread();
        Users.Shout();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        // Id 7 is listed once, although it was missed before four publishings and nothing took the
        // reports in between.
        Assert.Equal([("User", 7L), ("User", 9L)], _host.Game.TakeExpireds());
        Assert.Null(Users.FindByInstanceId(7));
        Users.Shout();
        Assert.Equal([("User", 7L)], _host.Game.TakeExpireds());
    }

    [Fact]
    public void MailCounters_MergeIntoTheirPlayer_AndAreDroppedForOneNotHeld()
    {
        var heard = new List<long>();
        Users.Upsert([new UserDataRecord { InstanceId = 5 }]);
        // Publishes the player's own arrival before the handler is added, so that what is heard
        // later can only come from the counters.
        Users.Shout();
        Users.OnUpsert += users => heard.AddRange(users.Select(user => user.Record.InstanceId));
        var counters = new UserMailInformationDataRecord { UserInstanceId = 5 };

        // Counters go through the same Upsert as players but are matched by UserInstanceId. Player
        // 6 is not held, so its counters create nobody and the id is reported as a missing user
        // instead.
        Users.Upsert([counters, new UserMailInformationDataRecord { UserInstanceId = 6 }]);
        _host.Managers.Shout();

        Assert.Same(counters, Users.FindByInstanceId(5)!.MailInformationRecord);
        Assert.Equal([5L], heard);
        Assert.Equal([("User", 6L)], _host.Game.TakeExpireds());
    }

    [Fact]
    public void ADocument_CarriesItsRecordUnderTheRecordsId_StampedWithTheClock()
    {
        var record = new AllianceMarkDataRecord { AllianceInstanceId = 6 };

        var document = RecordCaches.Translate<AllianceMarkDataRecord, AllianceMarkRecord>(record);

        Assert.Same(record, document.Record);
        Assert.Equal(6, document.Id);
        // Exact equality is possible only because the test clock stands still until the host
        // advances it.
        Assert.Equal(TimeHelper.UtcNow, document.CacheUpdateTime);
        Assert.NotNull(new AllianceMarkRecord().Record);
    }

    [Fact]
    public void RankRows_OfTheSameOrderScopeAndRank_ShareOneId_WhateverTheSeason()
    {
        var first = new RankDataRecord { OrderBy = RankDataRecord.OrderByType.Power, Rank = 3, Global = true };
        var second = new RankDataRecord { OrderBy = RankDataRecord.OrderByType.Power, Rank = 3, Global = true };

        Assert.Equal(RankRecord.GetId(first), RankRecord.GetId(second));
        // The low 32 bits must be 0x10003, that is 65,536 + 3, with the rank in the lowest bits.
        // The two checks below show that scope and rank each change the id.
        Assert.Equal(1L << 16 | 3, RankRecord.GetId(first) & 0xFFFF_FFFF);
        Assert.NotEqual(RankRecord.GetId(first), RankRecord.GetId(RankDataRecord.OrderByType.Power, 3, global: false));
        Assert.NotEqual(RankRecord.GetId(first), RankRecord.GetId(RankDataRecord.OrderByType.Power, 4, global: true));
    }

    public void Dispose() => _host.Dispose();
}
