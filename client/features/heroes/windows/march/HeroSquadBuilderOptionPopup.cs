using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The bonuses of the march's heroes, each option of the shared option list they raise with its total. It lists the
/// heroes handed over in <see cref="UiParameterContainer.HeroSet"/>, else those last saved in the hero picker.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class HeroSquadBuilderOptionPopup : KingdomUiBehaviour
{
    public const string OptionList = "sys_basic_contents";
    public const string NoneText = "sys_no_option_txt";

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        var heroes = UiParameterContainer.HeroSet is { Count: > 0 } set ? set : ParameterCenter.MyUser?.Profile.GetLastHeroSettingList() ?? [];
        List.Clear<OptionListItemEntry>(OptionList);
        var shown = 0;
        if (heroes.Count > 0)
        {
            var calculator = TempHeroLogic.GetAbilityCalculator(heroes[0], heroes);
            foreach (var option in OptionTypeHelper.GetTotalOptionTypes())
            {
                var total = calculator.SumAll(option);
                if (total == 0f)
                {
                    continue;
                }

                List.Add<OptionListItemEntry>(OptionList, item => item.SetData(option, total, 0f))?.Open();
                shown++;
            }
        }

        SetActive(NoneText, shown == 0);
    }
}
