/*
 * Runs HeroSquadInAllianceBuildingReturn to its end, once with a building on the squad's tile and
 * once with the tile empty. Three traces are then read: the packets the server recorded, the
 * squad's withdraw-start event and the message key left in UiParameterContainer. Records are
 * upserted first and published by Shout, and the event handler is attached before the command is
 * played, so a turn made at once is still heard.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches.Commands;

/// <summary>A squad of the player (7001) stationed at (600, 600), where an alliance building may stand, against a loopback server that answers with an empty success.</summary>
public sealed class HeroSquadInAllianceBuildingReturnTests : IDisposable
{
    private static readonly Hex At = new(600, 600);

    private readonly GameHost _game = new();

    public HeroSquadInAllianceBuildingReturnTests()
    {
        _game.EnterCity();
        // Loads the building row with key 1 before the test upserts a building whose DataKey is 1.
        AllianceBuildingRows.Medium(1);
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_call_back_names_the_building_on_the_squads_tile_and_turns_the_squad_home_at_once_and_without_one_sends_nothing(bool building)
    {
        if (building)
        {
            Managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord { InstanceId = 77, AllianceInstanceId = 55, DataKey = 1, Hex = At }]);
        }

        // Last tile and target are both the building's tile, and the deployment ends an hour
        // ahead, so it does not run out during the test.
        Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = 61,
            UserInstanceId = GameHost.LocalUser,
            HeroSquadPurpose = SchedulePlayPurposeType.AllianceBuildingVisit,
            HeroSquadState = HeroSquadStateType.Deploying,
            LastHex = At,
            TargetEventHex = At,
            StateChangeStartTime = TimeHelper.UtcNow,
            StateChangeEndTime = TimeHelper.UtcNow.AddHours(1),
        }]);
        Managers.Shout();
        var squad = Managers.HeroSquadManager.FindByInstanceId(61)!;
        var withdrawn = false;
        squad.OnStepWithdrawStart += _ => withdrawn = true;

        var command = CommandSystem.Instance!.ForcedPlay<HeroSquadInAllianceBuildingReturn>(squad);
        // Waits for the command to be destroyed instead of for OK or cancel, so one wait serves
        // both rows however the command ends.
        Assert.True(_game.RunUntil(() => command.IsDestroyed));

        var sent = _game.Server.Requests.Where(static r => r.Path.EndsWith("/HeroSquadReturnInAllianceBuilding", StringComparison.Ordinal)).Select(static r => (HeroSquadReturnInAllianceBuilding)r.Packet!).ToList();
        Assert.Equal(building, withdrawn);
        // With a building exactly one packet pairs building 77 with squad 61; without one the list
        // must be empty.
        Assert.Equal(building ? [(77L, 61L)] : [], sent.Select(static p => (p.AllianceBuildingInstanceId, p.HeroSquadInstanceId)));
        if (building)
        {
            Assert.Equal(HeroSquadInAllianceBuildingReturn.WithdrawnKey, UiParameterContainer.LocaleStringKey);
        }
    }
}
