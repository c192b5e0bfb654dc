/*
 * Builds the four-button menu over a working forge and opens the speed-up popup for it. Require
 * sets what must hold and which changes are listened for; Buttons then keeps only the inherited
 * speed-up button and puts the forge's own three behind it. RemainTime is null while there is no
 * forge.
 */
namespace Varnis.Client.UI.ActingMenu;

/// <summary>
/// The forge's menu while it crafts: the speed-up (its caption counts the craft down), the forge window, the
/// information and the gem shop.
/// </summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class BlacksmithMenu : ActingBuildingMenu
{
    public const int ForgePosition = 1;
    public const int ForgeInformationPosition = 2;
    public const int GemPosition = 3;

    protected override int ButtonCount => 4;

    protected override TimeSpan? RemainTime => ParameterCenter.Blacksmith?.WorkCenter.RemainTime;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddyBuildingIdleRequired = true;
        conditions.BlacksmithWorkRequired = true;
        listener.AllianceTimerHelpListening = true;
        listener.BlacksmithListening = true;
        listener.ConstructionWorkerListening = true;
    }

    protected override IEnumerable<MenuButton> Buttons()
    {
        // The base's other buttons are dropped. First throws when the base offers no button at
        // SpeedUpPosition, so that entry must stay there.
        var speedUp = base.Buttons().First(static button => button.Position == SpeedUpPosition);
        return [speedUp, ActionButton(), InformationButton(ForgeInformationPosition), GemButton()];
    }

    protected override MenuButton ActionButton() => KindMenuButtons.LordGear(ForgePosition);

    protected override void SpeedUp()
    {
        if (ParameterCenter.MyUser is not { BlacksmithCenter.Active: { } forge } me)
        {
            return;
        }

        // Open takes no argument, so the popup data and the building are put in place before it.
        me.BlacksmithCenter.SetAccelerationPopupData();
        UiParameterContainer.Building = forge.BuildingCenter.Active;
        UiSystem.Required.Open<AccelerationPopup>();
    }

    private static MenuButton GemButton() => KindMenuButtons.Button(GemPosition, FocusMenuPathData.GemIcon, "$str_ui_gem", KindMenuButtons.OpenGemShop);
}
