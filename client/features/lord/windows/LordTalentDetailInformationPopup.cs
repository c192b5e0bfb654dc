using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>A talent's level table: what each level from the first to the top gives, the talent's current level marked.</summary>
[UiLayer(UiLayers.Top)]
public sealed class LordTalentDetailInformationPopup : MainUiBehaviour
{
    public const int Rows = 10;
    public const string NameText = "sys_title_text";

    private LordTalent? _talent;

    public static string RowName(int row) => "sys_effect_" + row;

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            _talent = UiParameterContainer.LordTalent;
            return _talent?.Data is not null;
        };
        OnUpdate += Redraw;
    }

    /// <summary>What a level gives: each of the talent's options with its value there.</summary>
    public static string LevelText(LordTalent talent, int level) =>
        string.Join("   ", talent.OptionCenter.GetInfomationsByLevel(level).Select(info => UiHelper.GetOptionTypeFullText(info.Option.Type, info.Value)));

    private void Redraw()
    {
        if (_talent?.Data is not { } row)
        {
            return;
        }

        SetLabelText(NameText, LocaleStringSystem.Text(row.Name ?? string.Empty));
        for (var index = 0; index < Rows; index++)
        {
            var level = index + 1;
            var name = RowName(index);
            SetActive(name, level <= _talent.MaxLevel);
            if (level > _talent.MaxLevel)
            {
                continue;
            }

            SetLabelText(name + "_level_txt", string.Format(CultureInfo.CurrentCulture, "Lv.{0}", level));
            SetLabelText(name + "_option_txt", LevelText(_talent, level));
            SetActive(name + "_select", level == _talent.Point);
        }
    }
}
