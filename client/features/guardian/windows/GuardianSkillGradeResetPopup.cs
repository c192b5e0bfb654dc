/*
 * Asks before a skill's grade is reset and sends the request. Activate takes the skill from the
 * parameters, names it in the question and lists the items to be returned. The reset button then
 * sends GuardianSkillGradeReset for that skill; success closes the popup, while failure leaves it
 * open for another try.
 */
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>The confirmation of a guardian skill's grade reset, with the items that come back.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class GuardianSkillGradeResetPopup : GuardianUiBehaviour
{
    public const string ResetButton = "sys_grade_reset_btn";
    public const string ConfirmText = "sys_confirm_txt";
    public const string MaterialList = "sys_material_list";
    public const string ConfirmKey = "$str_ui_popup_guardianstar_reset_desc";

    private GuardianSkill? _guardianSkill;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.GuardianSkillRequired = true;
        OnActivated += Activate;
        OnRequestSucceeded += packet =>
        {
            if (packet is GuardianSkillGradeReset)
            {
                SetButtonEnable(ResetButton, true);
                Close();
            }
        };
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is GuardianSkillGradeReset)
            {
                SetButtonEnable(ResetButton, true);
            }
        };
        AddButtonClickHandler(ResetButton, () =>
        {
            // Without a skill nothing is sent. The button is disabled only once Send returns true,
            // which prevents a second request while the first is pending.
            if (_guardianSkill is { } skill && Send(new GuardianSkillGradeReset { GuardianSkillInstanceId = skill.Record.InstanceId }))
            {
                SetButtonEnable(ResetButton, false);
            }
        });
    }

    private bool Activate()
    {
        _guardianSkill = ParameterCenter.GuardianSkill;
        SetButtonEnable(ResetButton, true);
        // Without a skill the popup still activates, but its text and item list are left
        // untouched.
        if (_guardianSkill is not { } skill)
        {
            return true;
        }

        SetLabelLocalString(ConfirmText, ConfirmKey, "<color=" + ColorTable.GetHtmlString(ColorTable.lacked) + ">" + skill.DisplayName + "</color>");
        GradeItemRows.Fill(List, MaterialList, skill.GradeUpCenter.ResetCollectionItemList);
        return true;
    }
}
