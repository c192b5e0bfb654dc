using Core;

namespace Varnis.Client;

/// <summary>The rally a march leads and the rally it joined under another leader.</summary>
public sealed class HeroSquadRallyCenter(HeroSquad owner, IReporter? reporter)
{
    // Made at its first line: many marches are known at once, and a link center seldom writes.
    private Logging? _logger;

    public Logging Logger => _logger ??= new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(HeroSquadRallyCenter)), reporter);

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
