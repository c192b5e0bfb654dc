using Varnis.Data;

namespace Varnis.Client;

/// <summary>Notices a hero's level changes and tells whether the owner's experience items finish the current level.</summary>
public sealed class HeroLevelCenter
{
    private readonly Hero _owner;
    private int _previousLevel;

    public HeroLevelCenter(Hero owner)
    {
        _owner = owner;
        _previousLevel = owner.Record.Level;
        owner.OnRecordChanged += Compare;
    }

    /// <summary>Raised once per record change that moved the level, however many levels it jumped.</summary>
    public event Action<Hero>? OnLevelChanged;

    /// <summary>The owner's hero experience items cover what is left of the current level.</summary>
    public bool CanLevelUp
    {
        get
        {
            if (_owner.Level >= Hero.MaxLevel || _owner.UserCenter.Active is not { } user || DataManager.Required.RangeTables.HeroExp is not { } table)
            {
                return false;
            }

            var held = 0L;
            foreach (var item in user.StackableCenter.All)
            {
                if (item.Quantity > 0 && item.Data is { Type: StackableEffecType.GainExp, SubType: "Hero" } row)
                {
                    held = Saturating.Add(held, row.Value1 * item.Quantity);
                }
            }

            var floor = Exp(table, _owner.Level - 1);
            var gained = _owner.Record.Exp - floor;
            var span = Exp(table, _owner.Level) - floor;
            return span - gained <= held;
        }
    }

    /// <summary>The experience at which each level begins, level 1 first; empty without the experience table.</summary>
    public static IReadOnlyList<double> LevelStarts => DataManager.Required.RangeTables.HeroExp is { } table
        ? [.. Enumerable.Range(0, table.RowCount("exp")).Select(i => table.GetByIndex("exp", i))]
        : [];

    /// <summary>
    /// How far the hero is through its level: full at the top level, empty when the level spans no experience or
    /// the experience table is missing.
    /// </summary>
    public float ExpRate
    {
        get
        {
            if (Hero.MaxLevel <= 0)
            {
                return 0f;
            }

            if (_owner.Level >= Hero.MaxLevel)
            {
                return 1f;
            }

            if (DataManager.Required.RangeTables.HeroExp is not { } table)
            {
                return 0f;
            }

            var floor = Exp(table, _owner.Level - 1);
            var span = Exp(table, _owner.Level) - floor;
            return span <= 0 ? 0f : (float)Math.Clamp((_owner.Record.Exp - floor) / span, 0, 1);
        }
    }

    // The experience at the end of a level; nothing below level 1, and nothing past the table's last row.
    private static double Exp(RangeTable table, int level) => level < 1 || level >= table.RowCount("exp") ? 0 : table.GetByIndex("exp", level);

    private void Compare(Hero hero)
    {
        if (hero.Record.Level != _previousLevel)
        {
            _previousLevel = hero.Record.Level;
            OnLevelChanged?.Invoke(hero);
        }
    }
}
