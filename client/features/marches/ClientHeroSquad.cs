using Core;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The march a command puts on the map as soon as it sends its request. When the reply brings the real march the
/// predicted object takes over its record and stays on screen; a cancelled command destroys it with its division.
/// </summary>
public sealed class ClientHeroSquad(HeroSquad heroSquad, ClientDivision? clientDivision)
{
    private readonly ClientDivision? _clientDivision = clientDivision;

    public HeroSquad HeroSquad { get; } = heroSquad;

    public static ClientHeroSquad? CreateFrom(User user, Hex from, Hex to, DateTime startTime, DateTime endTime, SchedulePlayPurposeType purpose, TroopsArgument troops)
    {
        var managers = GameManager.Required.Managers;

        var span = (endTime - startTime).TotalMilliseconds;
        var progress = MyMath.Clamp01(span > 0 ? (float)((TimeHelper.UtcNow - startTime).TotalMilliseconds / span) : 1f);
        var record = new HeroSquadDataRecord
        {
            HeroSquadPurpose = purpose,
            HeroSquadState = purpose is SchedulePlayPurposeType.RallyAllianceBuildingBattle or SchedulePlayPurposeType.RallyCastleBattle
                or SchedulePlayPurposeType.RallyStrongholdBattle ? HeroSquadStateType.Waiting : HeroSquadStateType.Moving,
            LastHex = from,
            TargetEventHex = to,
            LeaderHeroDataKey = managers.HeroManager.FindByInstanceId(troops.LeaderHeroInstanceId)?.Record.Key ?? 0,
            InstanceId = InstanceIdGenerator.NewId,
            MovingEvents = [(progress, startTime, MovingEventType.Start)],
            MovingEventPosition = progress,
            MovingEventType = MovingEventType.Start,
            StateChangeStartTime = startTime,
            StateChangeEndTime = endTime,
            Serverless = true,
            UserInstanceId = user.Record.InstanceId,
        };
        managers.HeroSquadManager.Upsert([record]);
        if (managers.HeroSquadManager.FindByInstanceId(record.InstanceId) is not { } squad)
        {
            return null;
        }

        return new ClientHeroSquad(squad, ClientDivision.CreateFrom(squad, troops));
    }

    /// <summary>
    /// The server's march of this prediction among the records the reply brought: the owner's held march with the
    /// same target and purpose. Another march that happens to be newer is never taken.
    /// </summary>
    public HeroSquad? FindServerMarch(IEnumerable<HeroSquadDataRecord>? brought)
    {
        var squads = GameManager.Required.Managers.HeroSquadManager;
        var predicted = HeroSquad.Record;
        foreach (var record in brought ?? [])
        {
            if (!record.Deleted && !record.Serverless && record.UserInstanceId == predicted.UserInstanceId
                && record.HeroSquadPurpose == predicted.HeroSquadPurpose && record.TargetEventHex == predicted.TargetEventHex
                && squads?.FindByInstanceId(record.InstanceId) is { } held && !ReferenceEquals(held, HeroSquad))
            {
                return held;
            }
        }

        return null;
    }

    /// <summary>The predicted march and its division take over the server's march and division.</summary>
    public void Substitute(HeroSquad heroSquad)
    {
        var managers = GameManager.Required.Managers;

        var serverId = heroSquad.Record.InstanceId;
        managers.HeroSquadManager.Substitute(heroSquad, HeroSquad);
        var division = managers.DivisionManager.All.FirstOrDefault(d => d.Record.OwnerInstanceId == serverId && d.Record.OwnerType == DivisionOwnerType.HeroSquad);
        if (division is not null && _clientDivision is not null)
        {
            _clientDivision.Substitute(division);
        }
    }

    /// <summary>Takes the predicted march off the map, with the division it predicted.</summary>
    public void Destroy()
    {
        HeroSquad.Record.Deleted = true;
        GameManager.Required.Managers.HeroSquadManager.Upsert([HeroSquad.Record]);
        _clientDivision?.Destroy();
    }
}
