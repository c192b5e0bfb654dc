namespace Varnis.Client.UI;

/// <summary>
/// The developer HUD button of the map that prepares a march against the nearest monster, until the map's monster
/// windows open the march window themselves. Shown outside the release flavour while the developer panel's quality
/// test is on, beside the add-troop button.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class MarchTargetButton : KingdomUiBehaviour
{
    public const string Button = "sys_march_target_btn";
    public const string NoTargetKey = "$str_ui_dev_march_no_monster";

    protected override void OnInitialize() => AddButtonClickHandler(Button, OnPress);

    private void OnPress()
    {
        if (NearestMonsterTarget.Find() is { } target)
        {
            PlayCommand<HeroSquadBuilderPopupOpener>(null, null, target);
        }
        else
        {
            UiSystem.Required.ShowMessage(NoTargetKey);
        }
    }
}
