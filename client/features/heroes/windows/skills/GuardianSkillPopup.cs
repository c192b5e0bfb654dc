using System.Globalization;
using Engine.Animation;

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
    public const string SkillPosition = HeroSkillPopup.SkillList;
    public const string PositionRow = "sys_skill_position_{0}";
    public const string InTrigger = HeroSkillPopup.InTrigger;
    public const string OutTrigger = HeroSkillPopup.OutTrigger;

    public IReadOnlyList<HeroSkillListEntry> AllEntries => [.. Rows.Where(static row => row.SceneObject.ActiveSelf)];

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
                UiSystem.Required.Open<HeroInfo>();
            }

            Find<Animator>(SkillPosition)?.SetTrigger(OutTrigger);
            HeroStatusSceneHelper.SetCameraTrigger(StayTrigger);
            return true;
        };
        OnClose += () =>
        {
            IndicatorSystem.Required.ShutdownIndicator(HeroSkillListEntry.IndicatorKey);
            RewindEffects();
            HeroStatusSceneHelper.SetCameraTrigger(StayTrigger);
            return true;
        };
    }

    private bool Activate()
    {
        if (UiParameterContainer.Hero is not { } hero || DataManager.Required.DataCaches.HeroAbilityGroup.Find(hero.UnitData?.CaptainSkill ?? 0)?.AbilityKeys is not { } keys)
        {
            Logger.WriteWarningLine("NO CAPTAIN SKILLS.");
            return false;
        }

        // Rows kept from a hero of another captain group go; the others are given this hero's skill of their place.
        foreach (var row in Rows.Where(row => row.HeroAbility is not { } shown || !keys.Contains(shown.Record.DataKey)))
        {
            row.SceneObject.Destroy();
        }

        for (var position = 1; position <= keys.Length; position++)
        {
            var name = PositionName(position);
            var key = keys[position - 1];
            var row = Rows.FirstOrDefault(row => row.SceneObject.Name == name);
            if (hero.HeroAbilityCenter.All.FirstOrDefault(ability => ability.Record.DataKey == key) is not { } ability)
            {
                // A key the hero has no ability for gets no row; the skills after it move up.
                row?.SceneObject.Destroy();
                continue;
            }

            row ??= List.Add<HeroSkillListEntry>(SkillList, added =>
            {
                added.ShowMax = true;
                added.ShowsOnePointAhead = false;
                added.FirstUpdate(name);
                added.OnNeedMoreSkillPoint += NoPoint;
                added.OnSkillPointAdded += Added;
            });
            if (row is null)
            {
                continue;
            }

            row.HeroAbility = ability;
            row.SceneObject.SetActive(true);
            row.SceneObject.SetAsLastSibling();
            row.Open();
            row.UpdateInfo();
            row.UpdateSkillInfo(ability.Record.Sp, ability.Record.Sp + 1, hero.RemainSp);
        }

        Redraw();
        Find<Animator>(SkillPosition)?.SetTrigger(InTrigger);
        return true;
    }

    /// <summary>The name of the row that shows the skill at that place of the captain group, from 1.</summary>
    public static string PositionName(int position) => string.Format(CultureInfo.InvariantCulture, PositionRow, position);

    private static void NoPoint(HeroSkillListEntry row) => UiSystem.Required.ShowMessage(NoPointKey);

    private static void Added(HeroSkillListEntry row)
    {
        if (row.HeroAbility is { } ability)
        {
            UiSystem.Required.ShowMessage(AddedText(ability));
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
        var guided = IndicatorSystem.Required.IsShowIndicator(HeroSkillListEntry.IndicatorKey);
        foreach (var row in Rows)
        {
            row.SetQuestIndicator(guided);
        }
    }

    private IEnumerable<HeroSkillListEntry> Rows => List.GetAllEntries<HeroSkillListEntry>(SkillList).Where(static row => !row.SceneObject.IsDestroyed);

    private void RewindEffects()
    {
        foreach (var row in Rows)
        {
            row.SkillUpEffectInitialize();
        }
    }
}
