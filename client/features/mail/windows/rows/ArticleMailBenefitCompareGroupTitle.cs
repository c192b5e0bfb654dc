/*
 * Compares two lists of option values, the player's and the scouted one, and draws one OptionRow
 * for each option worth showing. Redraw runs on OnUpdate, gets the merged rows from Rows and swaps
 * the contents for an empty text when none are left.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One source of bonuses (gear, talents, research) compared: the player's own value against the scouted one, per option.</summary>
public sealed class ArticleMailBenefitCompareGroupTitle : SubUiBehaviour
{
    public const string TitleText = "sys_title_txt";
    public const string Contents = "sys_benefit_contents";
    public const string EmptyText = "sys_empty_option_txt";

    public string TitleKey { get; set; } = string.Empty;

    public IReadOnlyList<KeyValuePair<OptionType, float>> MyUserValue { get; set; } = [];

    public IReadOnlyList<KeyValuePair<OptionType, float>> TargetValue { get; set; } = [];

    /// <summary>The rows worth showing: the player's values left, the scouted ones right, in order of first appearance.</summary>
    public static IReadOnlyList<OptionRow.Row> Rows(IEnumerable<KeyValuePair<OptionType, float>> mine, IEnumerable<KeyValuePair<OptionType, float>> target)
    {
        var rows = new List<OptionRow.Row>();
        // Finds the row of an option or appends a new one, so both lists meet in the same row. The
        // search is linear over the rows made so far.
        OptionRow.Row Of(OptionType option)
        {
            if (rows.Find(r => r.Option == option) is { } row)
            {
                return row;
            }

            row = new OptionRow.Row { Option = option };
            rows.Add(row);
            return row;
        }

        foreach (var (option, value) in mine)
        {
            // If a list names an option twice, the later value replaces the earlier one. Mine with
            // A 5 and target with B 3, A 2 give row A with 5 and 2, then row B with 3 on the
            // right.
            Of(option).LeftValue = value;
        }

        foreach (var (option, value) in target)
        {
            Of(option).RightValue = value;
        }

        // The filter must wait until both sides are filled, as rows are still incomplete before
        // that.
        return [.. rows.Where(static r => r.Shown)];
    }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        SetLabelLocalString(TitleText, TitleKey);
        List.Clear<OptionRow>(Contents);
        var rows = Rows(MyUserValue, TargetValue);
        foreach (var row in rows)
        {
            List.Add<OptionRow>(Contents, r => r.Value = row)?.Open();
        }

        // Judged by the filtered rows, so the empty text also appears when both lists have values
        // but no row is worth showing.
        SetActive(EmptyText, rows.Count == 0);
        SetActive(Contents, rows.Count > 0);
    }
}
