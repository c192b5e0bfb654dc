/*
 * Shows a skill's grade and sends the grade-up. Activation stores the skill in _guardianSkill, and
 * Redraw, run on OnUpdate, derives from it which elements are visible and what they say. GradeUp
 * sends GuardianSkillGradeUp when the required items are held and otherwise leads to the acquire
 * popup. The popup closes after a successful grade-up and whenever it hands over to the acquire or
 * reset popup.
 */
using System.Globalization;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// A guardian skill's grade: the current and next grade with their bonus rates, the item the next grade needs, the
/// grade-up and the way to the reset. A grade without a cost entry is not offered.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GuardianSkillGradeUpPopup : GuardianUiBehaviour
{
    public const string MasterGrade = "sys_master_grade";
    public const string GradeUpButton = "sys_grade_up_btn";
    public const string OptionArrow = "sys_option_arrow_img";
    public const string NextOptionText = "sys_next_option_txt";
    public const string GradeArrow = "sys_grade_arrow_img";
    public const string NextGradeText = "sys_next_grade_txt";
    public const string ItemInfo = "sys_item_info";
    public const string ResetButton = "sys_grade_reset_btn";
    public const string ResetDisabledButton = "sys_grade_reset_disable_btn";
    public const string CurrentGradeText = "sys_current_grade_txt";
    public const string CurrentOptionText = "sys_current_option_txt";
    public const string ItemImage = "sys_item_img";
    public const string ItemInfoText = "sys_item_info_txt";
    public const string SkillNameText = "sys_skill_name_txt";
    public const string NeedKey = "$str_ui_need_material3";
    /// <summary>
    /// The percent sign multiplies by 100 and the plus is literal: 0.125 becomes +12.5% and 0
    /// becomes +0.0%, with the separator of the current culture.
    /// </summary>
    public const string RateFormat = "{0:+0.0%}";

    private GuardianSkill? _guardianSkill;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.GuardianSkillRequired = true;
        Listener.GuardianListening = true;
        Listener.GuardianSkillListening = true;
        Listener.StackableListening = true;
        OnActivated += () =>
        {
            _guardianSkill = ParameterCenter.GuardianSkill;
            SetButtonEnable(GradeUpButton, true);
            return true;
        };
        OnUpdate += Redraw;
        OnRequestSucceeded += packet =>
        {
            if (packet is GuardianSkillGradeUp)
            {
                SetButtonEnable(GradeUpButton, true);
                Close();
            }
        };
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is GuardianSkillGradeUp)
            {
                SetButtonEnable(GradeUpButton, true);
            }
        };
        AddButtonClickHandler(GradeUpButton, GradeUp);
        AddButtonClickHandler(ResetButton, () =>
        {
            // The reset popup reads its skill from the parameters on activation, so the skill is
            // set before the popup opens.
            UiParameterContainer.GuardianSkill = _guardianSkill;
            UiSystem.Required.Open<GuardianSkillGradeResetPopup>();
            Close();
        });
    }

    private void GradeUp()
    {
        if (_guardianSkill is not { } skill)
        {
            return;
        }

        var need = skill.GradeUpCenter.CurrentRequireItem;
        if (!skill.GradeUpCenter.StackableCondition)
        {
            // If the condition fails and no item is named, there is nothing to acquire, so the
            // click has no effect and the popup stays open.
            if (need.Item is { } item)
            {
                GuardianStackableAcquirePopup.Open(item, need.Amount);
                Close();
            }

            return;
        }

        if (Send(new GuardianSkillGradeUp { GuardianSkillInstanceId = skill.Record.InstanceId }))
        {
            SetButtonEnable(GradeUpButton, false);
        }
    }

    private void Redraw()
    {
        if (_guardianSkill is not { } skill)
        {
            return;
        }

        var grades = skill.GradeUpCenter;
        var top = grades.Master;
        var need = grades.CurrentRequireItem;
        // The cost and the button need both a grade left to reach and an item to pay with. Below
        // the top grade but without an item, the next grade is still shown, only without a way to
        // buy it.
        var offered = !top && need.Item is not null;
        SetActive(MasterGrade, top);
        SetActive(GradeUpButton, offered);
        SetActive(OptionArrow, !top);
        SetActive(NextOptionText, !top);
        SetActive(GradeArrow, !top);
        SetActive(NextGradeText, !top);
        SetActive(ItemInfo, offered);
        // The real and the disabled reset button stand in for each other, so exactly one is
        // active.
        SetActive(ResetButton, skill.Graded);
        SetActive(ResetDisabledButton, !skill.Graded);
        SetLabelText(SkillNameText, skill.DisplayName);
        var grade = skill.Record.Grade;
        if (skill.Graded)
        {
            SetLabelLocalString(CurrentGradeText, GuardianTextKeys.Level, grade);
        }
        else
        {
            SetLabelLocalString(CurrentGradeText, GuardianTextKeys.Unacquired);
        }

        SetLabelLocalString(NextGradeText, GuardianTextKeys.Level, grade + 1);
        // An ungraded skill has no applied bonus to read, so it shows the rate for 0.
        SetLabelText(CurrentOptionText, Rate(skill.Graded ? grades.Apply.Bonus : 0f));
        // Next is read only below the top grade; at the top the text is emptied as well as hidden.
        SetLabelText(NextOptionText, top ? string.Empty : Rate(grades.Next.Bonus));
        if (need.Item is { } item)
        {
            SetImage(ItemImage, item.Data?.IconPath);
            var colour = ColorTable.GetHtmlString(grades.StackableCondition ? ColorTable.TextBasic : ColorTable.lacked);
            // Only the held quantity is coloured. It is then put into the localized text as
            // argument 0, with the needed amount as argument 1, so with 3 held and 5 needed just
            // the 3 appears in the lacking colour.
            var held = string.Format(CultureInfo.CurrentCulture, "<color={0}>{1}</color>", colour, item.Quantity);
            SetLabelText(ItemInfoText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(NeedKey), held, need.Amount));
        }
    }

    public static string Rate(float value) => string.Format(CultureInfo.CurrentCulture, RateFormat, value);
}
