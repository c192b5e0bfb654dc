/*
 * Checks a march that the client shows on the map before the server has answered. Predict builds
 * one through ClientHeroSquad.CreateFrom, which enters it in the shared managers under a negative
 * id. The tests then follow the two ways it can go on: it is matched with a march from the reply
 * and takes over that march's record and division, or it is destroyed and leaves nothing behind.
 * The managers come from the MarchesHost that every test gets anew and disposes.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Marches;

public sealed class ClientHeroSquadTests : IDisposable
{
    private static readonly Hex Home = new(100, 100);
    private static readonly Hex Target = new(110, 100);
    private static readonly TroopsArgument Troops = new() { HeroSquadTroops = [new HeroSquadTroop { TroopDataKey = 1, TroopCount = 30 }] };
    private readonly MarchesHost _host = new();

    public void Dispose() => _host.Dispose();

    private Managers Managers => _host.Managers;

    /// <summary>
    /// Progress is elapsed time over the 100 seconds Predict gives a march: a start 25 seconds ago
    /// gives 25 / 100 = 0.25. The rally case expects Waiting instead of Moving.
    /// </summary>
    [Theory]
    [InlineData(SchedulePlayPurposeType.CastleBattle, 0, HeroSquadStateType.Moving, 0f)]
    [InlineData(SchedulePlayPurposeType.CastleBattle, -25, HeroSquadStateType.Moving, 0.25f)]
    [InlineData(SchedulePlayPurposeType.RallyCastleBattle, 0, HeroSquadStateType.Waiting, 0f)]
    public void A_predicted_march_is_on_the_map_before_the_reply_with_its_division(SchedulePlayPurposeType purpose, double startedAgo, HeroSquadStateType state, float progress)
    {
        var start = TimeHelper.UtcNow.AddSeconds(startedAgo);
        var predicted = Predict(purpose, start);

        var squad = predicted.HeroSquad;
        Assert.Same(squad, Managers.HeroSquadManager.FindByInstanceId(squad.Record.InstanceId));
        Assert.True(squad.Record.InstanceId < 0 && squad.Record.Serverless);
        Assert.Equal((state, Home, Target, progress), (squad.Record.HeroSquadState, squad.Record.LastHex, squad.Record.TargetEventHex, squad.Record.MovingEventPosition));
        Assert.Equal(30, squad.DivisionCenter.TotalTroopCount);
    }

    [Fact]
    public void The_server_march_is_the_one_the_reply_brought_with_the_same_target_and_purpose()
    {
        var predicted = Predict();
        var elsewhere = Record(50, start: TimeHelper.UtcNow.AddSeconds(1));
        elsewhere.TargetEventHex = new Hex(300, 300);
        var scout = Record(51, SchedulePlayPurposeType.Scout);
        var real = Record(52);
        // All three marches are held by the manager, yet the null results below show that
        // FindServerMarch looks just at the list it is given: march 52 exists but is not found
        // until it is passed in.
        Managers.HeroSquadManager.Upsert([real, elsewhere, scout]);

        Assert.Null(predicted.FindServerMarch([elsewhere, scout]));
        Assert.Null(predicted.FindServerMarch([]));
        Assert.Equal(52, predicted.FindServerMarch([elsewhere, scout, real])!.Record.InstanceId);
    }

    [Fact]
    public void Substitution_hands_the_server_march_and_division_to_the_predicted_objects()
    {
        var predicted = Predict();
        var predictedDivision = predicted.HeroSquad.DivisionCenter.Active!;
        Managers.HeroSquadManager.Upsert([Record(52)]);
        // The server's division has 29 troops against the predicted 30, so the total read after
        // the substitution shows whose record is in use.
        Managers.DivisionManager.Upsert([new DivisionDataRecord
        {
            InstanceId = 900, UserInstanceId = Me, OwnerType = DivisionOwnerType.HeroSquad, OwnerInstanceId = 52, CurrentOwnerInstanceId = 52,
            Troops = [new DivisionTroop { DataKey = 1, Count = 29 }],
        }]);

        predicted.Substitute(Managers.HeroSquadManager.FindByInstanceId(52)!);

        Assert.Same(predicted.HeroSquad, Managers.HeroSquadManager.FindByInstanceId(52));
        Assert.Same(predictedDivision, Managers.DivisionManager.FindByInstanceId(900));
        Assert.Equal(29, predicted.HeroSquad.DivisionCenter.TotalTroopCount);
        // A single march is left, so the entry under the negative id has gone and 52 has not been
        // added beside it.
        Assert.Single(Managers.HeroSquadManager.All);
    }

    [Fact]
    public void Destroying_a_prediction_removes_the_march_and_the_division_it_predicted()
    {
        var predicted = Predict();

        predicted.Destroy();
        _host.Shout();

        Assert.Empty(Managers.HeroSquadManager.All);
        Assert.Empty(Managers.DivisionManager.All);
    }

    /// <summary>
    /// The march lasts 100 seconds from its start, so a start given in the past leaves it that many
    /// hundredths along.
    /// </summary>
    private ClientHeroSquad Predict(SchedulePlayPurposeType purpose = SchedulePlayPurposeType.CastleBattle, DateTime? start = null)
    {
        var from = start ?? TimeHelper.UtcNow;
        return ClientHeroSquad.CreateFrom(My.User!, Home, Target, from, from.AddSeconds(100), purpose, Troops)!;
    }
}
