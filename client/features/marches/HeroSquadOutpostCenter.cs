using Core;

namespace Varnis.Client;

/// <summary>The outpost a march holds.</summary>
public sealed class HeroSquadOutpostCenter(HeroSquad owner, IReporter? reporter)
{
    // Made at its first line: many marches are known at once, and a link center seldom writes.
    private Logging? _logger;

    public Logging Logger => _logger ??= new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(HeroSquadOutpostCenter)), reporter);

    /// <summary>The outpost this march holds, or none.</summary>
    public Outpost? Active => GameManager.Required.Managers.OutpostManager.FindByHeroSquadInstanceId(owner.Record.InstanceId);
}
