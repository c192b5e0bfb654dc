namespace Varnis.Client.UI;

/// <summary>
/// Finishing one barracks' running job at once for gold. It works on the barracks of the building it was opened for,
/// so it never charges another one, and a shortage is told the troops' way.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class TrainingImmediateCompletePopup : ImmediateCompletePopup
{
    private Barracks? _barracks;

    public Building? Building => _barracks?.BuildingCenter.Active;

    protected override bool Running => _barracks?.WorkCenter.IsTraining == true;

    protected override TimeSpan TimeLeft => _barracks?.WorkCenter.RemainTime ?? TimeSpan.Zero;

    protected override long Price => _barracks?.WorkCenter.RequireImmeditelyTrainingGoldCost ?? 0;

    protected override bool GoldLacking => _barracks?.WorkCenter.TrainingGoldLacking == true;

    protected override void Require()
    {
        ParameterCenter.BuildingRequired = true;
        Listener.BarracksListening = true;
    }

    protected override bool Bind()
    {
        if (OpenedFor(UiParameterContainer.Building) is not { } building)
        {
            return false;
        }

        _barracks = GameManager.Required.Managers.BarracksManager.FindByType(building.Record.UserInstanceId, building.Record.BuildingLevelType);
        return true;
    }

    protected override void SubscribeEvents()
    {
        OnActivated += PopupTrainingImmediatelyComplete_OnActivated;
        OnUpdate += PopupTrainingImmediatelyComplete_OnUpdate;
        OnTick += PopupTrainingImmediatelyComplete_OnTick;
    }

    private bool PopupTrainingImmediatelyComplete_OnActivated() => Activate();

    private void PopupTrainingImmediatelyComplete_OnUpdate() => Redraw();

    private void PopupTrainingImmediatelyComplete_OnTick() => Redraw();

    protected override void AskForGold() => TroopGoldShortage.Tell();

    protected override Command? Finish() => _barracks is { } barracks ? PlayCommand<ImmediatelyDoneStartedTrainingTroop>(null, null, barracks) : null;
}
