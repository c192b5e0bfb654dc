/*
 * Acts on a sample city and then asks for an update, which carries the quest and achievement
 * records the action moved. Each test starts its own server, so progress made in one does not
 * reach the other. The action's reply is checked first, since an action that failed would leave no
 * progress to look for.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Quests;

/// <summary>
/// The sample player's quests follow its actions: a level-up reached, soldiers trained. The sample's main quest 1
/// asks for the hall at level 2, daily quest 202 for 3 trainings of any troop, and achievement tiers 2001 and 2002
/// for 100 and 1,000 footmen trained (40 already).
/// </summary>
public sealed class QuestProgressAnswerTests
{
    private const long Hall = 4001;
    private const long Footmen = SamplePlayer.BarracksInstanceId;
    private const long Gold = 10000;

    [Fact]
    public async Task TheHallsLevelUp_ReachesTheMainQuestOfThatLevel()
    {
        // Finishing the level-up at once is paid for, so the city starts with ample gold.
        await using var city = await CityServer.StartAsync(static c => c.Points[Gold] = 1_000_000);
        // Main quest 1 is put back to 0 first, so the 1 read below can only come from the hall's
        // level-up.
        Assert.True(city.Server.World.SetQuestProgress(1, 0));

        var reply = await city.Exchange(new BuildingLevelUpImmediately { BuildingInstanceId = Hall });
        Assert.False(reply.Error, reply.Result);
        var updates = await city.Exchange(new UpdatingGameData());

        var main = Assert.Single(updates.MainQuestDataRecords);
        Assert.Equal((1L, 1L), (main.DataKey, main.ProgressValue));
    }

    [Fact]
    public async Task Training_CountsTheSoldiersTowardTheTrainingQuestsOfTheirCategory_AndARefusalCountsNothing()
    {
        await using var city = await CityServer.StartAsync();

        var refused = await city.Exchange(new TrainingTroop { BarracksInstanceId = Footmen, TroopDataKey = 1003, Quantity = 1 });
        Assert.True(refused.Error);
        // This update is taken before the valid training, so progress wrongly counted for the
        // refused one would show up here.
        Assert.Empty((await city.Exchange(new UpdatingGameData())).UserAchievementDataRecord);

        var started = await city.Exchange(new TrainingTroop { BarracksInstanceId = Footmen, TroopDataKey = 1001, Quantity = 10 });
        Assert.False(started.Error, started.Result);
        var updates = await city.Exchange(new UpdatingGameData());

        // Ten soldiers on top of the 40 already trained give 50 on both tiers, as one training
        // moves the two together.
        Assert.Equal([(2001L, 50L), (2002L, 50L)], updates.UserAchievementDataRecord.Select(static a => (a.DataKey, a.ProgressValue)).Order());
        // Progress runs on past the goal of 3: the ten soldiers bring it to 13, so it is not cut
        // off at the goal.
        Assert.Equal((202L, 13L), (Assert.Single(updates.DailyQuestDataRecords).DataKey, updates.DailyQuestDataRecords[0].ProgressValue));
    }
}
