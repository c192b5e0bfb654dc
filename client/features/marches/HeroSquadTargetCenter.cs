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
        P.CastleBattle or P.RallyCastleBattle or P.ReinforcementCastle or P.Transport or P.Scout => Castle is { } castle && !user.TargetValidator.CanTarget(castle),
        _ => false,
    };

    public bool IsHostile(User? user) => user is not null && owner.Record.HeroSquadPurpose switch
    {
        P.MonsterBattle or P.SecretOperationMonsterBattle => MonsterSquad is not null,
        P.CastleBattle or P.RallyCastleBattle or P.ReinforcementCastle or P.Transport => user.TargetValidator.CanTargetingState(Castle),
        P.Scout => Castle is { } castle && !user.TargetValidator.CanTargetingState(castle),
        P.RallyAllianceBuildingJoin or P.RallyCastleJoin => user.TargetValidator.CanTarget(Castle),
        _ => false,
    };
}
