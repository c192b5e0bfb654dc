/*
 * Plays barracks commands against a city session and checks which client events they raise.
 * InitializeAsync starts the session, enters the client and subscribes handlers that each append a
 * line to _heard, so a test finds them in place before its first command. The tests get a barracks
 * through Of, run a command through Play and then compare the recorded lines, the client's record
 * or the server's own copy. Schedule lines land in the same list, so a test has to filter them out
 * or expect them.
 */
using Varnis.Client;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Troops;

/// <summary>The barracks commands against the stand-in world: the one event each tells when it ends, by how it ended.</summary>
public sealed class BarracksCommandTests : IAsyncLifetime
{
    /// <summary>
    /// Lines stand in the order the events arrived: a word and the barracks' instance id, or plain
    /// "schedule" without an id.
    /// </summary>
    private readonly List<string> _heard = [];
    private CityJobSession _city = null!;

    public async Task InitializeAsync()
    {
        _city = await CityJobSession.StartAsync();
        _city.Harness.Client.Enter();
        GameStateHelper.OnBarracksDoing += b => _heard.Add("doing " + b.Record.InstanceId);
        GameStateHelper.OnBarracksCancel += b => _heard.Add("cancel " + b.Record.InstanceId);
        GameStateHelper.OnBarracksEnd += b => _heard.Add("end " + b.Record.InstanceId);
        GameStateHelper.OnBarracksTimeChanged += b => _heard.Add("time " + b.Record.InstanceId);
        GameStateHelper.OnLobbyScheduleEndTimeChanged += _ => _heard.Add("schedule");
    }

    public async Task DisposeAsync() => await _city.DisposeAsync();

    private static Barracks Of(BuildingLevelType kind) => CityJobSession.Managers.BarracksManager.FindByType(My.UserInstanceId, kind)!;

    private bool Play<T>(params object?[] arguments)
        where T : Command => _city.PlayWith<T>(arguments);

    [Fact]
    public void ACollectionRefused_ReportsTheBarracksStillWorking_AndATrainingRefused_AsNotWorking()
    {
        _city.Harness.Client.Enter();
        var rangers = Of(BuildingLevelType.ArcherBarracks);
        var footmen = Of(BuildingLevelType.InfantryBarracks);

        Assert.False(Play<TroopTrainingCompletion>(rangers));
        // A quantity of 0 gets the training refused; the gold test below passes 5 in the same
        // place and succeeds.
        Assert.False(Play<TroopTraining>(footmen, CityJobSession.Managers.TroopManager.All[0].Data, 0, false));

        // The sequences must match in length and order, so a second event from either command
        // would fail here as well as a missing one.
        Assert.Equal(["doing " + rangers.Record.InstanceId, "cancel " + footmen.Record.InstanceId], _heard.Where(static line => line != "schedule"));
    }

    [Fact]
    public void SpeedUpItems_TakeTheirMinutesOffTheRunningTraining_OnTheServerAndInTheClient_AndTellTheTimeChanged()
    {
        _city.Harness.Client.Enter();
        var rangers = Of(BuildingLevelType.ArcherBarracks);
        // Read from the server before the command runs, since both later checks measure from this
        // end time.
        var end = _city.Harness.Server.Player.Barracks().Single(b => b.InstanceId == rangers.Record.InstanceId).TrainingTroopEndTime;
        var items = CityJobSession.Managers.StackableManager.FindByInstanceId(6006)!;

        Assert.True(Play<TroopTrainingAccelerate>(rangers.Record.InstanceId, items, 2));

        // Two items take ten minutes off, five for each. The server's copy is checked at once,
        // while the client's record is polled for below.
        Assert.Equal(end.AddMinutes(-10), _city.Harness.Server.Player.Barracks().Single(b => b.InstanceId == rangers.Record.InstanceId).TrainingTroopEndTime);
        Assert.True(_city.RunUntil(() => rangers.Record.TrainingTroopEndTime == end.AddMinutes(-10)));
        Assert.Contains("time " + rangers.Record.InstanceId, _heard);
    }

    [Fact]
    public void FinishingForGold_TellsOnlyTheScheduleEnd_AndCollectingTellsTheEnd()
    {
        _city.Harness.Client.Enter();
        var footmen = Of(BuildingLevelType.InfantryBarracks);
        var row = DataManager.Instance!.DataCaches.Troop.Find(1001);
        Assert.True(Play<TroopTraining>(footmen, row, 5, false));
        // Drops the lines that starting the training left, so the next checks see only what
        // finishing for gold raised.
        _heard.Clear();

        // The command's own schedule notice, and the one the changed record's publishing gives: no barracks event.
        Assert.True(Play<ImmediatelyDoneStartedTrainingTroop>(footmen));
        // Needed beside the next check, because Assert.All passes on an empty list.
        Assert.NotEmpty(_heard);
        Assert.All(_heard, static line => Assert.Equal("schedule", line));
        _heard.Clear();
        Assert.True(Play<TroopTrainingCompletion>(footmen));

        Assert.Equal(["end " + footmen.Record.InstanceId], _heard.Where(static line => line != "schedule"));
    }
}
