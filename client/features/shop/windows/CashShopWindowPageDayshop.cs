using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The day shop: today's (UTC) title, picture and products, the time left in the day, and the free box, taken once a
/// day. At midnight the page turns to the next day's products within a frame.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CashShopWindowPageDayshop : PlayingFieldUiBehaviour, UiBehaviourList.IMaster<CashShopWindowDayshopEntry, DayShopData>
{
    public const string Rows = "sys_bundles_parent";
    public const string TitleText = "sys_title_txt";
    public const string DescText = "sys_desc_txt";
    public const string ProductImage = "sys_product_img";
    public const string FreeBoxButton = "sys_free_reward_box_button";
    public const string ClosedImage = "sys_closed_img";
    public const string OpenedImage = "sys_opened_img";
    public const string HourText = "sys_count_hour_txt";
    public const string MinuteText = "sys_count_min_txt";
    public const string SecondText = "sys_count_sec_txt";

    private DayOfWeek _day = TimeHelper.UtcNow.DayOfWeek;

    public DayOfWeek Day => _day;

    public IReadOnlyList<CashShopWindowDayshopEntry> Entries => List.GetAllEntries<CashShopWindowDayshopEntry>(Rows);

    public IEnumerable<CashShopWindowDayshopEntry> GetRemovedEntries(IEnumerable<CashShopWindowDayshopEntry> entries) =>
        [.. entries.Where(row => row.DayShopData?.Day != _day)];

    public IEnumerable<DayShopData> GetAddedValues(IEnumerable<CashShopWindowDayshopEntry> entries)
    {
        var shown = entries.Select(static row => row.DayShopData?.Key).ToHashSet();
        return [.. (DataCaches?.DayShop.Rows ?? []).Where(row => row.Day == _day && !shown.Contains(row.Key))];
    }

    public void OnAdded(CashShopWindowDayshopEntry entry, DayShopData value)
    {
        entry.DayShopData = value;
        entry.User = My.User;
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        BackButtonIgnore = true;
        Listener.RewardFlagListening = true;
        Listener.VendorProductListening = true;
        AddButtonClickHandler(FreeBoxButton, TakeFreeBox);
        OnUpdate += Redraw;
        OnDraw += () =>
        {
            var now = TimeHelper.UtcNow;
            if (now.DayOfWeek != _day)
            {
                _day = now.DayOfWeek;
                RaiseUpdate();
            }

            var left = now.Date.AddDays(1) - now;
            SetLabelText(HourText, left.Hours.ToString(CultureInfo.CurrentCulture));
            SetLabelText(MinuteText, left.Minutes.ToString(CultureInfo.CurrentCulture));
            SetLabelText(SecondText, left.Seconds.ToString(CultureInfo.CurrentCulture));
        };
    }

    // A day without its title row shows no title, description or picture; its products still show.
    private void Redraw()
    {
        var ui = DataCaches?.DayShopUI.Rows.FirstOrDefault(row => row.Day == _day);
        SetLabelLocalString(TitleText, ui?.Title ?? string.Empty);
        SetLabelLocalString(DescText, ui?.Desc ?? string.Empty);
        var taken = My.User?.RewardFlagCenter.GotDayshopFreeReward == true;
        SetActive(ClosedImage, !taken);
        SetActive(OpenedImage, taken);
        SetImage(ProductImage, ui?.HeroImagePath);
        List.UpdateEntries(Rows, this);
    }

    // Not while a store payment is on its way: the forced start would stop it.
    private void TakeFreeBox()
    {
        if (My.User?.RewardFlagCenter.GotDayshopFreeReward != false || StorePurchases.Running)
        {
            return;
        }

        CommandSystem.Required.ForcedPlay<CmdDayshopFreeBox>();
    }
}
