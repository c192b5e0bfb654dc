namespace Varnis.Client.UI;

/// <summary>The last question before the chosen gems are dismantled, with the gem material they give back.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class GemDismantlePopup : PlayingFieldUiBehaviour
{
    public const string ResultCountText = "sys_dimantle_result_count";
    public const string OkButton = "sys_ok_btn";

    public bool Confirmed { get; private set; }

    protected override void OnInitialize()
    {
        AddClosingButtonClickHandler(OkButton, () => Confirmed = true);
        OnActivated += () =>
        {
            Confirmed = false;
            SetLabelQuantity(ResultCountText, UiParameterContainer.DismantleMaterialResultCount);
            return true;
        };
    }
}
