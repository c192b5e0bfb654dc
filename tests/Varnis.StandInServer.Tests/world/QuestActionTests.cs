/*
 * Runs one fixed action, a start of training for 10 level 2 Footman troops, against a table of
 * quest objectives and compares the progress that comes back.
 */
namespace Varnis.StandInServer.Tests.World;

public sealed class QuestActionTests
{
    /// <summary>
    /// The last value is the new progress, or null where the quest doesn't move. A count adds the
    /// action's 10 and is not capped at the goal: 1 becomes 11 for a goal of 3. A TargetLevel
    /// objective gives 1 instead of adding 10.
    /// </summary>
    public static TheoryData<string, string?, int, long, long?> Objectives => new()
    {
        { "a count of the action", "quest://trooptrainstart", 3, 1, 11 },
        { "its category asked and met", "quest://trooptrainstart?Category=Footman", 10, 4, 14 },
        { "another category", "quest://trooptrainstart?Category=Rider", 10, 4, null },
        { "another action", "quest://monsterkill?Level=1", 3, 0, null },
        { "the level reached", "quest://trooptrainstart?Category=footman&TargetLevel=2", 1, 0, 1 },
        { "a level beyond", "quest://trooptrainstart?Category=Footman&TargetLevel=3", 1, 0, null },
        { "a bad level", "quest://trooptrainstart?TargetLevel=two", 1, 0, null },
        { "not an address", "trooptrainstart", 1, 0, null },
        { "none", null, 1, 0, null },
    };

    [Theory]
    [MemberData(nameof(Objectives))]
    public void AnActionMovesOnlyTheQuestsItsObjectiveNames(string state, string? objective, int goal, long progress, long? expected)
    {
        var action = new QuestAction("TroopTrainStart", 10, Category: "Footman", Level: 2);

        Assert.True(expected == action.Progress(objective, goal, progress), state);
    }
}
