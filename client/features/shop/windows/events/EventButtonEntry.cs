namespace Varnis.Client.UI;

/// <summary>An icon of the HUD's event corner: a click tells the event button first, then does the icon's own deed.</summary>
public abstract class EventButtonEntry : SubUiBehaviour
{
    public const string Button = "sys_btn";

    public event Action? OnClickButton;

    protected abstract void OnButtonClick();

    protected virtual void OnEveryTick()
    {
    }

    protected override void OnInitialize()
    {
        Ticking = true;
        OnTick += OnEveryTick;
        AddButtonClickHandler(Button, () =>
        {
            OnClickButton?.Invoke();
            OnButtonClick();
        });
    }

    protected override void DropReportListeners() => OnClickButton = null;

    /// <summary>Opens the cash shop on a tab.</summary>
    protected static void OpenCashShop(CashShopCategoryType category, long dataKey)
    {
        UiParameterContainer.CashShopTabInfo = new CashShopWindowTabInfo(category, dataKey);
        UiSystem.Required.Open<CashShopWindow>();
    }
}
