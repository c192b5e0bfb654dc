/*
 * Sends the requests that open, extend, use or refund the temporary expansion worker, and checks
 * the reply as well as the player's state on the server. Each test starts its own city, so gold,
 * contracts and jobs never carry over from one case to the next. Time stands still unless a test
 * advances the city's clock, which lets end times be compared to the exact minute.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Tests.Answers.City;

/// <summary>
/// The expansion worker against the world, each case on a city of its own. The sample city has its default worker and
/// a temporary expansion worker that has never been open; a worker contract (item 390001) opens it for 60 minutes and
/// sells for 100 gold; the player holds 500 gold. The academy's and the hospital's steps from level 1 take 30 minutes.
/// </summary>
public sealed class WorkerExtensionAnswerTests
{
    private const long Contract = 390001;
    private const long Gold = 10000;
    private const long Academy = 4003;
    private const long Hospital = 4004;
    private const long Expansion = SamplePlayer.ExpansionWorkerInstanceId;

    private static long HeldContracts(CityServer city) => city.Player.ItemHoldings.QuantityOf(Contract);

    /// <summary>
    /// Puts contracts in the bag and returns the stack's instance id. Requests that use held
    /// contracts name this id, while purchases for gold name the item's data key.
    /// </summary>
    private static long ContractStack(CityServer city, long quantity) => city.Player.ItemHoldings.Add(Contract, quantity).InstanceId;

    /// <summary>
    /// The city's text covers the default worker only, so the expansion worker's end and action are
    /// added; without them a refusal that still opened it would go unnoticed.
    /// </summary>
    private static string State(CityServer city) => $"{city.City()}; expansion {city.Player.ExpansionWorker().ActiveEndTime:O} {city.Player.ExpansionWorker().ActionType}";

    [Fact]
    public async Task TheCitySignsInWithItsDefaultWorker_AndAClosedTemporaryExpansionWorker()
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(new FirstGameData());

        // Both workers carry the default end time, so only the type tells the permanent one from
        // the temporary one that is closed.
        Assert.Equal(
            [(SamplePlayer.WorkerInstanceId, ConstructionWorkerType.DefaultGivenPermanent, default), (Expansion, ConstructionWorkerType.Temporary, default(DateTime))],
            reply.ConstructionWorkerDataRecords.Select(w => (w.InstanceId, w.Type, w.ActiveEndTime)));
    }

    // The expansion worker stays closed: the default one and the two extra ones take the first three level-ups.
    [Fact]
    public async Task ExtraWorkers_SignInAsPermanentOnes_AndEachTakesALevelUpOfItsOwn()
    {
        await using var city = await CityServer.StartAsync(static c => c.ExtraWorkers = 2);

        var signIn = await city.Exchange(new FirstGameData());
        var levelUps = new List<MyGameDataReply>();
        // The clock doesn't move between the four requests, so no worker becomes free again and
        // the fourth finds none.
        foreach (var building in new[] { Academy, Hospital, 4006L, 4009L })
        {
            levelUps.Add(await city.Exchange(new BuildingLevelUp { BuildingInstanceId = building }));
        }

        Assert.Equal(
            [(SamplePlayer.WorkerInstanceId, ConstructionWorkerType.DefaultGivenPermanent), (Expansion, ConstructionWorkerType.Temporary), (Expansion + 1, ConstructionWorkerType.Permanent), (Expansion + 2, ConstructionWorkerType.Permanent)],
            signIn.ConstructionWorkerDataRecords.Select(static w => (w.InstanceId, w.Type)));
        Assert.Equal(["", "", "", "NotEnoughConstructionWorker"], levelUps.Select(static r => r.Result));
        // Each accepted reply carries just the worker that took the job: first the default one,
        // then the extra ones in order of id, whose ids follow the expansion worker's.
        Assert.Equal([SamplePlayer.WorkerInstanceId, Expansion + 1, Expansion + 2], levelUps.Take(3).Select(static r => Assert.Single(r.ConstructionWorkerDataRecords).InstanceId));
    }

    /// <summary>
    /// Each contract adds 60 minutes, so 3 give 180. Five is the most that 500 gold can buy at 100
    /// each.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 60)]
    [InlineData(false, 3, 180)]
    [InlineData(true, 1, 60)]
    [InlineData(true, 5, 300)]
    public async Task Contracts_HeldOrBoughtForGold_OpenTheExpansionWorkerForTheirMinutes(bool bought, int quantity, int minutes)
    {
        await using var city = await CityServer.StartAsync();
        // In the bought cases the bag starts without contracts, and the count of 0 at the end
        // shows that a purchase is used up at once and leaves nothing in the bag.
        var stack = ContractStack(city, bought ? 0 : 3);

        var reply = await city.Exchange(bought
            ? new ConstructionWorkerActiveTimeSetImmediately { ConstructionWorkerInstanceId = Expansion, StackableDataKey = Contract, UseQuantity = quantity }
            : new ConstructionWorkerActiveTimeSet { ConstructionWorkerInstanceId = Expansion, StackableInstanceId = stack, UseQuantity = quantity });

        Assert.False(reply.Error);
        Assert.Equal(city.Now.AddMinutes(minutes), Assert.Single(reply.ConstructionWorkerDataRecords).ActiveEndTime);
        Assert.Equal(city.Now.AddMinutes(minutes), city.Player.ExpansionWorker().ActiveEndTime);
        // Only one of the two is paid: 1 held contract leaves 500 gold and 2 contracts, 5 bought
        // ones leave 0 gold and 0 contracts.
        Assert.Equal((bought ? 500 - (100 * quantity) : 500, bought ? 0 : 3 - quantity), (city.Point(Gold), HeldContracts(city)));
    }

    [Fact]
    public async Task AnOpenWorkerIsExtendedFromItsEnd_AClosedOneFromNow()
    {
        await using var city = await CityServer.StartAsync();
        var buy = new ConstructionWorkerActiveTimeSetImmediately { ConstructionWorkerInstanceId = Expansion, StackableDataKey = Contract, UseQuantity = 1 };
        var opened = city.Now;

        await city.Exchange(buy);
        city.Clock.Advance(TimeSpan.FromMinutes(20));
        // The first purchase at 08:00 opens the worker until 09:00. This one at 08:20 adds to that
        // end and gives 10:00; counted from now it would give only 09:20.
        await city.Exchange(buy);
        Assert.Equal(opened.AddMinutes(120), city.Player.ExpansionWorker().ActiveEndTime);

        // It is now 11:20, past the end at 10:00, so the next hour counts from now and ends at
        // 12:20, not at 11:00.
        city.Clock.Advance(TimeSpan.FromHours(3));
        await city.Exchange(buy);
        Assert.Equal(city.Now.AddMinutes(60), city.Player.ExpansionWorker().ActiveEndTime);
    }

    [Fact]
    public async Task WhileTheDefaultWorkerIsBusy_AJobGoesToTheExpansionWorker_OnlyWhenItStaysOpenUntilTheJobsEnd()
    {
        await using var city = await CityServer.StartAsync();
        var buy = new ConstructionWorkerActiveTimeSetImmediately { ConstructionWorkerInstanceId = Expansion, StackableDataKey = Contract, UseQuantity = 1 };
        await city.Exchange(buy);
        // The expansion worker closes at 09:00 and it is 08:35, so 25 minutes are left for steps
        // that take 30.
        city.Clock.Advance(TimeSpan.FromMinutes(35));

        // With both workers free, the default one is taken first.
        var first = await city.Exchange(new BuildingLevelUp { BuildingInstanceId = Hospital });
        // The job would end at 09:05, five minutes after the expansion worker closes. The purchase
        // that follows moves the closing to 10:00, and the same request is then accepted.
        var tooLong = await city.Exchange(new BuildingLevelUp { BuildingInstanceId = Academy });
        await city.Exchange(buy);
        var second = await city.Exchange(new BuildingLevelUp { BuildingInstanceId = Academy });

        Assert.Equal((SamplePlayer.WorkerInstanceId, Hospital), (Assert.Single(first.ConstructionWorkerDataRecords).InstanceId, city.Player.Worker().TargetInstanceId));
        Assert.Equal((true, "NotEnoughConstructionWorker"), (tooLong.Error, tooLong.Result));
        Assert.Equal((Expansion, Academy), (Assert.Single(second.ConstructionWorkerDataRecords).InstanceId, city.Player.ExpansionWorker().TargetInstanceId));

        // The speed-up names the building, so it ends the academy's job alone: the hospital stays
        // at level 1 and the default worker goes on with it, as the clock hasn't moved.
        var finished = await city.Exchange(new BuildingLevelUpSpeedUp { BuildingInstanceId = Academy, StackableInstanceId = 6007, UseQuantity = 1 });
        Assert.Equal((2, 1), (city.Player.Building(Academy)!.Level, city.Player.Building(Hospital)!.Level));
        Assert.Equal(ConstructionActionType.None, city.Player.ExpansionWorker().ActionType);
        Assert.Equal(ConstructionActionType.LevelUp, city.Player.Worker().ActionType);
        Assert.Equal(Expansion, Assert.Single(finished.ConstructionWorkerDataRecords).InstanceId);
    }

    /// <summary>
    /// Each row builds its request from a stack id, because the id is known only once the row's
    /// city has started; rows that don't use the held stack ignore it. The amounts are set against
    /// what the test gives: 3 contracts asked of 2 held, and 6 bought for 600 gold with 500 at
    /// hand.
    /// </summary>
    public static TheoryData<string, Func<long, Packet>, string> Refusals => new()
    {
        { "another worker id", s => new ConstructionWorkerActiveTimeSet { ConstructionWorkerInstanceId = 9999, StackableInstanceId = s, UseQuantity = 1 }, "NotOwned" },
        { "the default worker", s => new ConstructionWorkerActiveTimeSet { ConstructionWorkerInstanceId = SamplePlayer.WorkerInstanceId, StackableInstanceId = s, UseQuantity = 1 }, "NotUsable" },
        { "no contracts", _ => new ConstructionWorkerActiveTimeSet { ConstructionWorkerInstanceId = Expansion, StackableInstanceId = 99_999, UseQuantity = 1 }, "NotOwned" },
        { "more than held", s => new ConstructionWorkerActiveTimeSet { ConstructionWorkerInstanceId = Expansion, StackableInstanceId = s, UseQuantity = 3 }, "NotEnoughStackable" },
        { "none used", s => new ConstructionWorkerActiveTimeSet { ConstructionWorkerInstanceId = Expansion, StackableInstanceId = s, UseQuantity = 0 }, "InvalidQuantity" },
        { "another item", _ => new ConstructionWorkerActiveTimeSet { ConstructionWorkerInstanceId = Expansion, StackableInstanceId = 6006, UseQuantity = 1 }, "NotUsable" },
        { "gold for too many", _ => new ConstructionWorkerActiveTimeSetImmediately { ConstructionWorkerInstanceId = Expansion, StackableDataKey = Contract, UseQuantity = 6 }, "NotEnoughGold" },
        { "gold for none", _ => new ConstructionWorkerActiveTimeSetImmediately { ConstructionWorkerInstanceId = Expansion, StackableDataKey = Contract, UseQuantity = -1 }, "InvalidQuantity" },
        { "gold for another item", _ => new ConstructionWorkerActiveTimeSetImmediately { ConstructionWorkerInstanceId = Expansion, StackableDataKey = 210001, UseQuantity = 1 }, "NotUsable" },
        { "gold for no item", _ => new ConstructionWorkerActiveTimeSetImmediately { ConstructionWorkerInstanceId = Expansion, StackableDataKey = 1, UseQuantity = 1 }, "NotExistData" },
        { "gold for the default worker", _ => new ConstructionWorkerActiveTimeSetImmediately { ConstructionWorkerInstanceId = SamplePlayer.WorkerInstanceId, StackableDataKey = Contract, UseQuantity = 1 }, "NotUsable" },
        { "a refund with a temporary worker", s => new ConstructionWorkerGoldRefund { StackableInstanceId = s, UseQuantity = 1 }, "NotUsable" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task WrongWorkers_Items_QuantitiesOrTooLittleGold_AreRefused_AndChangeNothing(string situation, Func<long, Packet> request, string code)
    {
        await using var city = await CityServer.StartAsync();
        // The contracts are added before the state is taken, since that text lists the items and
        // would otherwise differ by the test's own setup.
        var stack = ContractStack(city, 2);
        var before = State(city);

        var reply = await city.Exchange(request(stack));

        // The situation is passed as the message, so that a failure names its row.
        Assert.True(reply.Error, situation);
        Assert.Equal(code, reply.Result);
        Assert.Equal(before, State(city));
    }

    /// <summary>
    /// Each contract returns 100 gold on top of the 500 held: 2 give 700. Asking for 3 of the 2
    /// held is refused as a whole, with no partial refund of the two.
    /// </summary>
    [Theory]
    [InlineData(1, "", 600)]
    [InlineData(2, "", 700)]
    [InlineData(3, "NotEnoughStackable", 500)]
    public async Task WithAPermanentExpansionWorker_ContractsAreTakenBackForTheirGold(int quantity, string refusal, long gold)
    {
        // The refund depends on this type: the table of refusals above has the same request turned
        // down with NotUsable while the expansion worker is temporary.
        await using var city = await CityServer.StartAsync(c => c.ExpansionWorker = ConstructionWorkerType.Permanent);
        var stack = ContractStack(city, 2);

        var reply = await city.Exchange(new ConstructionWorkerGoldRefund { StackableInstanceId = stack, UseQuantity = quantity });

        Assert.Equal((refusal.Length > 0, refusal), (reply.Error, reply.Result));
        // A refund of 1 leaves 2 - 1 = 1 contract and 600 gold; the refused one leaves both
        // contracts and 500 gold.
        Assert.Equal((gold, refusal.Length > 0 ? 2 : 2 - quantity), (city.Point(Gold), HeldContracts(city)));
    }
}
