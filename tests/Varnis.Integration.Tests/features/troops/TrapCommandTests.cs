using Varnis.Client;
using Varnis.Integration.Tests.Features.City;

namespace Varnis.Integration.Tests.Features.Troops;

/// <summary>
/// The trap commands against the stand-in world, whose trap tower stands idle at level 1 with spike (30101) and boulder
/// (30201) traps unlocked and ten spike traps of tier 2 (30102) held: the one event each tells when it ends, and the
/// records it brings back.
/// </summary>
public sealed class TrapCommandTests : IAsyncLifetime
{
    private const long Spikes = 30101;

    private readonly List<string> _heard = [];
    private CityJobSession _city = null!;

    public async Task InitializeAsync()
    {
        _city = await CityJobSession.StartAsync();
        _city.Harness.Client.Enter();
        GameStateHelper.OnTrapDoing += _ => _heard.Add("doing");
        GameStateHelper.OnTrapCancel += _ => _heard.Add("cancel");
        GameStateHelper.OnTrapFinish += _ => _heard.Add("finish");
        GameStateHelper.OnTrapEnd += _ => _heard.Add("end");
    }

    public async Task DisposeAsync() => await _city.DisposeAsync();

    private static Trap Trap => My.BuildingsAs.Trap!;

    private static long Held(long key) => CityJobSession.Managers.TroopManager.All.SingleOrDefault(t => t.Record.DataKey == key)?.Record.Count ?? 0;

    /// <summary>Plays a command to its end and gives how it ended with the trap events told by then.</summary>
    private (bool Ok, string Told) Play<T>(params object?[] arguments)
        where T : Command
    {
        _heard.Clear();
        var command = _city.Harness.Client.Enter().Commands.Play<T>(arguments)!;
        bool? ok = null;
        var told = "";
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;
        Assert.True(_city.WaitUntil(() => ok is not null));
        told = string.Join(",", _heard);
        _city.Settle();
        return (ok!.Value, told);
    }

    [Fact]
    public void TrapsSetUp_FinishedNow_AndCollected_AreHeld()
    {
        _city.Harness.Client.Enter();
        Assert.True(Trap.WorkCenter.Ready);

        Assert.Equal((true, "doing"), Play<TrapSetup>(Trap, Spikes, 10));
        Assert.True(Trap.WorkCenter.IsTrapSetup);
        Assert.Equal((true, ""), Play<TrapSetupFinish>(Trap));
        // The server ends the job at its own now; the client's clock may read a few milliseconds behind it.
        Assert.True(_city.RunUntil(() => Trap.WorkCenter.Completed));
        Assert.Equal((true, "end"), Play<TrapSetupCompletion>(Trap));

        Assert.True(Trap.WorkCenter.Ready);
        Assert.Equal(10, Held(Spikes));
    }

    [Fact]
    public void TrapsSetUpAtOnce_OrTornDown_ChangeTheHeldTraps_AndTellTheEnd()
    {
        _city.Harness.Client.Enter();
        Assert.Equal((true, "end"), Play<TrapSetupImmediately>(Trap, Spikes, 5));
        Assert.Equal((true, "end"), Play<TrapSetupTearDown>(Trap, 30102L, 4));

        Assert.Equal((5L, 6L), (Held(Spikes), Held(30102)));
        Assert.True(Trap.WorkCenter.Ready);
    }

    [Fact]
    public void ASpeedUpWithItems_FindsTheTrapByItsRecordId_AndBringsTheEndForward()
    {
        _city.Harness.Client.Enter();
        Assert.True(Play<TrapSetup>(Trap, Spikes, 10).Ok);
        var speedUps = CityJobSession.Managers.StackableManager.FindByInstanceId(6006)!;

        Assert.Equal((true, ""), Play<TrapSetupAccelerate>(Trap.Record.InstanceId, speedUps, 1));
        Assert.True(_city.RunUntil(() => Trap.WorkCenter.Completed));
        Assert.Equal((false, ""), Play<TrapSetupAccelerate>(9999L, speedUps, 1));
    }

    [Fact]
    public void ACancelledSetUp_IsTold_AndTheTowerIsIdleAgain()
    {
        _city.Harness.Client.Enter();
        Assert.True(Play<TrapSetup>(Trap, Spikes, 10).Ok);

        Assert.Equal((true, "cancel"), Play<TrapSetupCancellation>(Trap));
        Assert.True(Trap.WorkCenter.Ready);
        Assert.Equal(0, Held(Spikes));
    }

    [Fact]
    public void RefusedRequests_TellTheStateTheTowerIsStillIn_AndChangeNothing()
    {
        _city.Harness.Client.Enter();
        Assert.Equal((false, "cancel"), Play<TrapSetup>(Trap, Spikes, 0));
        Assert.Equal((false, "cancel"), Play<TrapSetupTearDown>(Trap, 30102L, 11));
        Assert.Equal((false, "doing"), Play<TrapSetupFinish>(Trap));

        Assert.True(Trap.WorkCenter.Ready);
        Assert.Equal(10, Held(30102));
    }

    [Fact]
    public void ARefusedCollection_LeavesTheJobFinished_WithoutTheCompletionNotice()
    {
        _city.Harness.Client.Enter();
        Assert.True(Play<TrapSetup>(Trap, Spikes, 10).Ok);

        // The set-up still runs, so the server refuses to hand its traps over.
        Assert.Equal((false, "finish"), Play<TrapSetupCompletion>(Trap));
        Assert.True(Trap.WorkCenter.IsTrapSetup);
    }
}
