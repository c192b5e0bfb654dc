/*
 * Shows the owner's name and the journey's progress for the march held in
 * UiParameterContainer.HeroSquad. The update handler reads the march and stores its progress in a
 * field; the draw handler copies that field to the slider and percent label, whose element names
 * HeroSquadReturnMenu declares. The button passes the owner on through UiParameterContainer.User,
 * which is set before the next window opens.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The small menu of another player's march: its owner and the share of its way behind it; its button opens the owner's information.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class HeroSquadInfoElseMenu : KingdomUiBehaviour
{
    public const string LordName = "sys_lord_name";

    private float _progressTime;

    private HeroSquad? March => UiParameterContainer.HeroSquad;

    protected override void OnInitialize()
    {
        ParameterCenter.HeroSquadRequired = true;
        Listener.HeroSquadListening = true;
        AddClosingButtonClickHandler(HeroSquadFocusMenu.InfoButton, () =>
        {
            if (March?.UserCenter.Active is { } owner)
            {
                UiParameterContainer.User = owner;
                UiSystem.Required.Open<LordInfoElse>();
            }
        });
        OnUpdate += () =>
        {
            if (March is not { } march)
            {
                return;
            }

            // A march already acting at its destination has no journey left to show, so the menu
            // closes before the labels are written.
            if (march.ScheduleCenter.ActingOnDestination)
            {
                Close();
                return;
            }

            SetLabelPlainText(LordName, march.UserCenter.Active?.Name.NickNameWithAllianceCode ?? string.Empty);
            _progressTime = march.ScheduleCenter.ClientTimeProgress;
        };
        OnDraw += () =>
        {
            SetSlideValue(HeroSquadReturnMenu.ProgressSlider, _progressTime);
            // P0 multiplies by 100 and drops decimals, so 0.42 reads as 42 percent.
            SetLabelText(HeroSquadReturnMenu.ProgressText, _progressTime.ToString("P0", CultureInfo.CurrentCulture));
        };
        OnShutdown += () => KingdomObjectSelectionHelper.Deselect(March);
    }
}
