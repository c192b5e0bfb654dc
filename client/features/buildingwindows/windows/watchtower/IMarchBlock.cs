namespace Varnis.Client.UI;

/// <summary>A block of a watchtower row's details: the march it shows and, for a rally joiner's, the leading march.</summary>
public interface IMarchBlock
{
    HeroSquad? HeroSquad { get; }

    /// <summary>The leading march's instance id for a rally joiner's block; 0 for the row's own march.</summary>
    long LeaderInstanceId { get; }
}
