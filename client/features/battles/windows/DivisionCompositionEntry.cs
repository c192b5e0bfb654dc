using Engine.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// What one march brings, for the composition window: its guardian, its heroes and its troops by tier with the count
/// line as precise as the local player's watchtower reads marches. A guardian skill of the player's own march opens
/// the skill's tooltip; anyone else's says it cannot be looked into.
/// </summary>
public sealed class DivisionCompositionEntry : TroopInfoEntry
{
    public const string GuardianInfo = "base_guardian_info";
    public const string CannotConfirmKey = "$str_ui_confirm_impossible";

    public IReadOnlyList<TroopByTierEntry> TroopByTierEntries => [.. List.GetAllEntries<TroopByTierEntry>(TroopList).Where(static row => row.SceneObject.ActiveSelf)];

    public void GuardianSkillCategory_OnClicked(GuardianSkillCategory category, RectTransform? clicked) => ShowGuardianSkill(HeroSquad, category, clicked);

    /// <summary>The skill tip of the player's own march's guardian; for another's march, that it cannot be looked at.</summary>
    public static void ShowGuardianSkill(HeroSquad? heroSquad, GuardianSkillCategory category, RectTransform? clicked)
    {
        if (heroSquad is { } march && My.GetTeamType(march) == TeamType.Me)
        {
            UiParameterContainer.GuardianSkillCategory = category;
            UiParameterContainer.BaseControlRect = clicked;
            UiSystem.Required.Open<GuardianSkillTooltip>();
            return;
        }

        UiParameterContainer.BaseControlRect = clicked;
        UiParameterContainer.LocaleStringKey = CannotConfirmKey;
        UiParameterContainer.TooltipDescriptionKey = string.Empty;
        UiSystem.Required.Open<Tooltip>();
    }

    protected override void DrawExtras(HeroSquad squad) => UpdateGuardianData(squad);

    private void UpdateGuardianData(HeroSquad squad) => Find<BaseGuardianInfo>(GuardianInfo)?.Set(squad.GuardianCenter.Active, GuardianSkillCategory_OnClicked);
}
