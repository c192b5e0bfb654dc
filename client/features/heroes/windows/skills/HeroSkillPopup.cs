using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.EngineHelper;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The hero's captain skills: the points spent and still usable, one point added per click with the value it brings
/// counting up, and every spent point bought back with a reset item or gold. The rows fill one a frame once the
/// window's entry has begun; rows draw the records, so a refused add or reset leaves them as the world has them.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class HeroSkillPopup : HeroStatusUiBehaviour
{
    public const string SkillList = "sys_skill_position";
    public const string CloseButton = "sys_close_btn";
    public const string ConsumedText = "sys_consume_sp_text";
    public const string UsableText = "sys_usable_sp";
    public const string PowerText = "sys_hero_power_text";
    public const string ResetButton = "sys_reset_btn";
    public const string ActiveReset = "sys_active_reset";
    public const string InactiveReset = "sys_unactive_reset";
    public const string ValueRoot = "sys_skill_point_display_root";
    public const string ValuePopup = "sys_skill_point_display_prefab";
    public const string ValueNameText = "sys_option_name_txt";
    public const string ValueText = "sys_skill_value_txt";
    public const string RowName = "hero_skill_list_entry{0}";
    public const string InState = "hero_info_skill_ani_in";
    public const string InTrigger = "in";
    public const string OutTrigger = "out";
    public const string StayTrigger = "stay";
    public const string PointIcon = "lord/reward_exp";
    public const string ConsumedKey = "$str_ui_consume_sp";
    public const string RequestFailedKey = "$str_msg_error_request_failed";

    /// <summary>The value pop-up waits this long after a click, counts up over half a second and goes after 1.5 s.</summary>
    public const float ValueDelaySeconds = 0.8f;
    public const float ValueCountSeconds = 0.5f;
    public const float ValueShownSeconds = 1.5f;

    private readonly List<SceneObject> _deleteTarget = [];
    private HeroAbilityGroupData? _abilityGroup;
    private IReadOnlyList<HeroAbility> _heroAbilitys = [];
    private Routine? _onSetIcon;
    private int _totalSp;
    private bool _filled;
    private readonly List<Routine> _valueRoutines = [];

    /// <summary>The rows filled at this opening, in skill order.</summary>
    public IReadOnlyList<HeroSkillListEntry> AllEntries => [.. List.GetAllEntries<HeroSkillListEntry>(SkillList).Where(static row => row.SceneObject.ActiveSelf)];

    /// <summary>The points spent on the listed skills plus the hero's usable points, as at opening.</summary>
    public int TotalSp => _totalSp;

    /// <summary>The value pop-ups on show.</summary>
    public int ValuePopupCount => Find(ValueRoot)?.Children.Count(static child => !child.IsDestroyed) ?? 0;

    private Animator? Position => Find<Animator>(SkillList);

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        Listener.UserTitleListening = true;
        Listener.IndicatorListening = true;
        // The window's only way out leads back to the hero information, as the back key does.
        AddButtonClickHandler(CloseButton, Back);
        AddButtonClickHandler(ResetButton, OnClickReset);
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnDraw += DestroyFinished;
        OnRequestFailed += Refused;
        OnBack += GoBack;
        OnClose += () =>
        {
            ClearSkillPoint();
            return true;
        };
        OnShutdown += () =>
        {
            // Closed by anything but the way back (a scene change, say), the hero scene must not stay in skill mode.
            UiParameterContainer.SkillUiOn = false;
            ClearSkillPoint();
        };
    }

    private bool Activate()
    {
        if (UiParameterContainer.Hero is not { UnitData: { } unit } hero)
        {
            return false;
        }

        if (DataManager.Required.DataCaches.HeroAbilityGroup.Find(unit.CaptainSkill) is not { AbilityKeys: not null } group)
        {
            return false;
        }

        _abilityGroup = group;
        _filled = false;
        _heroAbilitys = [.. _abilityGroup.AbilityKeys.Select(key => hero.HeroAbilityCenter.All.FirstOrDefault(ability => ability.Record.DataKey == key)).OfType<HeroAbility>()];
        _totalSp = _heroAbilitys.Sum(static ability => ability.Record.Sp) + hero.RemainSp;

        if (Position is { } position)
        {
            foreach (var behaviour in position.GetBehaviours<AnimatorStateMachineBehaviour>())
            {
                behaviour.OnUpdate -= Behaviour_OnExit;
                behaviour.OnUpdate += Behaviour_OnExit;
            }
        }

        foreach (var row in List.GetAllEntries<HeroSkillListEntry>(SkillList))
        {
            row.OnTrySkillPointAdd -= HeroSkillEntry_OnTrySkillPointAdd;
            row.OnTrySkillPointAdd += HeroSkillEntry_OnTrySkillPointAdd;
            row.SceneObject.SetActive(false);
        }

        HeroStatusSceneHelper.SetCameraTrigger(unit.ResourceKey);
        UiParameterContainer.HeroSkillPopupCallback -= OnHeroSkillPopupCallback;
        UiParameterContainer.HeroSkillPopupCallback += OnHeroSkillPopupCallback;
        Redraw();
        return true;
    }

    /// <summary>Starts the entry: the rows fill once it plays.</summary>
    public void OnHeroSkillPopupCallback()
    {
        if (!SceneObject.IsDestroyed)
        {
            Position?.SetTrigger(InTrigger);
        }
    }

    /// <summary>Called on every update of an entry state: the first call of the entry fills the rows, each closes the hero information.</summary>
    public void Behaviour_OnExit(AnimatorStateInfo state, int layer)
    {
        if (state.Name != InState)
        {
            return;
        }

        if (SceneObject.ActiveInHierarchy)
        {
            // The entry state updates for several frames after a short fill; the rows fill once per opening.
            if (!_filled)
            {
                _filled = true;
                _onSetIcon = StartRoutine(OnSetIcon());
            }

            UpdateIndicator();
        }

        UiSystem.Required.Close<HeroInfo>();
    }

    /// <summary>Fills one row a frame, named by its place; a row is named and wired only the first time.</summary>
    public IEnumerator OnSetIcon()
    {
        var index = 1;
        foreach (var ability in _heroAbilitys)
        {
            var name = string.Format(CultureInfo.InvariantCulture, RowName, index);
            var row = List.Find<HeroSkillListEntry>(name) ?? List.Add<HeroSkillListEntry>(SkillList, added =>
            {
                added.OnTrySkillPointAdd += HeroSkillEntry_OnTrySkillPointAdd;
                added.OnRequestFailed += RowRefused;
            });
            if (row is not null)
            {
                row.SceneObject.SetActive(true);
                row.HeroAbility = ability;
                row.FirstUpdate(name);
                row.Open();
                row.UpdateInfo();
                row.UpdateSkillInfo(ability.Record.Sp, ability.Record.Sp + 1, UiParameterContainer.Hero?.RemainSp ?? 0);
            }

            index++;
            yield return null;
        }

        UpdateIndicator();
        _onSetIcon = null;
    }

    private void Redraw()
    {
        if (UiParameterContainer.Hero is not { } hero)
        {
            return;
        }

        SetLabelText(ConsumedText, ConsumedKey, hero.Record.ConsumedSp.ToString(CultureInfo.CurrentCulture));
        SetLabelText(UsableText, hero.RemainSp.ToString(CultureInfo.InvariantCulture));
        SetLabelText(PowerText, hero.Power.ToString(CultureInfo.InvariantCulture));
        SetActive(ActiveReset, hero.Record.ConsumedSp > 0);
        SetActive(InactiveReset, hero.Record.ConsumedSp <= 0);
        if (IndicatorSystem.Required is { QuestSatisfied: true } indicators)
        {
            indicators.ConfirmIndicator(HeroSkillListEntry.IndicatorKey);
        }

        UpdateIndicator();
    }

    /// <summary>The quest guide points at the second skill, the one the guided quest asks to raise.</summary>
    public void UpdateIndicator()
    {
        var shown = IndicatorSystem.Required.IsShowIndicator(HeroSkillListEntry.IndicatorKey);
        List.Find<HeroSkillListEntry>(string.Format(CultureInfo.InvariantCulture, RowName, 2))?.SetQuestIndicator(shown);
    }

    /// <summary>Stops the row fill and takes every value pop-up away.</summary>
    public void ClearSkillPoint()
    {
        StopRoutine(_onSetIcon);
        _onSetIcon = null;
        StopValues();
        UiParameterContainer.HeroSkillPopupCallback -= OnHeroSkillPopupCallback;
    }

    private void StopValues()
    {
        foreach (var routine in _valueRoutines)
        {
            StopRoutine(routine);
        }

        _valueRoutines.Clear();
        DestroyFinished();
        if (Find(ValueRoot) is { } root)
        {
            foreach (var child in root.Children.ToList())
            {
                child.Destroy();
            }
        }
    }

    /// <summary>The flying point and, after it lands, the value the point brought counting up over its pop-up.</summary>
    public void HeroSkillEntry_OnTrySkillPointAdd(HeroSkillListEntry row, int currentSp, int nextSp)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.HeroAbility is not { } ability)
        {
            return;
        }

        UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(PointIcon, row.SceneObject, null, null, ParticleMarkerContainer.FindByType(ReceivingEffectType.SkillPoint));
        UiSystem.Required.Open<RewardParticleSp>(this);
        _valueRoutines.Add(StartRoutine(DisplayOptionValue(ability, currentSp, nextSp)));
    }

    /// <summary>A copy of the value pop-up that counts from one level's value to the next, then waits for the draw to take it away.</summary>
    public IEnumerator DisplayOptionValue(HeroAbility heroAbility, int currentSp, int nextSp)
    {
        ArgumentNullException.ThrowIfNull(heroAbility);
        yield return new WaitForSeconds(ValueDelaySeconds);
        if (heroAbility.Owner is null || Find(ValuePopup) is not { } template || Find(ValueRoot) is not { } root)
        {
            yield break;
        }

        var copy = SceneObject.Instantiate(template, root);
        copy.LocalPosition = System.Numerics.Vector3.Zero;
        copy.SetActive(true);
        var value = copy.FindControl<TextLabel>(ValueText);
        if (copy.FindControl<TextLabel>(ValueNameText) is { } name)
        {
            name.Text = HeroHeroAbilityCenter.GetAbilityDisplayName(heroAbility.Data);
        }

        SetValue(value, heroAbility, currentSp, nextSp, 0f);
        for (var shown = 0f; shown < ValueShownSeconds; shown += EngineTime.DeltaTime)
        {
            if (copy.IsDestroyed)
            {
                yield break;
            }

            SetValue(value, heroAbility, currentSp, nextSp, Math.Min(1f, shown / ValueCountSeconds));
            yield return null;
        }

        _deleteTarget.Add(copy);
    }

    private static void SetValue(TextLabel? label, HeroAbility ability, int currentSp, int nextSp, float rate)
    {
        if (label is not null)
        {
            label.Text = HeroHeroAbilityCenter.GetAbilityStringByData(ability.Data, currentSp, nextSp, rate);
        }
    }

    private void DestroyFinished()
    {
        foreach (var finished in _deleteTarget)
        {
            finished.Destroy();
        }

        _deleteTarget.Clear();
    }

    private bool GoBack()
    {
        var previous = UiParameterContainer.PreviousUI;
        if (previous.Count > 0 && previous.Pop() is HeroInfo)
        {
            UiSystem.Required.Open<HeroInfo>();
        }

        Position?.SetTrigger(OutTrigger);
        StopRoutine(_onSetIcon);
        _onSetIcon = null;
        HeroStatusSceneHelper.SetCameraTrigger(StayTrigger);
        IndicatorSystem.Required.ShutdownIndicator(HeroSkillListEntry.IndicatorKey);
        UiParameterContainer.SkillUiOn = false;
        ClearSkillPoint();
        return true;
    }

    private void OnClickReset()
    {
        if (UiParameterContainer.Hero is { } hero)
        {
            HeroSkillReset.Ask(this, hero, awaited: false, ShowReset);
        }
    }

    // Ahead of the reply every row stands at nothing spent, with all the hero's points usable again.
    private void ShowReset()
    {
        for (var index = 1; index <= _heroAbilitys.Count; index++)
        {
            if (List.Find<HeroSkillListEntry>(string.Format(CultureInfo.InvariantCulture, RowName, index)) is { } row)
            {
                row.UpdateInfo();
                row.UpdateSkillInfo(0, 1, _totalSp);
            }
        }
    }

    // A refused point brought nothing: its value does not count up, and its row already drew the records again.
    private void RowRefused(ReplyPacket reply) => StopValues();

    // A refused reset: every row shows the records again.
    private void Refused(ReplyPacket reply)
    {
        UiSystem.Required.ShowMessage(RequestFailedKey);
        foreach (var row in AllEntries)
        {
            row.Redraw();
        }
    }
}
