/*
 * Shows one of two state objects according to whether all construction workers are busy, refreshed
 * on each update, and opens the queue popup on a click.
 */
namespace Varnis.Client.UI;

/// <summary>The city HUD button of the construction queue: it shows whether every worker is at work.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class BuildingQueueButton : LobbyUiBehaviour
{
    public const string QueueButton = "sys_queue_btn";
    public const string WorkingState = "sys_working_state";
    public const string RestingState = "sys_resting_state";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.ConstructionWorkerListening = true;

        AddButtonClickHandler(QueueButton, static () => UiSystem.Required.Open<BuildingQueuePopup>());
        OnUpdate += ShowWorkers;
    }

    private void ShowWorkers()
    {
        // With no user at hand this counts as not busy, so the resting state shows.
        var busy = ParameterCenter.MyUser?.ConstructionWorkerCenter.AllBusy ?? false;
        SetActive(WorkingState, busy);
        SetActive(RestingState, !busy);
    }
}
