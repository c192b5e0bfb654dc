using Varnis.Data;

namespace Varnis.Client;

/// <summary>A guardian's level rows and whether the runes for its next level are at hand.</summary>
public sealed class GuardianLevelCenter(Guardian owner)
{
    public IReadOnlyCollection<GuardianLevelData> LevelList => (IReadOnlyCollection<GuardianLevelData>?)DataManager.Instance?.DataCaches.GuardianLevel.Values ?? [];

    public GuardianLevelData? MaxLevelData => LevelList.OrderBy(row => row.Level).LastOrDefault();

    public int MaxLevel => MaxLevelData?.Level ?? 0;

    public bool IsMaxLevel => owner.Record.Level >= MaxLevel;

    /// <summary>The row of the level above the current one; at the top level the top row itself.</summary>
    public GuardianLevelData? NextLevelData
    {
        get
        {
            var next = Math.Min(owner.Record.Level + 1, MaxLevel);
            return LevelList.FirstOrDefault(row => row.Level == next);
        }
    }

    /// <summary>The local player's level-up runes, a zero-quantity placeholder when none are held; none without the item row.</summary>
    public Stackable? LevelUpRune => My.User?.StackableCenter.Of(ItemKey.Stackable.GuardianLevelUp);

    /// <summary>The runes held cover the next level's cost.</summary>
    public bool StackableCondition => LevelUpRune is { } rune && NextLevelData is { } next && rune.Quantity >= next.LevelupCostAmount;
}
