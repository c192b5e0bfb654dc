using Varnis.Client.UI.Components;

namespace Varnis.Client.UI.BuildingProgressBars;

/// <summary>
/// The bar under the academy while it researches: the skill's icon and name, a gauge of the research done and the
/// time left. It closes when its requirement fails, not by itself.
/// </summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(ProgressBarTemplates.ResearchPrefabName)]
public sealed class AcademyWork : LobbyUiBehaviour
{
    public const string BaseIconName = "sys_base_icon";

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        KeptInView = true;
        DrawVerifying = true;
        Ticking = true;
        ParameterCenter.AcademyWorkRequired = true;
        Listener.AcademyListening = true;
        OnUpdate += Redraw;
        OnDraw += () => SetFillAmount(ScheduleProgressBar.GaugeImage, ParameterCenter.Academy?.WorkCenter.Progress ?? 0f);
        OnTick += () => SetLabelTimeString(ScheduleProgressBar.TimeText, ParameterCenter.Academy?.WorkCenter.Left ?? TimeSpan.Zero);
    }

    private void Redraw()
    {
        if (ParameterCenter.ActiveResearchSkill is not { } skill)
        {
            return;
        }

        if (Find<BaseIcon>(BaseIconName) is { } icon && skill.Data is { } row)
        {
            icon.Set(row.IconKey);
            icon.SetActiveIcon(skill.Acquirable || skill.AcquireState);
        }

        SetLabelText(ScheduleProgressBar.InformationText, Localized(skill.DisplayName));
    }
}
