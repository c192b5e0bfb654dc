using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Lord;

/// <summary>The sample lord is at level 3 (8 talent points); the active page holds 3 in the first battle talent, the second page 1.</summary>
public sealed class LordTalentAnswerTests : ServerSession
{
    private const long Active = 3101;
    private const long Second = 3102;
    private const long Vanguard = 900101;
    private const long Warlord = 900102;
    private const long Medic = 900103;
    private const long Steward = 900201;
    private const long Quartermaster = 900202;
    private const long Tactician = 900301;

    /// <summary>
    /// The quantity counts points, not levels: a talent that costs two points a level gains one
    /// level from a quantity of 2.
    /// </summary>
    private Task<MyGameDataReply> Raise(long key, int quantity, long page = Active) =>
        Exchange(new LordTalentPointUp { LordTalentPageInstanceId = page, LordTalentDataKey = key, UpQuantity = quantity });

    /// <summary>
    /// The active page has 5 points left, so five levels of Warlord just fit, while 6 is refused
    /// for the level cap and not for the points: the cap is checked first. Quartermaster costs two
    /// points a level, so 1 is an InvalidQuantity even though its requisite is missing as well.
    /// </summary>
    [Theory]
    [InlineData(Warlord, 5, Active, null, 5)]
    [InlineData(Warlord, 6, Active, "MaxLevel", 0)]
    [InlineData(Vanguard, 1, Active, "MaxLevel", 0)]
    [InlineData(Medic, 1, Active, "NotEnoughRequisite", 0)]
    [InlineData(Quartermaster, 2, Active, "NotEnoughRequisite", 0)]
    [InlineData(Quartermaster, 1, Active, "InvalidQuantity", 0)]
    [InlineData(Steward, 0, Active, "InvalidQuantity", 0)]
    [InlineData(Steward, 1, 9999, "NotOwned", 0)]
    [InlineData(424242, 1, Active, "NotExistData", 0)]
    public async Task ARaise_IsCheckedAgainstTheTalentsRow_ItsRequisites_AndThePage(long key, int quantity, long page, string? refusal, int level)
    {
        var reply = await Raise(key, quantity, page);

        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Error ? reply.Result : string.Empty));
        if (refusal is null)
        {
            var talent = Assert.Single(reply.LordTalentDataRecords);
            Assert.Equal((key, page, level), (talent.DataKey, talent.LordTalentPageInstanceId, talent.Point));
        }
    }

    // The sample's fourth main quest asks for a talent raised once: a raise counts toward it only while it is open.
    [Fact]
    public async Task ARaise_FillsTheMainQuestThatAsksForATalent_OnceTheChainHasOpenedIt()
    {
        const long TalentQuest = 4;
        // This raise comes before the quest is open and must not count; the later one alone brings
        // the progress to 1.
        await Raise(Steward, 1, Second);
        var beforeOpen = Server.Player.Quests.Mains.Any(static q => q.DataKey == TalentQuest);
        // Opens the quest that follows main quest 3 directly in the server's state, without a
        // request.
        Server.Player.Quests.OpenNextMain(3);

        var reply = await Raise(Steward, 1, Second);

        var quest = Server.Player.Quests.Mains.Single(static q => q.DataKey == TalentQuest);
        Assert.Equal((false, 1L), (beforeOpen, quest.ProgressValue));
        Assert.Contains(reply.MainQuestDataRecords, r => r.DataKey == TalentQuest && r.ProgressValue == 1);
        Assert.Single(reply.LordTalentDataRecords);
    }

    [Fact]
    public async Task ATalentCostingTwoALevel_IsChargedTwoPointsALevel_AndThePagesPointsRunOut()
    {
        // The second page has 7 of its 8 points left: 5 for the steward, 2 for one level of the quartermaster.
        Assert.False((await Raise(Steward, 5, Second)).Error);
        Assert.Equal(1, Assert.Single((await Raise(Quartermaster, 2, Second)).LordTalentDataRecords).Point);

        // The second page has now spent 8 of 8. The active page has spent only 3, so the same
        // raise goes through there.
        var refused = await Raise(Tactician, 1, Second);

        Assert.Equal((true, "NotEnoughTalentPoint"), (refused.Error, refused.Result));
        Assert.False((await Raise(Tactician, 1, Active)).Error);
    }

    [Fact]
    public async Task AReset_TakesTheItemOrItsGold_AndEveryPointOfThePageBack()
    {
        // Gives the active page a second raised talent, so that its reset returns two records at
        // 0.
        await Raise(Warlord, 2);

        var byItem = await Exchange(new LordTalentPointInit { LordTalentPageInstanceId = Active });
        // The first reset used up the only item, so this page keeps its points for the gold reset
        // that follows. The last request then finds the active page already empty.
        var again = await Exchange(new LordTalentPointInit { LordTalentPageInstanceId = Second });
        var byGold = await Exchange(new LordTalentPointInitByGold { LordTalentPageInstanceId = Second });
        var nothing = await Exchange(new LordTalentPointInitByGold { LordTalentPageInstanceId = Active });

        Assert.Equal([0, 0], byItem.LordTalentDataRecords.Select(t => t.Point));
        Assert.Equal(0, Assert.Single(byItem.StackableDataRecords).Quantity);
        Assert.Equal((true, "NotEnoughStackable"), (again.Error, again.Result));
        Assert.Equal(300, Assert.Single(byGold.PointDataRecords).Quantity);
        Assert.Equal((true, "NotExistAppliedTalent"), (nothing.Error, nothing.Result));
    }

    [Fact]
    public async Task ThePageChange_MakesTheOtherPageActive_AndAPageNotThePlayersIsRefused()
    {
        var changed = await Exchange(new ActiveLordTalentPageChange { LordTalentPageInstanceId = Second });
        // The refusal must leave the page chosen just before it active.
        var refused = await Exchange(new ActiveLordTalentPageChange { LordTalentPageInstanceId = 9999 });

        Assert.Equal(Second, Assert.Single(changed.UserDataRecords).ActiveLordTalentPageId);
        Assert.Equal((true, "NotOwned"), (refused.Error, refused.Result));
        Assert.Equal(Second, Server.Player.User().ActiveLordTalentPageId);
    }
}
