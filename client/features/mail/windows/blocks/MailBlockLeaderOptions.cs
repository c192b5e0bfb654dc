using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>The two commanders' battle bonuses, one row per option either side holds, in option order.</summary>
public sealed class MailBlockLeaderOptions : SubUiBehaviour
{
    public const string OptionList = "sys_option_list";

    public MailBattleOptionCompare? BattleOptionCompare { get; set; }

    /// <summary>The rows to show: origin values on the left, target values on the right, a later entry of an option winning.</summary>
    public static IReadOnlyList<OptionRow.Row> Rows(MailBattleOptionCompare? compare)
    {
        var rows = Enum.GetValues<OptionType>().Distinct().Select(static o => new OptionRow.Row { Option = o }).ToDictionary(static r => r.Option);
        foreach (var entry in compare?.Origin?.Options ?? [])
        {
            if (rows.TryGetValue(entry.OptionType, out var row))
            {
                row.LeftValue = entry.Value;
            }
        }

        foreach (var entry in compare?.Target?.Options ?? [])
        {
            if (rows.TryGetValue(entry.OptionType, out var row))
            {
                row.RightValue = entry.Value;
            }
        }

        return [.. rows.Values.OrderBy(static r => r.Option).Where(static r => r.Shown)];
    }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        List.Clear<OptionRow>(OptionList);
        foreach (var row in Rows(BattleOptionCompare))
        {
            List.Add<OptionRow>(OptionList, r => r.Value = row)?.Open();
        }
    }
}
