namespace Varnis.Client;

/// <summary>The place of a result's details beside its war centers; it holds the result and asks nothing of it.</summary>
public sealed class BattleResultDetailCenter(BattleResult owner)
{
    public BattleResult Owner { get; } = owner;
}
