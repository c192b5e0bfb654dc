using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The option lines of gems: each name under the other, each value under the other.</summary>
public static class GemOptionTexts
{
    /// <summary>Every option of every gem, gem by gem, equal options not merged.</summary>
    public static IEnumerable<(OptionType Type, float Value)> Each(IEnumerable<Gem> gems) =>
        (gems ?? []).SelectMany(static gem => gem.Data?.GetOptions() ?? []);

    /// <summary>The options of the gems summed per option, in the order each option is first met.</summary>
    public static IReadOnlyList<(OptionType Type, float Value)> Totals(IEnumerable<Gem> gems)
    {
        var totals = new List<(OptionType Type, float Value)>();
        foreach (var (type, value) in Each(gems))
        {
            var at = totals.FindIndex(t => t.Type == type);
            if (at < 0)
            {
                totals.Add((type, value));
            }
            else
            {
                totals[at] = (type, totals[at].Value + value);
            }
        }

        return totals;
    }

    /// <summary>The names and the values, one line each.</summary>
    public static (string Names, string Values) Lines(IEnumerable<(OptionType Type, float Value)> options)
    {
        var list = (options ?? []).ToList();
        return (string.Join('\n', list.Select(static o => UiHelper.GetOptionTypeNameString(o.Type))),
            string.Join('\n', list.Select(static o => UiHelper.GetOptionTypeValueString(o.Type, o.Value))));
    }
}
