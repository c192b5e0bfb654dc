/*
 * Draws another player's figures and war statistics in a popup. Initialising sets the listening
 * flags, hides the named sections and hooks the two events. Each activation then stores the user
 * found in the shared UI parameters, and each update draws from that stored user: the figures
 * through LordStatisticsInfoPopup, the war rows through a list object made on first use.
 */
namespace Varnis.Client.UI;

/// <summary>Another player's power, kills and war statistics; the other sections of the window are hidden.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class OtherLordStatisticsInfoPopup : PlayingFieldUiBehaviour
{
    public static readonly string[] HiddenSections = ["power_title", "troop_title", "resource_title", "citydevelopment_title", "citydefense_title"];

    private User? _user;
    private LordStatisticsLists? _lists;

    private LordStatisticsLists Lists => _lists ??= new LordStatisticsLists(this);

    protected override void OnInitialize()
    {
        ParameterCenter.UserRequired = true;
        Listener.UserListening = true;
        Listener.StatisticsListening = true;
        Listener.BuildingListening = true;
        Listener.LordGearAbilityListening = true;
        Listener.LordGearListening = true;
        Listener.GemListening = true;
        foreach (var section in HiddenSections)
        {
            SetActive(section, false);
        }

        // The user is read at activation, so the opener must set the parameter first; changing it
        // later does not alter the user drawn.
        OnActivated += () =>
        {
            _user = UiParameterContainer.User;
            return true;
        };
        OnUpdate += UpdateList;
    }

    public void UpdateList()
    {
        // Without a user the update draws nothing and leaves the controls as they are.
        if (_user is not { } user)
        {
            return;
        }

        LordStatisticsInfoPopup.DrawFigures(this, user);
        UpdateWarStatisticList(user);
    }

    /// <summary>Adds or updates the eleven war statistics rows at once.</summary>
    private void UpdateWarStatisticList(User user)
    {
        foreach (var (title, value) in LordStatisticsRows.GetOption(user, LordStatisticsRows.WarStatistics))
        {
            Lists.UpdateTargetList(LordStatisticsRows.WarStatistics, title, value);
        }
    }
}
