using Varnis.Data;
using Varnis.Shared.HexLibrary;
using P = Varnis.Data.SchedulePlayPurposeType;

namespace Varnis.Client;

/// <summary>
/// The tile a march acts on and whether its owner may fight what stands there. Castles and monster squads decide
/// for now; purposes whose target is another kind of site are neither friendly nor hostile until those sites answer.
/// </summary>
public sealed class HeroSquadTargetCenter(HeroSquad owner)
{
    /// <summary>The tile the march acts on: the one it comes back from while it returns.</summary>
    public Hex TargetHex => owner.Record.HeroSquadState == HeroSquadStateType.Returning ? owner.Record.LastHex : owner.Record.TargetEventHex;

    public Castle? Castle => GameManager.Instance?.Managers.CastleManager.All.FirstOrDefault(castle => castle.Record.Hex == TargetHex);

    public MonsterSquad? MonsterSquad => GameManager.Instance?.Managers.MonsterSquadManager.FindByHex(TargetHex);

    public bool Friendly => IsFriendly(owner.UserCenter.Active);

    public bool Hostile => IsHostile(owner.UserCenter.Active);

    public bool IsFriendly(User? user) => user is not null && owner.Record.HeroSquadPurpose switch
    {
        P.CastleBattle or P.RallyCastleBattle or P.ReinforcementCastle or P.Transport or P.Scout => Castle is { } castle && !CanTarget(user, castle),
        _ => false,
    };

    public bool IsHostile(User? user) => user is not null && owner.Record.HeroSquadPurpose switch
    {
        P.MonsterBattle or P.SecretOperationMonsterBattle => MonsterSquad is not null,
        P.CastleBattle or P.RallyCastleBattle or P.ReinforcementCastle or P.Transport => CanTargetingState(user, Castle),
        P.Scout => Castle is { } castle && !CanTargetingState(user, castle),
        P.RallyAllianceBuildingJoin or P.RallyCastleJoin => CanTarget(user, Castle),
        _ => false,
    };

    /// <summary>Another player's castle, unless both are in the same alliance.</summary>
    private static bool CanTarget(User user, Castle? castle)
    {
        if (castle is null || castle.Record.UserInstanceId == user.Record.InstanceId)
        {
            return false;
        }

        if (user.Record.AllianceInstanceId == 0)
        {
            return true;
        }

        var castleOwner = GameManager.Instance?.Managers.UserManager.FindByInstanceId(castle.Record.UserInstanceId);
        return castleOwner?.Record.AllianceInstanceId != user.Record.AllianceInstanceId;
    }

    private static bool CanTargetingState(User user, Castle? castle) => CanTarget(user, castle) && castle!.Record.ShieldExpireTime <= TimeHelper.UtcNow;
}
