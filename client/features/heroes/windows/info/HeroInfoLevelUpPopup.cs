/*
 * Plans how many experience items to spend on a hero, previews the result and sends the plan.
 * Activation resets the state and makes one row per matching stack; a row's slider then calls back
 * into the popup, which limits the count, stores it and redraws the level, bars and skill texts.
 * The plan is held twice, by data key for adding up experience and by stack instance for the
 * request, and both are written in the same callback. A guided quest can set the rows itself
 * through UpdateIndicator. Both replies to the request end in Gained, which closes the popup only
 * on success.
 */
using System.Globalization;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The hero's level-up: one row per experience item held, cheapest first; the plan is limited to what the hero can
/// absorb before its top level, the level it reaches is previewed, and the use sends the plan.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class HeroInfoLevelUpPopup : HeroStatusUiBehaviour
{
    public const string ItemList = "sys_exp_item_list";
    public const string UseButton = "sys_use_btn";
    public const string CloseButton = "sys_close_btn";
    public const string NoItems = "sys_no_exp_items";
    public const string PreviewLevel = "sys_preveal_hero_level";
    public const string OriginalBar = "sys_original_hero_exp_slider";
    public const string PreviewBar = "sys_preveal_hero_exp_slider";
    public const string BeforeText = "sys_before_skill_up_text";
    public const string AfterText = "sys_after_skill_up_text";
    public const string Arrow = "sys_arrow_image";
    public const string QuestGuide = "sys_quest_guide";
    public const string RequestFailedKey = "$str_msg_error_request_failed";
    public const string IndicatorKey = "HeroViewLevelUpPopup";

    /// <summary>
    /// Has to stay a constant, because Activate matches against it in a property pattern.
    /// </summary>
    private const string HeroSubType = "Hero";

    /// <summary>
    /// Planned count by data key, the key through which ValueOf finds the experience of one item.
    /// </summary>
    private readonly Dictionary<long, int> _planByKey = [];
    /// <summary>
    /// Planned count by stack instance id, which is what the request names.
    /// </summary>
    private readonly Dictionary<long, int> _usingData = [];
    /// <summary>
    /// Experience of the whole plan, the sum of count times Value1; it excludes what the hero
    /// already has.
    /// </summary>
    private float _prevealExpAmount;
    /// <summary>
    /// True only after a granted use. The close handler reads it to decide whether the guided step
    /// is shut down.
    /// </summary>
    private bool _used;
    /// <summary>
    /// Level reached with the plan, never computed below the hero's current one; without a hero it
    /// keeps its last value.
    /// </summary>
    private int _expectationLevel;

    public float PrevealExpAmount => _prevealExpAmount;

    public int ExpectationLevel => _expectationLevel;

    public IReadOnlyList<PresetHeroExpItem> AllItems => [.. List.GetAllEntries<PresetHeroExpItem>(ItemList).Where(static row => row.SceneObject.ActiveSelf)];

    /// <summary>The uses the plan sends, in the order the stacks were first planned; counts of 0 left out.</summary>
    public IReadOnlyList<StackableUsingData> GetStackableUsingDatas() =>
        [.. _usingData.Where(static use => use.Value > 0).Select(static use => new StackableUsingData { StackableInstanceId = use.Key, UseStackableQuantity = use.Value })];

    private static Hero? Hero => UiParameterContainer.Hero;

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        Listener.IndicatorListening = true;
        AddButtonClickHandler(CloseButton, Close);
        AddButtonClickHandler(UseButton, HeroViewLevelUpPopup_OnClick);
        OnActivated += Activate;
        OnUpdate += UpdateIndicator;

        // Closing unused abandons the guided step; a use already confirmed it.
        OnClose += () =>
        {
            if (!_used)
            {
                IndicatorSystem.Required.ShutdownIndicator(IndicatorKey);
            }

            return true;
        };
        OnRequestFailed += _ => UiSystem.Required.ShowMessage(RequestFailedKey);
    }

    private bool Activate()
    {
        _planByKey.Clear();
        _usingData.Clear();
        _prevealExpAmount = 0f;
        _used = false;
        List.Clear<PresetHeroExpItem>(ItemList);
        // Only stacks with a quantity and a hero experience row pass, which is why Data can be
        // read without a check in the sort.
        var items = (My.User?.StackableCenter.All ?? [])
            .Where(static item => item.Quantity > 0 && item.Data is { Type: StackableEffecType.GainExp, SubType: HeroSubType })
            .OrderBy(static item => item.Data!.Value1)
            .ToList();
        foreach (var item in items)
        {
            List.Add<PresetHeroExpItem>(ItemList, row =>
            {
                // The data is set before the callback is attached, and the callback is assigned
                // rather than added, so a row holds just one.
                row.SetData(item);
                row.OnSlideValueChanged = SetPrevealExperienceValue;
            })?.Open();
        }

        SetActive(NoItems, items.Count == 0);
        // Hidden without a hero and at the top level, the same cases in which the click handler
        // sends nothing.
        SetActive(UseButton, Hero is { } hero && hero.Record.Level < Client.Hero.MaxLevel);
        UpdatePrevealLevel();
        // Has to follow the filling of the list, since it plans on the rows that exist. The
        // preview has by then been drawn for an empty plan.
        UpdateIndicator();
        return true;
    }

    /// <summary>The item row of a data key.</summary>
    public static StackableData? GetExpBookData(long key) => DataManager.Required.DataCaches.Stackable.Find(key);

    /// <summary>
    /// While the guided quest asks for experience items used, the rows are planned with the count it still needs,
    /// the cheapest items first.
    /// </summary>
    public void UpdateIndicator()
    {
        // This also runs on each OnUpdate, so while the guide is shown an update replaces the
        // counts the player has set.
        var guide = IndicatorSystem.Required;
        var shown = guide.IsShowIndicator(IndicatorKey);
        SetActive(QuestGuide, shown);
        if (!shown)
        {
            return;
        }

        // With a goal of 10 and a progress of 4, 6 remain: stacks of 4 and 5 get 4 and 2, and
        // later rows are set to 0. Progress beyond the goal counts as nothing remaining.
        var remaining = Math.Max(0L, guide.GoalValue - guide.ProgressValue);
        foreach (var row in AllItems.Where(static row => row.Stackable?.Data is not null).OrderBy(static row => row.Stackable!.Data!.Value1))
        {
            var count = (int)Math.Min(remaining, row.Stackable!.Quantity);
            row.SetValue(count);
            remaining -= count;
        }
    }

    private void SetPrevealExperienceValue(PresetHeroExpItem row, long key, float value)
    {
        if (Hero is not { } hero || row.Stackable is not { Data: { } data } item)
        {
            return;
        }

        // The row's own earlier count is left out, as the new one replaces it. With 3 items worth
        // 100 planned, moving a row worth 500 passes 300 as the others' share; a count of 4 then
        // makes the plan 2300.
        var others = _planByKey.Where(plan => plan.Key != key).Sum(plan => (double)plan.Value * ValueOf(plan.Key));
        var count = HeroLevelRules.Limit(HeroLevelCenter.LevelStarts, hero.Record.Exp, others, data.Value1, (int)value);
        _planByKey[key] = count;
        _prevealExpAmount = (float)_planByKey.Sum(plan => (double)plan.Value * ValueOf(plan.Key));
        UpdatePrevealLevel();
        _usingData[item.Record.InstanceId] = count;
        // Moves the slider back when the limit cut the count. It comes last, so a callback raised
        // by SetValue would find both dictionaries already holding the limited count.
        if (count != (int)value)
        {
            row.SetValue(count);
        }
    }

    private void UpdatePrevealLevel()
    {
        if (Hero is not { } hero)
        {
            return;
        }

        var starts = HeroLevelCenter.LevelStarts;
        var level = hero.Record.Level;
        var max = Client.Hero.MaxLevel;
        var total = _prevealExpAmount + (double)hero.Record.Exp;
        // The current level is the floor, so the preview can't show a drop even if the level table
        // disagrees with the hero's record.
        _expectationLevel = Math.Max(level, HeroLevelRules.LevelAt(starts, total));
        SetLabelText(PreviewLevel, ExpectationLevel > level
            ? string.Format(CultureInfo.CurrentCulture, "Lv. <color=green>{0}</color>/{1}", ExpectationLevel, max)
            : string.Format(CultureInfo.CurrentCulture, "Lv. {0}/{1}", level, max));
        // Once the plan reaches a higher level, the original bar is hidden, because its fill is
        // measured within the old level; the preview bar is measured within the reached one.
        SetActive(OriginalBar, level >= ExpectationLevel);
        SetFillAmount(OriginalBar, Fill(starts, level, hero.Record.Exp, max));
        SetFillAmount(PreviewBar, _prevealExpAmount > 0 ? Fill(starts, ExpectationLevel, total, max) : 0f);
        GetHeroDistinctAbilitybyLevel(hero, ExpectationLevel);
    }

    // The level skill now and at the level the plan reaches.
    private void GetHeroDistinctAbilitybyLevel(Hero hero, int expectedLevel)
    {
        // Only the first level ability is previewed. If it or its option row is missing, a warning
        // is logged and the texts stay as they were.
        if (hero.HeroAbilityCenter.HeroLevelAbilities.FirstOrDefault() is not { Data: { } data } ability)
        {
            Logger.WriteWarningLine("Hero.HeroAbilityCenter.HeroLevelAbilities.FirstOrDefault is null");
            return;
        }

        if (DataManager.Required.DataCaches.Option.Values.FirstOrDefault(row => row.Type == data.OptionType) is not { } option)
        {
            Logger.WriteWarningLine(string.Format(CultureInfo.InvariantCulture, "HeroInformationAnchor >> StarClass 'UpdateHeroInformation' Not Exist Option Type : {0}", data.OptionType));
            return;
        }

        var level = hero.Record.Level;
        SetLabelText(BeforeText, LocaleStringSystem.Text(option.DisplayName ?? string.Empty) + " " + HeroHeroAbilityCenter.GetAbilityValueString(ability, level));
        // The current value is already written, so a hero at the top level still shows it; there
        // is no next value to compare.
        if (level >= Client.Hero.MaxLevel)
        {
            return;
        }

        var changes = expectedLevel != level;
        SetActive(Arrow, changes);
        SetActive(AfterText, changes);
        if (changes)
        {
            SetLabelText(AfterText, "<color=green>" + HeroHeroAbilityCenter.GetAbilityValueString(ability, expectedLevel) + "</color>");
        }
    }

    // How far an experience lies through a level; a level spanning nothing reads as empty.
    private static float Fill(IReadOnlyList<double> starts, int level, double exp, int max)
    {
        if (level < 1 || level > starts.Count)
        {
            return 0f;
        }

        // Level 1 is at index 0. With starts of 0, 100 and 300, an experience of 250 at level 2
        // gives (250 - 100) / 200 = 0.75. At the top level no next start applies, so the start
        // itself serves as the span.
        var start = starts[level - 1];
        var span = level < max && level < starts.Count ? starts[level] - start : start;
        return span <= 0 ? 0f : (float)Math.Clamp((exp - start) / span, 0, 1);
    }

    private void HeroViewLevelUpPopup_OnClick()
    {
        IndicatorSystem.Required.ConfirmIndicator(IndicatorKey);
        var uses = GetStackableUsingDatas();
        if (Hero is not { } hero || hero.Record.Level >= Client.Hero.MaxLevel || uses.Count == 0)
        {
            return;
        }

        // The uses are copied into an array, so clearing the plan on the reply doesn't alter what
        // was passed.
        PlayCommand<UserHeroExpGain>(_ => Gained(close: true), _ => Gained(close: false), hero, uses.ToArray(), _prevealExpAmount);
    }

    // Whatever the reply, the plan starts afresh; a granted one closes the popup.
    private void Gained(bool close)
    {
        // Set before Close, because the close handler reads it and would otherwise shut down the
        // guided step.
        _used = close;
        _prevealExpAmount = 0f;
        _usingData.Clear();
        if (close)
        {
            Close();
        }
        else
        {
            RaiseUpdate();
        }
    }

    /// <summary>
    /// An item without a table row counts as 0 experience instead of failing the sum.
    /// </summary>
    private static double ValueOf(long key) => GetExpBookData(key)?.Value1 ?? 0;
}
