/*
 * Drives a body part's skill window around one selected skill. Initialization wires the events and
 * buttons and starts a routine that adds a toggle row per skill; activation takes the guardian
 * from the parameters and clears the selection. A toggle leads through OnToggle to ShowSelection,
 * which stores the skill and draws its detail, and each update reaches the same method through
 * Redraw. LevelUp, RuneLacking and OpenForSelected read that stored selection. Derived classes
 * supply the type, title key and rune key, which are already read during initialization and so
 * must not depend on later setup.
 */
using System.Globalization;
using Engine.UI.Controls;
using EngineHelper;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The skill window of one body part: the part's skills as a column of toggles, and for the one selected its level,
/// grade stars, the option of its current and next level, its power, and the way to level it up with the part's rune,
/// to its grade popup and to its level table. The four body parts are members of this one design; back moves the
/// camera back and reopens the guardian main window.
/// </summary>
public abstract class GuardianSkillPartMain : GuardianUiBehaviour
{
    public const string TemplateName = "guardian_skill_part_main";
    public const string CategoryTitleText = "sys_category_title_txt";
    public const string RuneImage = "sys_icon_rune_img";
    public const string RuneQuantityText = "sys_rune_quantity_txt";
    public const string GuardianLevelBlock = "sys_guardian_level";
    public const string GuardianLevelText = "sys_guardian_level_txt";
    public const string GuardianNameText = "sys_guardian_name_txt";
    public const string PowerText = "sys_power_txt";
    public const string SkillList = "sys_skill_list";
    public const string SkillInformation = "sys_skill_information";
    public const string SkillEntry = "base_guardian_skill_entry";
    public const string CurrentNameText = "sys_skill_cur_name_txt";
    public const string CurrentLevelText = "sys_skill_cur_level_txt";
    public const string StarPrefix = "sys_grade_active_star_";
    public const string StarFramePrefix = "sys_grade_star_";
    public const string CurrentAcquiredEffect = "sys_current_acquired_effect";
    public const string NextAcquiredEffect = "sys_next_acquired_effect";
    public const string NextArrow = "sys_next_arrow_img";
    public const string Unacquired = "sys_unacqired";
    public const string Master = "sys_master";
    public const string EffectNameText = "sys_effect_name_txt";
    public const string RequireQuantityText = "sys_require_quantity_txt";
    public const string RequireTitleText = "sys_require_title_txt";
    public const string ConditionText = "sys_condition_txt";
    public const string LevelUpButton = "sys_level_up_btn";
    public const string GradeUpButton = "sys_grade_up_btn";
    public const string InformationButton = "sys_skill_information_btn";
    public const string RuneAddButton = "sys_rune_add_button";
    /// <summary>
    /// Current and Next name the two column controls and are also the middle part of the label
    /// names FillColumn builds, such as sys_next_level_txt. Changing a value therefore changes both
    /// lookups.
    /// </summary>
    public const string Current = "current";
    public const string Next = "next";
    public const string StayTrigger = "stay";
    public const string LevelUpTrigger = "levelup";
    public const string PowerKey = "$str_ui_msg_toast_power";

    /// <summary>The star controls the template holds: the grade rules cap grades at nine.</summary>
    public const int StarCount = 9;

    private Guardian? _guardian;
    private GuardianSkill? _selectedGuardianSkill;

    public abstract GuardianSkillType Type { get; }

    public abstract string TitleKey { get; }

    public abstract long RuneKey { get; }

    public GuardianSkill? SelectedGuardianSkill => _selectedGuardianSkill;

    /// <summary>
    /// The fallback to the local player's guardian matters during initialization, where the rune's
    /// icon is read before activation has set the field.
    /// </summary>
    public Stackable? LevelUpRune => (_guardian ?? My.Guardian)?.Rows.Item(RuneKey);

    /// <summary>
    /// A missing rune counts as 0 held and a missing cost as 0 needed, so nothing is lacking while
    /// no skill is selected. With 20 held and a cost of 30 it is true, with 30 held it is false. It
    /// only picks the colour of the cost; LevelUp asks StackableCondition instead.
    /// </summary>
    public bool RuneLacking => (LevelUpRune?.Quantity ?? 0) < (_selectedGuardianSkill?.LevelUpCenter.CurrentRequireSkillData?.UpgradeCostAmount ?? 0);

    public ToggleGroup? SkillToggleGroup => Find<ToggleGroup>(SkillList);

    /// <summary>The member's body part of the local player's guardian.</summary>
    public GuardianSkillCategory? Category => My.Guardian?.SkillCategoryCenter.Of(Type);

    public static string StarName(int grade) => StarPrefix + grade.ToString(CultureInfo.InvariantCulture);

