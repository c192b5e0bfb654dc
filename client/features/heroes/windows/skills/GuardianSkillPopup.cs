using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The compact skill window of a hero: the captain skills' rows, each adding one point or, with "max", as many as
/// the skill takes; the points spent and still usable; the value a skill reached once the server has added it.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GuardianSkillPopup : PlayingFieldUiBehaviour
{
    public const string SkillList = "sys_skill_list";
    public const string CloseButton = HeroSkillPopup.CloseButton;
    public const string ConsumedText = HeroSkillPopup.ConsumedText;
    public const string UsableText = HeroSkillPopup.UsableText;
    public const string ResetButton = HeroSkillPopup.ResetButton;
    public const string ActiveReset = HeroSkillPopup.ActiveReset;
    public const string InactiveReset = HeroSkillPopup.InactiveReset;
    public const string NoPointKey = "$str_ui_toast_hero_skll_sp_lack";
    public const string StayTrigger = "stay";

    public IReadOnlyList<HeroSkillListEntry> AllEntries => [.. List.GetAllEntries<HeroSkillListEntry>(SkillList).Where(static row => row.SceneObject.ActiveSelf)];

    /// <summary>What the window says once a skill's points were added: the skill at its new level and what the level brought.</summary>
    public static string AddedText(HeroAbility ability)
    {
        ArgumentNullException.ThrowIfNull(ability);
        var sp = ability.Record.Sp;
        return HeroHeroAbilityCenter.GetAbilityTotalString(ability, sp) + " ▶ <color=#49B015>+" + HeroHeroAbilityCenter.GetAbilityValueString(ability, sp) + "</color>";
    }

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        Listener.IndicatorListening = true;
        AddButtonClickHandler(CloseButton, Close);

        // Both resets wait behind the busy indicator; the records redraw the rows when the reply comes.
        AddButtonClickHandler(ResetButton, () =>
        {
            if (UiParameterContainer.Hero is { } hero)
            {
                HeroSkillReset.Ask(this, hero, awaited: true);
            }
        });
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnBack += () =>
        {
            RewindEffects();
            if (UiParameterContainer.PreviousUI.TryPeek(out var previous) && previous is HeroInfo)
            {
                UiParameterContainer.PreviousUI.Pop();
                UiSystem.Instance?.Open<HeroInfo>();
            }

            HeroStatusSceneHelper.SetCameraTrigger(StayTrigger);
            return true;
        };
        OnClose += () =>
        {
            IndicatorSystem.Instance?.ShutdownIndicator(HeroSkillListEntry.IndicatorKey);
            RewindEffects();
            HeroStatusSceneHelper.SetCameraTrigger(StayTrigger);
            return true;
        };
    }

    private bool Activate()
    {
        List.Clear<HeroSkillListEntry>(SkillList);
        if (UiParameterContainer.Hero is not { } hero || DataManager.Instance?.DataCaches.HeroAbilityGroup.Find(hero.UnitData?.CaptainSkill ?? 0)?.AbilityKeys is not { } keys)
        {
            Logger.WriteWarningLine("NO CAPTAIN SKILLS.");
            return false;
        }

        // A key the hero has no ability for gets no row; the skills after it move up.
        foreach (var ability in keys.Select(key => hero.HeroAbilityCenter.All.FirstOrDefault(ability => ability.Record.DataKey == key)).OfType<HeroAbility>())
        {
            List.Add<HeroSkillListEntry>(SkillList, row =>
            {
                row.HeroAbility = ability;
                row.ShowMax = true;
                row.FirstUpdate(row.SceneObject.Name);
                row.OnNeedMoreSkillPoint -= NoPoint;
                row.OnNeedMoreSkillPoint += NoPoint;
                row.OnSkillPointAdded -= Added;
                row.OnSkillPointAdded += Added;
            })?.Open();
        }

        Redraw();
        return true;
    }

    private static void NoPoint(HeroSkillListEntry row) => UiSystem.Instance?.ShowMessage(NoPointKey);

    private static void Added(HeroSkillListEntry row)
    {
        if (row.HeroAbility is { } ability)
        {
            UiSystem.Instance?.ShowMessage(AddedText(ability));
        }
    }

    private void Redraw()
    {
        if (UiParameterContainer.Hero is not { } hero)
        {
            return;
        }

        SetLabelText(ConsumedText, HeroSkillPopup.ConsumedKey, hero.Record.ConsumedSp.ToString(CultureInfo.CurrentCulture));
        SetLabelText(UsableText, hero.RemainSp.ToString(CultureInfo.CurrentCulture));
        SetActive(ActiveReset, hero.Record.ConsumedSp > 0);
        SetActive(InactiveReset, hero.Record.ConsumedSp <= 0);
        var guided = IndicatorSystem.Instance?.IsShowIndicator(HeroSkillListEntry.IndicatorKey) ?? false;
        foreach (var row in Rows)
        {
            row.SetQuestIndicator(guided);
        }
    }

    private IEnumerable<HeroSkillListEntry> Rows => List.GetAllEntries<HeroSkillListEntry>(SkillList);

    private void RewindEffects()
    {
        foreach (var row in Rows)
        {
            row.SkillUpEffectInitialize();
        }
    }
}
