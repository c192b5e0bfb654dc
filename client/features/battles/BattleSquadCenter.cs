/*
 * Answers which marches and which monster squad meet in one battle by querying the managers anew
 * on each read, so nothing is held here and results follow the records.
 */
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The marches of a battle by side, and the monster squad it is fought against.</summary>
public sealed class BattleSquadCenter(Battle owner)
{
    public IEnumerable<HeroSquad> AllSquads => GameManager.Required.Managers.HeroSquadManager.FindByBattleId(owner.Record.InstanceId) ?? [];

    public IEnumerable<HeroSquad> MyTeamSquads => AllSquads.Where(static squad => My.GetTeamType(squad.UserCenter.Active) == TeamType.Ally);

    /// <summary>
    /// Neutral marches are left out here and in the ally list, so they stand on neither side.
    /// </summary>
    public IEnumerable<HeroSquad> EnemyTeamSquads =>
        AllSquads.Where(static squad => My.GetTeamType(squad.UserCenter.Active) is not (TeamType.Neutrality or TeamType.Ally));

    /// <summary>
    /// Searches the local player's own marches for one whose active battle has this battle's id;
    /// null when none does.
    /// </summary>
    public HeroSquad? MySquad => GameManager.Required.Managers.HeroSquadManager.FindAllByUser(My.UserInstanceId)
        .FirstOrDefault(squad => squad.BattleCenter.Active?.Record.InstanceId == owner.Record.InstanceId);

    public MonsterSquad? MonsterSquad => GameManager.Required.Managers.MonsterSquadManager.FindByHex(owner.Record.TargetHex);
}
