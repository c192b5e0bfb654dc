/*
 * Collects a finished troop training from a barracks over a real packet exchange and checks both
 * the reply and the player state the server holds. Each test starts its own server with a manual
 * clock that is set once and never advanced, so the chosen instant alone decides whether the job
 * is finished. Collecting pays the troops out and clears the job, which is why a repeated request
 * is refused.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Troops;

public sealed class TrainingTroopCompletionAnswerTests
{
    private const long Footmen = 10101;

    // The sample barracks trained 50 footmen that were done at 01:00 on the city's first day; the player has 200.
    private static readonly DateTimeOffset Later = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Half an hour before the job's 01:00 end, so the sample training is still running.
    /// </summary>
    private static readonly DateTimeOffset BeforeTheEnd = new(2026, 1, 1, 0, 30, 0, TimeSpan.Zero);

    [Fact]
    public async Task CollectingAFinishedTrainingAddsItsTroopsOnce_AndLeavesTheBarracksIdle()
    {
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { TimeProvider = new ManualTimeProvider(Later) });
        using var client = new PacketClient();

        var collected = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new TrainingTroopCompletion { BarracksInstanceId = SamplePlayer.BarracksInstanceId }, Bound.Token());
        // Nothing changes between the two requests except the first one's effect, so this refusal
        // shows that collecting cleared the job.
        var again = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new TrainingTroopCompletion { BarracksInstanceId = SamplePlayer.BarracksInstanceId }, Bound.Token());

        Assert.False(collected.Error);
        Assert.Equal(250, collected.TroopDataRecords.Single(static troop => troop.DataKey == Footmen).Count);
        Assert.Equal((0L, 0L), (Assert.Single(collected.BarracksDataRecords).TrainingTroopKey, collected.BarracksDataRecords[0].TrainingTroopQuantity));
        Assert.Equal((true, "NotDoing"), (again.Error, again.Result));
        // Read from the server after both requests: 200 + 50 = 250, where a second payout would
        // give 300.
        Assert.Equal(250, server.Player.Troops().Single(static troop => troop.DataKey == Footmen).Count);
    }

    [Theory]
    [InlineData(4202, "NotOwned")]
    [InlineData(SamplePlayer.BarracksInstanceId, "NotFinished")]
    public async Task ARefusedCollectionChangesNothing(long barracks, string code)
    {
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { TimeProvider = new ManualTimeProvider(BeforeTheEnd) });
        using var client = new PacketClient();

        var reply = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new TrainingTroopCompletion { BarracksInstanceId = barracks }, Bound.Token());

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Equal(200, server.Player.Troops().Single(static troop => troop.DataKey == Footmen).Count);
        // The job keeps its 50 footmen after a refusal, so it can still be collected later.
        Assert.Equal(50, server.Player.Barracks().TrainingTroopQuantity);
    }
}
