/*
 * Draws one titled group of scouted bonuses. The owner sets Title and Value, which are only
 * stored; Redraw uses them on OnUpdate and builds one ArticleScoutOptionEntry per option.
 */
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>A group of a scouted player's bonuses (buildings, gear, talents, research): its title and one entry per bonus.</summary>
public sealed class ArticleScoutOptionGroup : SubUiBehaviour
{
    public const string TitleText = "sys_scout_option_group_name_txt";
    public const string OptionGrid = "sys_article_option_grid";
    public const string EmptyText = "sys_empty_option_txt";

    private string _title = string.Empty;

    public string Title { set => _title = value; }

    public IReadOnlyList<MailOptionContext>? Value { get; set; }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        SetLabelLocalString(TitleText, _title);
        List.Clear<ArticleScoutOptionEntry>(OptionGrid);
        // There are three cases: a filled list shows the grid, an empty one shows the empty text,
        // and null matches neither pattern, so both stay hidden.
        SetActive(OptionGrid, Value is { Count: > 0 });
        SetActive(EmptyText, Value is { Count: 0 });
        foreach (var option in Value ?? [])
        {
            List.Add<ArticleScoutOptionEntry>(OptionGrid, entry => entry.SetData(option.OptionType, option.Value))?.Open();
        }
    }
}
