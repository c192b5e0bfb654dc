using System.Globalization;
using Engine.Animation;

namespace Varnis.Client.UI;

/// <summary>
/// One captain skill of the skill window: its name, its level, the value now and after the next point, and the add
/// button. A click shows the next level at once; the records redraw the row when the reply (or a refusal) comes.
/// </summary>
public sealed class HeroSkillListEntry : SubUiBehaviour
{
    public const string NameText = "sys_skill_name_txt";
    public const string LevelText = "sys_level_text";
    public const string BeforeText = "sys_before_skill_up_text";
    public const string AfterText = "sys_after_skill_up_text";
    public const string Arrow = "sys_arrow_image";
    public const string PlusMark = "sys_skillplus_img";
    public const string AddButton = "sys_active_skill_button";
    public const string MaxButton = "sys_max_btn";
    public const string Foreground = "sys_foreground";
    public const string EnabledState = "sys_enable_state";
    public const string DisabledState = "sys_disable_state";
    public const string PlusStatText = "sys_plus_stat_text";
    public const string QuestGuide = "sys_quest_guide";
    public const string LevelUpEffect = "sys_skill_eff_lvup";
    public const string ClickAnimation = "sys_click_ani";
    public const string ClickTrigger = "click";
    public const string IndicatorKey = "HeroSkillPopup";
    public const string MaxLevelKey = "$str_ui_gem_not_levelup";
    public const string LevelUpSound = "audio/sfx/effect/hero_skill_levelup";

    private bool _first = true;

    public HeroAbility? HeroAbility { get; set; }

    /// <summary>Whether the row offers its "max" button, which spends as many points as the skill takes at once.</summary>
    public bool ShowMax { get; set; }

    /// <summary>
    /// Whether a one-point add shows the level it asks for before the reply comes. The compact skill window keeps the
    /// row as held until then; a "max" press always shows the level it reaches.
    /// </summary>
    public bool ShowsOnePointAhead { get; set; } = true;

    /// <summary>Raised once a point went out, with the row and the points before and after it.</summary>
    public event Action<HeroSkillListEntry, int, int>? OnTrySkillPointAdd;

    /// <summary>Raised by a click that finds no usable point.</summary>
    public event Action<HeroSkillListEntry>? OnNeedMoreSkillPoint;

    /// <summary>Raised when the server has added the points this row sent.</summary>
    public event Action<HeroSkillListEntry>? OnSkillPointAdded;

    private static Hero? Owner => UiParameterContainer.Hero;

    private static int Bonus => My.User?.TitleCenter.SkillOptionStat ?? 0;

    private bool Unlocked => HeroAbility?.Data is { } data && Owner is { } hero && data.StarClass <= hero.Record.StarClass;

    /// <summary>The row as the records have it.</summary>
    public void Redraw()
    {
        if (HeroAbility is not { } ability || Owner is not { } hero)
        {
            return;
        }

        UpdateInfo();
        UpdateSkillInfo(ability.Record.Sp, ability.Record.Sp + 1, hero.RemainSp);
    }

    public void UpdateInfo()
    {
        if (HeroAbility is not { Data: { } data } ability)
        {
            return;
        }

        SetLabelText(NameText, HeroHeroAbilityCenter.GetAbilityDisplayName(data));
        SetActive(EnabledState, Unlocked);
        SetActive(DisabledState, !Unlocked);
        SetActive(PlusStatText, Bonus >= 1 && Unlocked);
        SetLabelText(PlusStatText, "+" + Bonus.ToString(CultureInfo.CurrentCulture));
        SetFillAmount(Foreground, data.MaxLevel > 0 ? ability.Record.Sp / (float)data.MaxLevel : 0f);
    }

