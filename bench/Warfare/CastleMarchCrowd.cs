using Varnis.Client;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.Warfare;

/// <summary>
/// Marches coming to the local player's castle, every other one a hostile attack of a player of no alliance and the
/// rest reinforcements of twenty players of the player's alliance, arriving from a day on, a minute apart: a benchmark's
/// many frames never see one arrive and leave its list. A day's march starts far off, beyond the map's view around the
/// castle, so a window over the map pays for its list and not for the map's walking marches, which the map's own
/// benchmark weighs.
/// </summary>
public static class CastleMarchCrowd
{
    private const long FirstMarch = 9_500_000;
    private const long FirstAlly = 9_550_000;
    private const long FirstFoe = 9_560_000;
    private const int Allies = 20;

    // Tiles between the castle and where the marches stand, towards the kingdom's middle.
    private const int Distance = 300;

    /// <summary>Gives the client the marches as a reply would.</summary>
    public static void Send(int marches)
    {
        var managers = GameManager.Instance!.Managers;
        var alliance = My.User!.Record.AllianceInstanceId;
        var castle = My.Castle?.Hex ?? throw new InvalidOperationException("the sample player has no castle");
        managers.UserManager.Upsert([.. Enumerable.Range(0, Allies).Select(i => new UserDataRecord { InstanceId = FirstAlly + i, NickName = "ally " + i, AllianceInstanceId = alliance })]);
        var start = TimeHelper.UtcNow;
        managers.HeroSquadManager.Upsert([.. Enumerable.Range(0, marches).Select(i => new HeroSquadDataRecord
        {
            InstanceId = FirstMarch + i,
            UserInstanceId = i % 2 == 0 ? FirstFoe + (i % 40) : FirstAlly + (i % Allies),
            HeroSquadPurpose = i % 2 == 0 ? SchedulePlayPurposeType.CastleBattle : SchedulePlayPurposeType.ReinforcementCastle,
            HeroSquadState = HeroSquadStateType.Moving,
            LastHex = new Hex(Away(castle.X) + (i % 7), castle.Y + (i % 11)),
            TargetEventHex = castle,
            StateChangeStartTime = start,
            StateChangeEndTime = start.AddDays(1).AddMinutes(i),
            MovingEvents = [(0f, start, MovingEventType.Start)],
        })]);
        managers.Shout();
    }

    private static int Away(int x) => x >= 500 ? x - Distance : x + Distance;
}
