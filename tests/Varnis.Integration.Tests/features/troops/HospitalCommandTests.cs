/*
 * Runs hospital commands against a city session and checks, for each, whether it succeeded, which
 * event followed its end and how the troop records changed. InitializeAsync subscribes handlers
 * that write one word per event into _heard. Play clears that list, runs one command to its end
 * and returns the outcome with the word recorded at that moment. The tests work on the wounded
 * footmen, reading the counts first and comparing them after the commands. Treatments must be
 * started before they can be sped up, finished or collected, so several tests begin with one.
 */
using Varnis.Client;
using Varnis.Packets;
using Varnis.Integration.Tests.Features.City;

namespace Varnis.Integration.Tests.Features.Troops;

/// <summary>The hospital commands against the stand-in world: the one event each tells when it ends, by how it ended, and the records it brings back.</summary>
public sealed class HospitalCommandTests : IAsyncLifetime
{
    /// <summary>
    /// Shared by the handlers and Play, which empties it before each command; it holds the words of
    /// the latest command only.
    /// </summary>
    private readonly List<string> _heard = [];
    private CityJobSession _city = null!;

    public async Task InitializeAsync()
    {
        _city = await CityJobSession.StartAsync();
        _city.Harness.Client.Enter();
        GameStateHelper.OnHospitalBegin += _ => _heard.Add("begin");
        GameStateHelper.OnHospitalDoing += _ => _heard.Add("doing");
        GameStateHelper.OnHospitalCancel += _ => _heard.Add("cancel");
        GameStateHelper.OnHospitalEnd += _ => _heard.Add("end");
        GameStateHelper.OnHospitalTimeChanged += _ => _heard.Add("time");
    }

    public async Task DisposeAsync() => await _city.DisposeAsync();

    private static Hospital Hospital => My.BuildingsAs.Hospital!;

    /// <summary>
    /// Looked up anew on each use, so a check after a command reads the record the manager holds by
    /// then. Single throws unless exactly one troop has key 1001.
    /// </summary>
    private static Troop Footmen => CityJobSession.Managers.TroopManager.All.Single(static t => t.Record.DataKey == 1001);

    /// <summary>
    /// The quantity goes in unchecked, which lets the refusal test ask for more soldiers than are
    /// wounded, or for a negative number.
    /// </summary>
    private static TreatmentTroopRecord[] Pick(int quantity) => [new() { TroopInstanceId = Footmen.Record.InstanceId, Quantity = quantity }];

    /// <summary>
    /// Plays a command to its end and gives how it ended with the hospital event told right after its end (the
    /// command's own handlers run after this test's); the troop stock's "begin" while wounded remain comes later.
    /// </summary>
    private (bool Ok, string? Told) Play<T>(params object?[] arguments)
        where T : Command
    {
        _heard.Clear();
        var command = _city.Harness.Client.Enter().Commands.Play<T>(arguments)!;
        bool? ok = null;
        var told = -1;
        // The number of lines at the command's end is also the index of the next one. If "begin"
        // was already recorded, told is 1 and the command's own event lands at _heard[1].
        command.OnOk += _ => (ok, told) = (true, _heard.Count);
        command.OnCancel += _ => (ok, told) = (false, _heard.Count);
        // Both handlers set ok, so a refusal ends the wait just as a success does; only a command
        // that never ends fails here.
        Assert.True(_city.WaitUntil(() => ok is not null));
        // Null when nothing was recorded after the end. It is picked before Settle, so an event
        // that arrives while the session settles cannot take its place.
        var heard = told < _heard.Count ? _heard[told] : null;
        _city.Settle();
        return (ok!.Value, heard);
    }

    [Fact]
    public void WoundedTreated_FinishedNow_AndCollected_GoBackToTheHealthy()
    {
        _city.Harness.Client.Enter();
        // Copied as plain numbers before the first command, because the footmen's counts change
        // along the way.
        var (count, wounded) = (Footmen.Record.Count, Footmen.Record.UnableCount);

        Assert.Equal((true, "doing"), Play<TroopTreatment>(Hospital, Pick(10), false));
        Assert.True(Hospital.WorkCenter.IsTreatment);
        Assert.Equal(wounded - 10, Footmen.Record.UnableCount);
        // Finishing at once raises no hospital event right after its end; the "end" belongs to the
        // collection that follows. The cast gives the tuple a type, which a bare null would not.
        Assert.Equal((true, (string?)null), Play<Varnis.Client.ImmediatelyDoneStartedTreatmentTroop>(Hospital));
        Assert.Equal((true, "end"), Play<TroopTreatmentCompletion>(Hospital));

        Assert.True(Hospital.WorkCenter.Ready);
        // The ten leave the wounded when treatment starts and join the healthy only on collection:
        // 12 wounded become 2, and the healthy count rises by 10.
        Assert.Equal((count + 10, wounded - 10), (Footmen.Record.Count, Footmen.Record.UnableCount));
    }

