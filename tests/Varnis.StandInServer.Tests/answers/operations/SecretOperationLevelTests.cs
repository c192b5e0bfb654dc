using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Operations;

/// <summary>A sample player whose secret operations have collected two of the three missions the first level needs for the next.</summary>
public sealed class SecretOperationLevelTests : ServerSession
{
    private const long ClearedMission = 8813;

    protected override StandInServerOptions Options => new() { Player = new SamplePlayerBuilder { OperationLevelClears = 2 }.Build() };

    [Fact]
    public async Task The_mission_collected_that_the_level_still_needed_raises_the_level_and_starts_its_count_again()
    {
        var reply = await Exchange(new SecretOperationMissionClearReward { SecretOperationMissionInstanceId = ClearedMission });

        Assert.False(reply.Error, reply.Result);
        var information = Assert.Single(reply.SecretOperationInformationDataRecords);
        Assert.Equal((2, 0), (information.OperationLevel, information.LevelClearCount));
    }
}
