/*
 * Builds the level table anew at each activation for the talent held in
 * UiParameterContainer.LordTalent, so that has to be set before the popup opens. The heads come
 * from the talent's options, the rows from asking its OptionCenter for the values at each level
 * from 1 to MaxLevel.
 */
namespace Varnis.Client.UI;

/// <summary>A talent's level table: what each level from the first to the top gives, the talent's current level marked.</summary>
[UiLayer(UiLayers.Top)]
public sealed class LordTalentDetailInformationPopup : MainUiBehaviour
{
    public const string NameText = "sys_title_text";
    public const string EffectList = "sys_effect_list";

    private LordTalent? _lordTalent;

    public static string TitleColumn(int column) => "sys_title_column_" + column;

    public static string OptionTitle(int column) => "sys_option" + column + "_title_txt";

    protected override void OnInitialize() => OnActivated += () =>
    {
        _lordTalent = UiParameterContainer.LordTalent;
        if (_lordTalent?.Data is not { } row)
        {
            // No talent or no data row: nothing has been drawn yet.
            return false;
        }

        SetLabelText(NameText, LocaleStringSystem.Text(row.Name ?? string.Empty));
        var options = _lordTalent.OptionCenter.Infomations.Select(info => info.Option).ToList();
        for (var column = 1; column <= 3; column++)
        {
            SetActive(TitleColumn(column), options.Count >= column);
            if (options.Count >= column)
            {
                SetLabelText(OptionTitle(column), LocaleStringSystem.Text(options[column - 1].DisplayName ?? string.Empty));
            }
        }

        // Rows of an earlier activation go first; otherwise a talent with 5 levels would show 10
        // rows at the second opening.
        foreach (var entry in List.GetAllEntries<LordTalentDetailInformationEntry>(EffectList))
        {
            entry.SceneObject.Destroy();
        }

        for (var level = 1; level <= _lordTalent.MaxLevel; level++)
        {
            var at = level;
            if (List.Add<LordTalentDetailInformationEntry>(EffectList) is { } entry)
            {
                // Level and Options go in before Open, because the row reads them in its
                // activation handler.
                entry.Level = at;
                entry.Options = [.. _lordTalent.OptionCenter.GetInfomationsByLevel(at)];
                entry.Open();
                entry.Select = at == _lordTalent.Point;
            }
        }

        return true;
    };
}