    [Fact]
    public void ASpeedUpWithItems_NamesTheHospitalByItsId_AndBringsTheTreatmentsEndForward_ToItsFinish()
    {
        _city.Harness.Client.Enter();
        Assert.True(Play<TroopTreatment>(Hospital, Pick(10), false).Ok);
        var speedUps = CityJobSession.Managers.StackableManager.FindByInstanceId(6006)!;

        Assert.Equal((true, "time"), Play<TroopTreatmentAccelerate>(Hospital.Record.InstanceId, speedUps, 1));

        // One item covers the whole treatment of ten footmen. The state is polled, as the
        // command's end alone does not prove the hospital has reached it.
        Assert.True(_city.RunUntil(() => Hospital.WorkCenter.Completed));
    }

    [Fact]
    public void ASpeedUpNamingTheHospitalObjectInPlaceOfItsId_SendsNothing()
    {
        _city.Harness.Client.Enter();
        Assert.True(Play<TroopTreatment>(Hospital, Pick(10), false).Ok);
        var speedUps = CityJobSession.Managers.StackableManager.FindByInstanceId(6006)!;
        // Marks where the request log stands after the treatment was started; Skip(before) then
        // leaves only what the speed-up sent.
        var before = _city.Harness.Server.Requests.Snapshot().Count;

        Assert.False(Play<TroopTreatmentAccelerate>(Hospital, speedUps, 1).Ok);

        Assert.DoesNotContain(_city.Harness.Server.Requests.Snapshot().Skip(before), static r => r.PacketName == nameof(Packets.TreatmentTroopSpeedUp));
    }

    // The request names only the items: the server judges it by the player's running treatment, and the events that
    // tell its end carry no hospital.
    [Fact]
    public void ASpeedUpWithAnIdTheClientHoldsNoHospitalOf_IsStillSent_AndItsEventCarriesNone()
    {
        _city.Harness.Client.Enter();
        Assert.True(Play<TroopTreatment>(Hospital, Pick(10), false).Ok);
        var speedUps = CityJobSession.Managers.StackableManager.FindByInstanceId(6006)!;
        // Starts as a real hospital, so the null check below passes only if the event ran and
        // handed over null.
        Hospital? told = Hospital;
        GameStateHelper.OnHospitalTimeChanged += hospital => told = hospital;

        // Adding 1000 makes an id that matches no hospital of the client, yet the command still
        // succeeds.
        Assert.Equal((true, "time"), Play<TroopTreatmentAccelerate>(Hospital.Record.InstanceId + 1000, speedUps, 1));

        Assert.Null(told);
        // Counts over the whole session's requests, so a speed-up sent twice would fail.
        Assert.Single(_city.Harness.Server.Requests.Snapshot(), static r => r.PacketName == nameof(Packets.TreatmentTroopSpeedUp));
        Assert.True(_city.RunUntil(() => Hospital.WorkCenter.Completed));
    }

    [Fact]
    public void ACancelledTreatment_IsTold_AndItsSoldiersAreWoundedAgain()
    {
        _city.Harness.Client.Enter();
        var wounded = Footmen.Record.UnableCount;
        Assert.True(Play<TroopTreatment>(Hospital, Pick(5), false).Ok);

        Assert.Equal((true, "cancel"), Play<TroopTreatmentCancellation>(Hospital));
        Assert.True(Hospital.WorkCenter.Ready);
        Assert.Equal(wounded, Footmen.Record.UnableCount);
    }

    [Fact]
    public void RefusedRequests_ReportTheHospitalIdle_OrStillTreating_AndChangeNothing()
    {
        _city.Harness.Client.Enter();
        var wounded = Footmen.Record.UnableCount;

        // One more than the wounded is refused, and so is the dismissal of -5 below; both report
        // "begin". Cancelling with no treatment running reports "doing" instead.
        Assert.Equal((false, "begin"), Play<TroopTreatment>(Hospital, Pick((int)wounded + 1), false));
        Assert.Equal((false, "begin"), Play<TroopTreatmentDismissal>(Hospital, Pick(-5)));
        Assert.Equal((false, "doing"), Play<TroopTreatmentCancellation>(Hospital));

        Assert.Equal(wounded, Footmen.Record.UnableCount);
    }

    [Fact]
    public void ADismissal_TakesTheWounded_AndTellsTheEnd()
    {
        _city.Harness.Client.Enter();
        var (count, wounded) = (Footmen.Record.Count, Footmen.Record.UnableCount);

        Assert.Equal((true, "end"), Play<TroopTreatmentDismissal>(Hospital, Pick(2)));

        // Dismissed soldiers are lost, not healed: the healthy count stays and only the wounded
        // fall by two.
        Assert.Equal((count, wounded - 2), (Footmen.Record.Count, Footmen.Record.UnableCount));
    }
}
