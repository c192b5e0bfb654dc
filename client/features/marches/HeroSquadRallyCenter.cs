using Core;

namespace Varnis.Client;

/// <summary>
/// The rally a march leads and the rally it joined under another leader. It holds its march and nothing else (the
/// march keeps its logger), so it is a value made at each ask: a reply's thousand marches keep none.
/// </summary>
public readonly struct HeroSquadRallyCenter(HeroSquad owner)
{
    public Logging Logger => owner.RallyLogger;

    /// <summary>The rally this march leads, or none (a march that only joins a rally leads none).</summary>
    public Rally? LeaderRally => Rallies?.FindByLeaderHeroSquadInstanceId(owner.Record.InstanceId);

    public bool Leader => LeaderRally is not null;

    /// <summary>The rally this march has joined under another leader, or none.</summary>
    public Rally? JoinerRally => Rallies?.FindByJoinedHeroSquadInstanceId(owner.Record.InstanceId);

    /// <summary>The leading march of the castle rally this march leads, when held locally.</summary>
    public HeroSquad? RallyCastleLeader => LeaderRally?.CastleBattleSquadCenter.ActiveHeroSquad;

    /// <summary>The leading march of the alliance building rally this march leads, when held locally.</summary>
    public HeroSquad? RallyAllianceBuildingLeader => LeaderRally?.AllianceBuildingBattleSquadCenter.ActiveHeroSquad;

    private static RallyManager? Rallies => GameManager.Required.Managers.RallyManager;
}
