using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// A bubble above a tapped body-part icon of a guardian's information block, with the acquired skills of that part;
/// beside an icon at the screen's edge it is moved in as far as it would run out.
/// Callers fill <see cref="UiParameterContainer.GuardianSkillCategory"/> and <see cref="UiParameterContainer.BaseControlRect"/>
/// and open it; losing the focus or a drag closes it.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GuardianSkillTooltip : MainUiBehaviour
{
    public const string Background = "sys_bg_img";
    public const string OpenTrigger = "open";

    protected override void OnInitialize()
    {
        ParameterCenter.GuardianSkillCategoryRequired = true;
        CloseWhenUnfocusing = true;
        ScreenDragListening = true;
        OnScreenDragBegin += _ => Close();
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        SetAnimationTrigger(OpenTrigger);
        List.Clear<GuardianSkillTooltipEntry>(Background);
        foreach (var skill in ParameterCenter.GuardianSkillCategory?.All ?? [])
        {
            if (skill.AcquireState)
            {
                List.Add<GuardianSkillTooltipEntry>(Background, row => row.GuardianSkill = skill);
            }
        }

        if (Find<RectTransform>(Background) is { } background && ParameterCenter.BaseControlRect is { } control && control.IsAlive())
        {
            background.SceneObject.Position = control.SceneObject.Position + new Vector3(0f, control.Size.Y / 2f, 0f);
            ScreenFit.KeepPartOnScreen(background);
        }
    }
}
