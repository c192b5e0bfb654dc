/*
 * Supplies the academy's level rows and its single research-speed effect to the shared level-up
 * window, which draws them. Both ways of levelling up, the normal click and the immediate finish,
 * first pass through Researching, which blocks them while a research skill is active.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The academy's level-up: research speed; refused while a research runs.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class Academy : LevelEffectPopup<AcademyData>
{
    public const string ResearchingKey = "$str_ui_toast_building_schedule_ing";
    public const string ResearchKey = "$str_ui_research_ing";

    protected override string? IndicatorKey => "AcademyLevelUpPopup";

    protected override bool IsKind(Building building) => building.IsAcademy;

    protected override (AcademyData? Current, AcademyData? Next) LevelRows(Building building) => (building.AcademyCenter.CurrentLevelData, building.AcademyCenter.NextLevelData);

    /// <summary>
    /// The percent format multiplies by 100, so the speed is held as a fraction: 0.05 reads 5.0%.
    /// </summary>
    protected override IEnumerable<LevelEffect> Effects(AcademyData current, AcademyData next) =>
        [new("$str_option_researchspeedpercent_name", current.ResearchSpeedPercent, next.ResearchSpeedPercent, "{0:0.0%;#.0%}", LevelEffect.ShareIncrease)];

    protected override void OnClick_Levelup()
    {
        if (!Researching())
        {
            base.OnClick_Levelup();
        }
    }

    protected override void OnClick_ImmediatelyEnd()
    {
        if (!Researching())
        {
            base.OnClick_ImmediatelyEnd();
        }
    }

    /// <summary>
    /// Not a pure query: when it returns true it has also shown the player a message, so call it
    /// once per click. ResearchKey's text fills the placeholder in ResearchingKey's text.
    /// </summary>
    private bool Researching()
    {
        if (ParameterCenter.ActiveResearchSkill is null)
        {
            return false;
        }

        UiSystem.Required.ShowMessage(string.Format(System.Globalization.CultureInfo.CurrentCulture, Localized(ResearchingKey), Localized(ResearchKey)));
        return true;
    }
}
