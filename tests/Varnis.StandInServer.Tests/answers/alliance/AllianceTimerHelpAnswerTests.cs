/*
 * Starts a timed job, asks the alliance to help with it and follows how the helps shorten it. The
 * help request only records the wish: the allies act when the server handles a later request, for
 * which the tests send KingdomGameData. Order therefore matters, as the job must run before help
 * is asked, and a further exchange must follow before its end time moves. State is read from
 * Server.World.TimerHelps and from the worker, the hospital or the forge. A finished level-up
 * completes by itself, while a finished treatment or craft stays to be collected.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Alliance;

/// <summary>
/// Alliance help with the sample player's city jobs and treatments, in the seeded kingdom with the player in the alliance nearest its
/// castle, on the server's clock. The academy's level-up takes 1800 s; a request takes five helpers and each help
/// takes 60 s off. The alliance has more members than a request takes, so every request is answered by five; ten
/// footmen of the sample hospital take 60 s to treat (0.1 s of work each at the level's speed).
/// </summary>
public sealed class AllianceTimerHelpAnswerTests : ServerSession
{
    private const long Academy = 4003;
    /// <summary>
    /// Serves as a building of the player's that has no level-up running.
    /// </summary>
    private const long Hospital = 4004;
    private const int Helpers = 5;
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualTimeProvider _clock = new(Morning);

    /// <summary>
    /// Names what makes a help request unacceptable. It has to be public because a public test
    /// method takes it as a parameter.
    /// </summary>
    public enum Case
    {
        OutsideAnAlliance,
        HelpOfAnotherSubsystem,
        NotTheirBuilding,
        IdleBuilding,
        IdleHospital,
        AnotherHospital,
        AskedTwice,
    }

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    /// <summary>
    /// The server's time in the form its records use, so end times can be compared with it
    /// directly.
    /// </summary>
    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    [Fact]
    public async Task The_request_is_recorded_and_the_allies_answer_it_at_the_next_request_each_taking_their_seconds_off_the_job()
    {
        // Without an alliance the help request would be refused, so this makes a failed setup show
        // up here.
        Assert.NotEqual(0, Server.Player.Alliance.InstanceId);
        await Exchange(new BuildingLevelUp { BuildingInstanceId = Academy });
        // The level-up starts at 08:00 and takes 1,800 s, hence 08:30.
        var end = new DateTime(2026, 3, 4, 8, 30, 0, DateTimeKind.Utc);

        var asked = Assert.Single((await Exchange(new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.BuildingLevelUp, TargetInstanceId = Academy })).AllianceTimerHelpDataRecords);

        // No helper is in yet and the end has not moved. The target quantity 2 is the level the
        // academy is being raised to.
        Assert.Equal((5, 0, end, Academy, 2, Server.Player.Alliance.InstanceId), (asked.HelperJoinMax, asked.HelperUserInstanceIds!.Length, asked.TargetEndTime, asked.TargetInstanceId, asked.TargetQuantity, asked.AlliacneInstanceId));
        Assert.Equal(end, Server.Player.Worker().EndTime);

        _clock.Advance(TimeSpan.FromSeconds(10));
        // This request has nothing to do with help; it merely gives the server the occasion to let
        // the allies answer.
        await Exchange(new KingdomGameData());

        // Five helps of 60 s take 300 s off, from 08:30 to 08:25. The 10 seconds that passed do
        // not matter, as the end time is moved and not the time left.
        var helped = new DateTime(2026, 3, 4, 8, 25, 0, DateTimeKind.Utc);
        Assert.Equal(helped, Server.Player.Worker().EndTime);
        var help = Assert.Single(Server.World.TimerHelps);
        Assert.Equal((Helpers, helped), (help.Helpers.Count, help.TargetEndTime));
        // The helpers are the first five allies in the order Allies gives them, so the outcome is
        // repeatable.
        Assert.Equal(help.Helpers, PlayerAlliance.Allies(Server.World, Server.Player).Take(Helpers).Select(static u => u.InstanceId));

        // The request is full by now, so one more exchange must not shorten the job again.
        _clock.Advance(TimeSpan.FromSeconds(10));
        await Exchange(new KingdomGameData());
        Assert.Equal(helped, Server.Player.Worker().EndTime);
    }

    [Fact]
    public async Task A_running_treatment_is_helped_too_and_helps_that_bring_it_to_its_end_leave_it_to_be_collected()
    {
        // Ten footmen take 60 s, so the treatment ends at 08:01.
        await Exchange(new TreatmentTroop { Records = [new TreatmentTroopRecord { TroopInstanceId = 4401, Quantity = 10 }] });
        var end = new DateTime(2026, 3, 4, 8, 1, 0, DateTimeKind.Utc);
        Assert.Equal(end, Server.Player.Hospital().TreatmentTroopEndTime);
        var asked = Assert.Single((await Exchange(new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.Treatment, TargetInstanceId = SampleHospital.InstanceId })).AllianceTimerHelpDataRecords);
        // For a treatment the target quantity is the number of troops, not a level.
        Assert.Equal((end, 10), (asked.TargetEndTime, asked.TargetQuantity));

        await Exchange(new KingdomGameData());

        // Five helps take 300 s off a job of 60 s: it ends now, not before, and the request is taken back.
        Assert.Equal(Morning.UtcDateTime, Server.Player.Hospital().TreatmentTroopEndTime);
        Assert.Empty(Server.World.TimerHelps);
        // Asked again, it is refused: nothing is left to help.
        var again = await Exchange(new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.Treatment, TargetInstanceId = SampleHospital.InstanceId });
        Assert.Equal((true, "NotDoing"), (again.Error, again.Result));
    }

    [Fact]
    public async Task The_forges_running_craft_is_helped_and_helps_that_bring_it_to_its_end_leave_the_piece_to_be_taken()
    {
        // The sample forge crafts with 120 s left; five helps take 300 s off.
        var end = Server.Player.GearState.Forge().ForgeEndTime;
        var asked = Assert.Single((await Exchange(new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.LordGearForge, TargetInstanceId = SampleGear.ForgeInstanceId })).AllianceTimerHelpDataRecords);
        Assert.Equal((end, SampleGear.ForgeInstanceId), (asked.TargetEndTime, asked.TargetInstanceId));
        // A forge id the player does not own is refused even while the own forge is crafting, and
        // the refusal leaves the first request standing.
        var other = await Exchange(new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.LordGearForge, TargetInstanceId = 424242 });
        Assert.Equal((true, "NotOwned"), (other.Error, other.Result));

        await Exchange(new KingdomGameData());

        // The 300 s of help exceed the 120 s left, so the end stops at the present moment instead
        // of falling before it.
        Assert.Equal(Now, Server.Player.GearState.Forge().ForgeEndTime);
        // The piece's key is still in the forge: the craft is over but has not been handed out.
        Assert.Equal(SampleGear.CraftingKey, Server.Player.GearState.Forge().LordGearDataKey);
        Assert.Empty(Server.World.TimerHelps);
        var again = await Exchange(new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.LordGearForge, TargetInstanceId = SampleGear.ForgeInstanceId });
        Assert.Equal((true, "NotDoing"), (again.Error, again.Result));
    }

    [Fact]
    public async Task Helps_that_bring_the_job_to_its_end_complete_it_and_take_the_request_back()
    {
        await Exchange(new BuildingLevelUp { BuildingInstanceId = Academy });
        await Exchange(new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.BuildingLevelUp, TargetInstanceId = Academy });
        // One second past the helped end, 08:25:00.
        _clock.Advance(TimeSpan.FromSeconds(1501));

        // The allies have not helped yet when the clock jumps. This one exchange has to apply
        // their 300 s, find the end at 08:25:00 already past at 08:25:01 and complete the
        // level-up; without the helps it would run until 08:30.
        await Exchange(new KingdomGameData());

        Assert.Equal(2, Server.Player.Building(Academy)!.Level);
        Assert.Equal(ConstructionActionType.None, Server.Player.Worker().ActionType);
        Assert.Empty(Server.World.TimerHelps);
    }

    [Fact]
    public async Task A_cancelled_job_takes_its_request_back_at_the_next_request()
    {
        await Exchange(new BuildingLevelUp { BuildingInstanceId = Academy });
        await Exchange(new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.BuildingLevelUp, TargetInstanceId = Academy });
        await Exchange(new BuildingLevelUpCancel { BuildingInstanceId = Academy });

        // The cancel is not expected to clear the help request itself; that is checked after the
        // next exchange.
        await Exchange(new KingdomGameData());

        Assert.Empty(Server.World.TimerHelps);
        // Level 1 shows that the job was dropped and not completed on the way.
        Assert.Equal(1, Server.Player.Building(Academy)!.Level);
    }

    [Theory]
    [InlineData(Case.OutsideAnAlliance, "NotAllianceMember")]
    [InlineData(Case.HelpOfAnotherSubsystem, "NotUsable")]
    [InlineData(Case.NotTheirBuilding, "NotOwned")]
    [InlineData(Case.IdleBuilding, "NotDoing")]
    [InlineData(Case.IdleHospital, "NotDoing")]
    [InlineData(Case.AnotherHospital, "NotOwned")]
    [InlineData(Case.AskedTwice, "AlreadyDoing")]
    public async Task A_request_the_world_cannot_take_is_refused_and_changes_nothing(Case refused, string code)
    {
        // The level-up runs in every case, so there is an end time that a wrongly accepted request
        // could move.
        await Exchange(new BuildingLevelUp { BuildingInstanceId = Academy });
        if (refused == Case.OutsideAnAlliance)
        {
            Server.Player.Alliance = (0, null);
        }
        if (refused == Case.AskedTwice)
        {
            await Exchange(new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.BuildingLevelUp, TargetInstanceId = Academy });
            // Lets the allies answer the first request now. Otherwise their helps would come with
            // the second request and move the end time between the two readings.
            await Exchange(new KingdomGameData());
        }
        // Both values are read once the case is set up, since asking twice already leaves one
        // request and an earlier end.
        var helps = Server.World.TimerHelps.Count;
        var end = Server.Player.Worker().EndTime;
        // The default arm serves the cases outside an alliance and asked twice: their request is a
        // good one, and the state prepared above is what refuses it.
        var request = refused switch
        {
            Case.HelpOfAnotherSubsystem => new AllianceTimerHelpRequest { Type = (AllianceTimerHelpType)99, TargetInstanceId = Academy },
            Case.NotTheirBuilding => new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.BuildingLevelUp, TargetInstanceId = 424242 },
            Case.IdleBuilding => new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.BuildingLevelUp, TargetInstanceId = Hospital },
            Case.IdleHospital => new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.Treatment, TargetInstanceId = SampleHospital.InstanceId },
            Case.AnotherHospital => new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.Treatment, TargetInstanceId = 424242 },
            _ => new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.BuildingLevelUp, TargetInstanceId = Academy },
        };

        var reply = await Exchange(request);

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Equal((helps, end), (Server.World.TimerHelps.Count, Server.Player.Worker().EndTime));
    }
}
