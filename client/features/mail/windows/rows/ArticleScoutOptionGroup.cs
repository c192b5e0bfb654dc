using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>A group of a scouted player's bonuses (buildings, gear, talents, research): its title and one line per bonus.</summary>
public sealed class ArticleScoutOptionGroup : SubUiBehaviour
{
    public const string TitleText = "sys_group_title_txt";
    public const string OptionsText = "sys_group_options_txt";

    public string TitleKey { get; set; } = string.Empty;

    public IReadOnlyList<MailOptionContext> Options { get; set; } = [];

    protected override void OnInitialize() => OnUpdate += () =>
    {
        SetLabelLocalString(TitleText, TitleKey);
        SetLabelText(OptionsText, string.Join("\n", Options.Select(static o => UiHelper.GetOptionTypeFullText(o.OptionType, o.Value))));
    };
}
