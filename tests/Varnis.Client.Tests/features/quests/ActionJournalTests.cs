/*
 * Checks how the action journal identifies its entries and what the user's journal center makes of
 * them. Entries go in through the manager's Upsert and are read back from the manager or the
 * center without a publication step.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Quests;

public sealed class ActionJournalTests : IDisposable
{
    private readonly QuestFixture _f = new();

    public void Dispose() => _f.Dispose();

    private ActionJournalManager Journal => _f.Managers.ActionJournalManager;

    private void Entry(long iid, string value, long count = 1, bool deleted = false) =>
        Journal.Upsert([new ActionJournalDataRecord { InstanceId = iid, Type = ActionJournalType.AllianceShopPurchase, Value = value, Count = count, Deleted = deleted, UserInstanceId = QuestFixture.Me }]);

    /// <summary>
    /// Instance 2 replaces instance 1 because type and value match, leaving count 4 and not a sum
    /// of 5. The lower-case value is a separate entry, so the comparison is case-sensitive.
    /// </summary>
    [Fact]
    public void AnEntryIsItsTypeAndValue_WhateverTheInstance()
    {
        Entry(1, "Stackable,5", count: 1);
        Entry(2, "Stackable,5", count: 4);
        Entry(3, "stackable,5", count: 2);

        Assert.Equal([4L, 2L], Journal.All.Select(static j => j.Record.Count));
        Assert.Equal(2, Journal.FindByRecord(new ActionJournalDataRecord { Type = ActionJournalType.AllianceShopPurchase, Value = "Stackable,5" })!.Record.InstanceId);
    }

    /// <summary>
    /// Deleting instance 9, whose value was never held, must not create an entry. The same value
    /// coming back later gets a new object, so a reference kept from before the deletion goes
    /// stale.
    /// </summary>
    [Fact]
    public void ADeletedRecord_TakesItsEntryOut_AndALaterOneMakesANewEntry()
    {
        Entry(1, "Stackable,5");
        var first = Journal.All.Single();
        Entry(9, "Stackable,6", deleted: true);
        Entry(1, "Stackable,5", deleted: true);

        Assert.Empty(_f.User.ActionJournalCenter.All);

        Entry(4, "Stackable,5");
        Assert.NotSame(first, Journal.All.Single());
    }

    /// <summary>
    /// Asks twice on purpose: both answers allow the transfer, yet the missing row is logged a
    /// single time.
    /// </summary>
    [Fact]
    public void WithoutTheDailyLimitsRow_TheClientHoldsNoTransferBack_AndSaysSoOnce()
    {
        Assert.True(_f.User.ActionJournalCenter.CanTransferKingdom);
        Assert.True(_f.User.ActionJournalCenter.CanTransferKingdom);

        Assert.Single(_f.Host.Log.Containing("BaseKingdomMigrationDailyMaxCount"));
    }
}
