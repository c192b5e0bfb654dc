namespace Varnis.Client.UI;

/// <summary>
/// Asks before spent skill points are bought back: the button shows the cost (<see cref="UiParameterContainer.OkLocaleStringKey"/>)
/// beside a gold or an item mark (<see cref="UiParameterContainer.UseGold"/>); <see cref="Confirmed"/> is true only when the
/// OK button closed it.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class SpResetConfirmPopup : PlayingFieldUiBehaviour
{
    public const string ButtonText = "sys_button_txt";
    public const string GoldMark = "sys_gold";
    public const string ItemMark = "sys_stackable";
    public const string OkButton = "sys_ok_btn";
    public const string CloseButton = "sys_close_btn";
    public const string GoldIcon = "icon/point/gold";
    public const string ItemIcon = "stackable/hero/hero_skill_reset";

    public bool Confirmed { get; private set; }

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            Confirmed = false;
            SetLabelText(ButtonText, LocaleStringSystem.Text(UiParameterContainer.OkLocaleStringKey ?? ""));
            SetImage(GoldMark, GoldIcon);
            SetImage(ItemMark, ItemIcon);
            SetActive(GoldMark, UiParameterContainer.UseGold);
            SetActive(ItemMark, !UiParameterContainer.UseGold);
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
