/*
 * Reports a finished grade reset. On activation it names the skill in the success text and lists
 * the returned items; it sends nothing itself.
 */
namespace Varnis.Client.UI;

/// <summary>The notice after a guardian skill's grade was reset, with the items that came back.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class GuardianSkillGradeResetResultPopup : GuardianUiBehaviour
{
    public const string SuccessText = "sys_reset_success_txt";
    public const string MaterialList = "sys_material_list";
    public const string SuccessKey = "$str_ui_popup_guardianstar_resetsuccess_desc";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.GuardianSkillRequired = true;
        OnActivated += () =>
        {
            if (ParameterCenter.GuardianSkill is { } skill)
            {
                SetLabelLocalString(SuccessText, SuccessKey, "<color=" + ColorTable.GetHtmlString(ColorTable.OptionIncrease) + ">" + skill.DisplayName + "</color>");
                // The reset has already changed the skill's grade, so the returned items are
                // worked out from the previous grade, which is passed in through the parameters.
                GradeItemRows.Fill(List, MaterialList, skill.GradeUpCenter.ResetedCollectionItemList(ParameterCenter.PreviousGuardianSkillGrade));
            }

            return true;
        };
    }
}
