namespace Varnis.Client;

/// <summary>The option slots of every guardian level, for the windows that list them.</summary>
public sealed class GuardianOptionCenter(Guardian owner)
{
    /// <summary>One entry per level row, in table order, built on each enumeration.</summary>
    public IEnumerable<GuardianLevelOption> All => GuardianRows.Levels.Select(row => new GuardianLevelOption(
        row.Level,
        new GuardianOption(GuardianOption.RowOf(row.OptionType1), row.Value1),
        new GuardianOption(GuardianOption.RowOf(row.OptionType2), row.Value2),
        new GuardianOption(GuardianOption.RowOf(row.OptionType3), row.Value3)));

    public GuardianLevelOption? FirstLevelData => All.Cast<GuardianLevelOption?>().FirstOrDefault();

    public GuardianLevelOption? LastLevelData => All.Cast<GuardianLevelOption?>().LastOrDefault();

    /// <summary>The slots of the current level in slot order, without the empty ones; one empty slot without a level row.</summary>
    public IReadOnlyList<GuardianOption> CurrentOption
    {
        get
        {
            var level = owner.Record.Level;
            foreach (var entry in All)
            {
                if (entry.Level == level)
                {
                    return [.. new[] { entry.Slot1, entry.Slot2, entry.Slot3 }.Where(slot => !slot.IsEmpty)];
                }
            }

            return [default];
        }
    }
}
