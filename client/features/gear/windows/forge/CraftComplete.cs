namespace Varnis.Client.UI;

/// <summary>
/// At the forge building: takes the finished piece. Success hands the received piece to the smith's popup, read once
/// the reply has merged it; the button sends nothing while a forge request waits for its reply.
/// </summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(ForgeTemplates.CraftCompletePath)]
public sealed class CraftComplete : LobbyUiBehaviour
{
    public const string DoneButton = "sys_done_button";

    private Blacksmith? _blacksmith;

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        Listener.BlacksmithListening = true;
        AddButtonClickHandler(DoneButton, Take);
        OnActivated += () =>
        {
            _blacksmith = ParameterCenter.BuddyBuilding?.BlacksmithCenter.Active;
            return true;
        };
        OnDraw += () => SetButtonEnable(DoneButton, !LordGearForgeCommand.Awaiting);
    }

    private void Take()
    {
        if (_blacksmith is not { WorkCenter.Completed: true } forge || LordGearForgeCommand.Awaiting)
        {
            return;
        }

        var key = forge.Record.LordGearDataKey;
        PlayCommand<LordGearForgeComplete>(
            _ =>
            {
                var gear = GameManager.Required.Managers.LordGearManager.FindByDataKey(key);
                UiParameterContainer.LordGear = gear;
                Close();
                SmithEffectPopup.ShowProduced(gear);
            },
            null,
            forge);
    }
}
