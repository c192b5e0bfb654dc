namespace Varnis.Client.UI;

/// <summary>
/// The dismantle page's button: a piece of a kind the lord wears is refused (by kind, so an unworn twin of a worn
/// piece is refused too); otherwise the warning lists the payback and dismantles when confirmed.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class ForgeGearDismantleButton : PlayingFieldUiBehaviour
{
    public const string DismantleButton = "sys_gear_dismantle_button";

    public static bool OnDismantlePage(LordGear? gear) => UiParameterContainer.ForgeGearTap == Forge.GearTap.Dismantle && gear is { IsHave: true };

    /// <summary>True while the forge waits for a dismantle's reply.</summary>
    public static bool Awaiting => Forge.Current is { Dismantling: true };

    public override bool Verify() => base.Verify() && OnDismantlePage(UiParameterContainer.ForgeLordGear);

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        Listener.LordGearListening = true;
        AddButtonClickHandler(DismantleButton, () =>
        {
            if (UiParameterContainer.ForgeLordGear is not { Data: { } data } || Awaiting)
            {
                return;
            }

            if (My.User?.LordGearCenter.AllEquippeds.Any(worn => worn.Data?.Key == data.Key) == true)
            {
                UiSystem.Required.ShowMessage(LordGearDismantlePopup.WornNotice);
                return;
            }

            UiSystem.Required.Open<ForgeDismantleWarningPopup>();
        });
        OnDraw += () => SetButtonEnable(DismantleButton, !Awaiting);
    }
}
