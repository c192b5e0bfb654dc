namespace Varnis.Client.UI;

/// <summary>
/// Finishing the forge's running craft at once for gold. It is opened for the forge building; its button sends nothing
/// while any forge request waits for its reply.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CraftingImmediateCompletePopup : ImmediateCompletePopup
{
    public Blacksmith? Blacksmith { get; private set; }

    protected override bool Running => Blacksmith?.WorkCenter.IsCraftining == true;

    protected override TimeSpan TimeLeft => Blacksmith?.WorkCenter.RemainTime ?? TimeSpan.Zero;

    protected override long Price => Blacksmith?.WorkCenter.RequireGoldCost ?? 0;

    protected override bool GoldLacking => Blacksmith?.WorkCenter.IsGoldLacking == true;

    protected override bool Waiting => base.Waiting || LordGearForgeCommand.Awaiting;

    protected override void Require() => Listener.BlacksmithListening = true;

    protected override bool Bind()
    {
        if (OpenedFor(UiParameterContainer.Building) is not { } building)
        {
            return false;
        }

        Blacksmith = building.BlacksmithCenter.Active;
        return true;
    }

    // Declining the shop drops the way back the forge left.
    protected override void AskForGold() =>
        GoldShortagePopup.Ask(static () =>
        {
            if (UiParameterContainer.PreviousUI.Count > 0)
            {
                UiParameterContainer.PreviousUI.Pop();
            }
        });

    protected override Command? Finish() =>
        Blacksmith is { } forge ? PlayCommand<LordGearForgeFinish>(static _ => GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow), null, forge) : null;
}
