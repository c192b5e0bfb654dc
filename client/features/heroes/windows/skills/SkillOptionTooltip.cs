namespace Varnis.Client.UI;

/// <summary>The captain skills of the march's leading hero, lit while unlocked, with the levels the player's title lends them; the first drag closes it.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class SkillOptionTooltip : MainUiBehaviour
{
    public const string AbilitiesText = "sys_captain_abilities";
    public const string LockedColor = "<color=#848484>";
    public const string UnlockedColor = "<color=#48B015>";

    /// <summary>One line per captain skill the hero has, in the group's order.</summary>
    public static string GetHeroCaptainAbility(Hero hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        var keys = DataManager.Required.DataCaches.HeroAbilityGroup.Find(hero.UnitData?.CaptainSkill ?? 0)?.AbilityKeys ?? [];
        var bonus = My.User?.TitleCenter.SkillOptionStat ?? 0;
        var lines = keys
            .Select(key => hero.HeroAbilityCenter.All.FirstOrDefault(ability => ability.Record.DataKey == key))
            .OfType<HeroAbility>()
            .Select(ability => (ability.Data?.StarClass > hero.Record.StarClass ? LockedColor : UnlockedColor)
                + HeroHeroAbilityCenter.GetAbilityTotalString(ability, ability.Record.Sp + bonus) + "</color>");
        return string.Join("\n", lines);
    }

    protected override void OnInitialize()
    {
        CloseWhenUnfocusing = true;
        ScreenDragListening = true;
        OnScreenDragBegin += _ => Close();
        OnUpdate += () => SetLabelText(AbilitiesText, UiParameterContainer.HeroSet is [var first, ..] ? GetHeroCaptainAbility(first) : string.Empty);
    }
}