    public static string StarFrameName(int grade) => StarFramePrefix + grade.ToString(CultureInfo.InvariantCulture);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.GuardianRequired = true;
        Listener.GuardianListening = true;
        Listener.GuardianSkillListening = true;
        Listener.StackableListening = true;
        OnActivated += Activate;
        OnBack += () =>
        {
            SkillToggleGroup?.SetAllTogglesOff();
            GuardianHelper.OpenGuardianMain(Type);
            return true;
        };
        OnRequestSucceeded += packet =>
        {
            if (packet is GuardianSkillLevelUp)
            {
                SetAnimationTrigger(SkillInformation, LevelUpTrigger);
                // LevelUp disables the button once its request is sent, so both the success and
                // the failure handler must enable it again, or it would stay inert until the next
                // activation.
                SetButtonEnable(LevelUpButton, true);
            }
        };
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is GuardianSkillLevelUp)
            {
                SetButtonEnable(LevelUpButton, true);
            }
        };
        OnUpdate += Redraw;
        AddButtonClickHandler(LevelUpButton, LevelUp);
        AddButtonClickHandler(GradeUpButton, () => OpenForSelected<GuardianSkillGradeUpPopup>());
        AddButtonClickHandler(InformationButton, () => OpenForSelected<GuardianSkillOptionInformationPopup>());
        AddButtonClickHandler(RuneAddButton, () => GuardianStackableAcquirePopup.Open(LevelUpRune, 0));
        SetLabelLocalString(CategoryTitleText, TitleKey);
        SetImage(RuneImage, LevelUpRune?.Data?.IconPath);
        // The rows are added once, here, and not at each activation; a reopened window keeps them
        // and only refreshes their contents. A guardian without this category gives an empty list.
        StartRoutine(GuardianRowBuild.Spread(Category?.All ?? [], AddRow));
    }

    private bool Activate()
    {
        _guardian = ParameterCenter.Guardian;
        SkillToggleGroup?.SetAllTogglesOff();
        SetLabelLocalString(GuardianLevelText, GuardianTextKeys.Level, _guardian?.Record.Level ?? 0);
        SetLabelText(GuardianNameText, _guardian?.DisplayName ?? string.Empty);
        SetAnimationTrigger(SkillInformation, StayTrigger);
        // Frees the button in case the window was closed while a level-up request still awaited
        // its reply.
        SetButtonEnable(LevelUpButton, true);
        _selectedGuardianSkill = null;
        ShowSelection(null);
        return true;
    }

    private void AddRow(GuardianSkill skill) =>
        List.Add<GuardianSkillMainEntry>(SkillList, entry =>
        {
            entry.Initialize(skill);
            entry.ToggleGroup = SkillToggleGroup;
            entry.OnToggled += (row, _, isOn) => OnToggle((GuardianSkillMainEntry)row, isOn);
        });

    /// <summary>
    /// Switching an entry off clears the detail whichever row it was. When the choice moves between
    /// rows, the old row's off event therefore has to come before the new row's on event, or the
    /// detail would end hidden. A row whose skill is already selected isn't drawn again.
    /// </summary>
    private void OnToggle(GuardianSkillMainEntry row, bool isOn)
    {
        if (!isOn)
        {
            ShowSelection(null);
            return;
        }

        if (row.GuardianSkill is { } skill && !ReferenceEquals(skill, _selectedGuardianSkill))
        {
            ShowSelection(skill);
        }
    }

    private void LevelUp()
    {
        if (_selectedGuardianSkill is not { } skill)
        {
            return;
        }

        // With too few runes nothing is sent; the popup opens with the cost as its needed count,
        // whereas the rune add button passes 0 and gets the held count alone.
        if (!skill.LevelUpCenter.StackableCondition)
        {
            GuardianStackableAcquirePopup.Open(LevelUpRune, skill.LevelUpCenter.CurrentRequireSkillData?.UpgradeCostAmount ?? 0);
            return;
        }

        // The button is disabled only when Send returns true, since otherwise no reply would come
        // to enable it.
        if (Send(new GuardianSkillLevelUp { GuardianSkillInstanceId = skill.Record.InstanceId }))
        {
            SetButtonEnable(LevelUpButton, false);
        }
    }

    private void OpenForSelected<T>()
        where T : UiBehaviour
    {
        if (_selectedGuardianSkill is { } skill)
        {
            // The skill must be in the shared parameters before Open, because the popup reads it
            // from there when it activates.
            UiParameterContainer.GuardianSkill = skill;
            UiSystem.Required.Open<T>();
        }
    }


    private void Redraw()
    {
        foreach (var row in List.GetAllEntries<GuardianSkillMainEntry>(SkillList))
        {
            row.Refresh();
        }

        SetLabelQuantity(PowerText, _guardian?.Power ?? 0);
        SetLabelQuantity(RuneQuantityText, LevelUpRune?.Quantity ?? 0);
        // Drawing the selected skill again brings its level, stars, cost and conditions up to date
        // after a level-up or a change in the runes held.
        if (_selectedGuardianSkill is { } skill)
        {
            ShowSelection(skill);
        }
    }

    /// <summary>
    /// Stores the selection before drawing, as RuneLacking, read further down, depends on it. Null
    /// hides the detail and brings back the guardian's level block; a skill does the reverse, so
    /// the two blocks are never shown together by this method.
    /// </summary>
    private void ShowSelection(GuardianSkill? skill)
    {
        _selectedGuardianSkill = skill;
        if (skill is null)
        {
            SetActive(SkillInformation, false);
            SetActive(GuardianLevelBlock, true);
            return;
        }

        var levels = skill.LevelUpCenter;
        var grades = skill.GradeUpCenter;
        var acquired = skill.AcquireState;
        var top = skill.MasterLevelState;
        var guardianReady = levels.GuardianCondition;
        SetActive(SkillInformation, true);
        SetActive(CurrentLevelText, skill.Record.Level > 0);
        SetActive(GuardianLevelBlock, false);
        SetActive(CurrentAcquiredEffect, acquired);
        SetActive(GradeUpButton, acquired && grades.MaxGrade > 0);
        SetActive(Unacquired, !acquired);
        // A skill not yet acquired has no current level: its column would keep the last skill's texts.
        SetActive(Current, acquired);
        // The flags from here on make three cases: at the top level the master mark shows; below
        // it, either the level-up button with its cost or, while the guardian's level is too low,
        // the condition text. Exactly one of the three is visible.
        SetActive(Master, top);
        SetActive(NextArrow, !top);
        SetActive(NextAcquiredEffect, !top);
        SetActive(LevelUpButton, !top && guardianReady);
        SetActive(ConditionText, !top && !guardianReady);
        SetActive(RequireQuantityText, !top && guardianReady);
        SetActive(RequireTitleText, !top && guardianReady);
        // Every row holds an entry of the same name: the detail's own is the one under the detail block.
        Find(SkillInformation)?.FindControl<BaseGuardianSkillEntry>(SkillEntry)?.Set(skill);
        SetLabelText(CurrentLevelText, skill.DisplayLevel);
        SetLabelText(CurrentNameText, skill.DisplayName);
        var maxGrade = grades.MaxGrade;
        // The loop covers all the template's stars, not just those up to the maximum grade, so
        // that stars of the skill shown before are switched off.
        for (var i = 1; i <= StarCount; i++)
        {
            SetActive(StarFrameName(i), i <= maxGrade);
            SetActive(StarName(i), i <= maxGrade && skill.Record.Grade >= i);
        }

        var options = skill.OptionCenter;
        // At the top level only the current column is filled, from the master option. An acquired
        // skill at level 4 fills both columns, 4 and 5; an unacquired one at level 0 fills only
        // the next column, with level 1.
        if (top)
        {
            FillColumn(skill, Current, options.Master, skill.Record.Level, levels.Power);
        }
        else
        {
            if (acquired)
            {
                FillColumn(skill, Current, options.Apply, skill.Record.Level, levels.Power);
            }

            FillColumn(skill, Next, options.Next, skill.Record.Level + 1, levels.NextPower);
        }

        SetLabelText(EffectNameText, options.DisplayName);
        SetLabelText(PowerText, string.Format(CultureInfo.CurrentCulture, "+{0:N0}", levels.Power));
        // The cost and condition labels are hidden at the top level, so their texts need no
        // update.
        if (top)
        {
            return;
        }

        if (guardianReady)
        {
            SetLabelQuantity(RequireQuantityText, levels.CurrentRequireSkillData?.UpgradeCostAmount ?? 0, RuneLacking ? "lacked" : "text_basic");
        }
        else
        {
            SetLabelText(ConditionText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(GuardianTextKeys.GuardianLevelLock), levels.CurrentRequireSkillData?.RequireGuardianLevel ?? 0), new ColorCode("lacked"));
        }
    }

    /// <summary>
    /// Expects Current or Next as the column, since the label names are built from it. The bonus of
    /// the skill's present grade is appended in colour to both columns rather than added into the
    /// base figures.
    /// </summary>
    private void FillColumn(GuardianSkill skill, string column, GuardianSkillLevelOption option, int level, int power)
    {
        var optionText = option.Row is { } row ? UiHelper.GetOptionTypeFullText(row.Type, option.Value, 1) : string.Empty;
        var powerText = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(PowerKey), string.Format(CultureInfo.CurrentCulture, "+{0:N0}", power));
        if (skill.Graded)
        {
            var colour = ColorTable.GetHtmlString(ColorTable.OptionIncrease);
            // The grade's share is shown in percentage points: an option value of 0.5 with a bonus
            // of 0.5 gives 0.5 * 100 * 0.5, shown as (+25%).
            optionText += string.Format(CultureInfo.CurrentCulture, "<color={0}>(+{1}%)</color>", colour, option.Value * 100f * skill.GradeUpCenter.Apply.Bonus);
            powerText += string.Format(CultureInfo.CurrentCulture, "<color={0}>(+{1:N0})</color>", colour, skill.GradeUpCenter.Power);
        }

        SetLabelLocalString("sys_" + column + "_level_txt", GuardianTextKeys.Level, level);
        SetLabelText("sys_" + column + "_option_txt", optionText);
        SetLabelText("sys_" + column + "_power_txt", powerText);
    }
}