    public void UpdateSkillInfo(int currentSp, int nextSp, int remainSp)
    {
        if (HeroAbility?.Data is not { } data)
        {
            return;
        }

        var view = HeroSkillLevelView.Of(data, Unlocked, currentSp, nextSp, remainSp, Bonus);
        SetActive(PlusMark, view.PlusMarkShown);
        SetButtonEnable(AddButton, view.ButtonEnabled);
        SetActive(MaxButton, ShowMax);
        SetButtonEnable(MaxButton, view.ButtonEnabled);
        SetLabelText(LevelText, view.LevelText);
        SetLabelText(BeforeText, view.BeforeText);
        SetActive(BeforeText, view.BeforeShown);
        SetLabelText(AfterText, view.AfterText);
        SetActive(AfterText, view.AfterShown);
        SetActive(Arrow, view.ArrowShown);
        SetFillAmount(Foreground, view.Fill);
    }

    /// <summary>On the row's first fill only: the add button is wired and the row takes the name it is found by.</summary>
    public void FirstUpdate(string name)
    {
        if (!_first)
        {
            return;
        }

        AddButtonClickHandler(AddButton, OnSkillClicked);
        SceneObject.Name = name;
        _first = false;
    }

    /// <summary>Adds one point to the row's skill, shown at once ahead of the reply.</summary>
    public void OnSkillClicked()
    {
        Find<Animator>(ClickAnimation)?.SetTrigger(ClickTrigger);
        AddPoints(max: false);
    }

    public void SetQuestIndicator(bool active) => SetActive(QuestGuide, active);

    /// <summary>Puts the level-up effect back at its start, so a later opening does not show it mid-play.</summary>
    public void SkillUpEffectInitialize() => Find<Animator>(LevelUpEffect)?.Rebind();

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        Listener.UserTitleListening = true;
        AddButtonClickHandler(MaxButton, () => AddPoints(max: true));
        OnActivated += () =>
        {
            Redraw();
            return true;
        };
        OnUpdate += Redraw;

        // A refused point leaves the records as they were: the row drops the level it showed ahead of the reply.
        OnRequestFailed += _ => Redraw();
        OnRequestSucceeded += packet =>
        {
            if (packet is Packets.HeroSkillPointAdd)
            {
                OnSkillPointAdded?.Invoke(this);
            }
        };
    }

    protected override void DropReportListeners()
    {
        OnTrySkillPointAdd = null;
        OnNeedMoreSkillPoint = null;
        OnSkillPointAdded = null;
    }

    /// <summary>The points a "max" press spends: all that are usable, up to the skill's top.</summary>
    public static int MaxPoints(int remainSp, int maxLevel, int sp) => Math.Max(0, Math.Min(remainSp, maxLevel - sp));

    private void AddPoints(bool max)
    {
        if (HeroAbility is not { Data: { } data } || Owner is not { } hero)
        {
            return;
        }

        if (hero.HeroAbilityCenter.ActivedCaptainAbilities.FirstOrDefault(active => active.Data!.Key == data.Key) is not { } ability)
        {
            return;
        }

        if (ability.Record.Sp >= data.MaxLevel)
        {
            UiSystem.Required.ShowMessage(MaxLevelKey);
            return;
        }

        if (hero.RemainSp < 1)
        {
            OnNeedMoreSkillPoint?.Invoke(this);
            return;
        }

        PlaySound(LevelUpSound);
        if (!max)
        {
            IndicatorSystem.Required.ConfirmIndicator(IndicatorKey);
        }

        var sp = ability.Record.Sp;
        var points = max ? MaxPoints(hero.RemainSp, data.MaxLevel, sp) : 1;
        SendAndWait(new Packets.HeroSkillPointAdd { HeroInstanceId = hero.Record.InstanceId, HeroAbilityInstanceId = ability.Record.InstanceId, AddPoint = points });
        if (max || ShowsOnePointAhead)
        {
            UpdateSkillInfo(sp + points, sp + points + 1, Math.Max(0, hero.RemainSp - points));
        }
        else
        {
            UpdateSkillInfo(sp, sp + 1, hero.RemainSp);
        }

        OnTrySkillPointAdd?.Invoke(this, sp + points, sp + points + 1);
    }
}
