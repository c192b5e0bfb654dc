namespace Varnis.Client.UI;

/// <summary>Tells the player that the hero's pieces do not pay for the next star; <see cref="Confirmed"/> is true only when its recruit button closed it.</summary>
[UiLayer(UiLayers.Top)]
public sealed class HeroInfoDeficientMaterialPopup : PlayingFieldUiBehaviour
{
    public const string OkButton = "sys_ok_btn";
    public const string CloseButton = "sys_close_btn";

    public bool Confirmed { get; private set; }

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            Confirmed = false;
            return true;
        };
        AddButtonClickHandler(OkButton, () =>
        {
            Confirmed = true;
            Close();
        });
        AddButtonClickHandler(CloseButton, Close);
    }
}
