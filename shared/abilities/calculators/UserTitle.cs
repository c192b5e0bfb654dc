/*
 * Turns a player's title passives into option bonuses. SumAll adds up the rows that name one
 * option, and the listing methods convert the rows to option types and pass SumAll along to value
 * them.
 */
using Varnis.Data;

namespace Varnis.Shared.AbilityCalculators;

/// <summary>Title passives held with a copy count: each copy beyond the first adds the passive's stack value.</summary>
public sealed class UserTitle : IAbilityCalculator
{
    private readonly IEnumerable<(UserTitlePassiveData Data, int Count)> _values;

    public UserTitle(IEnumerable<UserTitlePassiveData> values, int count)
    {
        _values = values.Select(row => (row, count));
    }

    public float SumAll(OptionType type)
    {
        var name = type.ToString();
        // The option is matched by its enum name as text. With Value 2, StackAdditionalValue 0.5
        // and a count of 3, a row gives 2 + 2 * 0.5 = 3; a count of 0 still gives the full 2.
        return _values
            .Where(entry => entry.Data.PassiveType == UserTitlePassiveType.Option && entry.Data.ValueType == name)
            .Sum(entry => entry.Data.Value + (entry.Count >= 1 ? entry.Count - 1 : 0) * entry.Data.StackAdditionalValue);
    }

    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions() =>
        OptionListing.Of(
            _values.Where(entry => entry.Data.PassiveType == UserTitlePassiveType.Option)
                .Select(entry => UserTitlePassiveTypeExtension.ToOptionType(entry.Data.PassiveType, entry.Data.ValueType ?? string.Empty)),
            SumAll);

    public KeyValuePair<OptionType, float>[] GetAllOptions() => EnumerateAllOptions().ToArray();
}
