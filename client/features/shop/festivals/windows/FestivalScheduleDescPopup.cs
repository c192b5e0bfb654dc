/*
 * Shows the festival held in UiParameterContainer with its dates and display rewards, redrawing
 * all of it on each update. The rewards come from two parallel arrays in the festival's data,
 * joined by DisplayRewards. The go button is offered once the festival has begun, and acts only
 * while the calendar window is visible.
 */
namespace Varnis.Client.UI;

/// <summary>A festival not running yet: its name, what is coming, its dates in UTC and the rewards on show.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("festival_schedule_desc_popup")]
public sealed class FestivalScheduleDescPopup : MainUiBehaviour
{
    public const string TitleText = "sys_txt_title";
    public const string DescText = "sys_txt_desc";
    public const string ScheduleText = "sys_txt_schedule";
    public const string Rewards = "sys_rewards";
    public const string GoButton = "sys_btn_go";

    public Festival? Festival => UiParameterContainer.Festival;

    /// <summary>The rewards on show paired with their amounts; a shorter amount list pairs to its length.</summary>
    public static IEnumerable<(Data.StackableData Row, long Quantity)> DisplayRewards(Data.FestivalData? data)
    {
        var keys = data?.DisplayStackableKeys ?? [];
        var amounts = data?.DisplayStackableAmounts ?? [];
        for (var i = 0; i < Math.Min(keys.Length, amounts.Length); i++)
        {
            // A key without a row is skipped together with its amount, so the others stay paired:
            // if the second of three keys is unknown, the first and third amounts are returned.
            if (DataManager.Required.DataCaches.Stackable.Find(keys[i]) is { } row)
            {
                yield return (row, amounts[i]);
            }
        }
    }

    protected override void OnInitialize()
    {
        Listener.FestivalListening = true;
        AddButtonClickHandler(GoButton, () =>
        {
            // With no visible calendar to return to, the click does nothing and the popup stays
            // open.
            if (!UiSystem.Required.IsVisible<FestivalCalendarWindow>())
            {
                return;
            }

            Close();
            if (Festival is { } festival)
            {
                // The same call the calendar makes on selecting a festival, so its unseen state is
                // handled alike from here.
                Configuration.SetNewFestival(festival.Record.InstanceId);
            }
        });
        OnUpdate += () =>
        {
            // Without a festival the update leaves the labels and rewards as they were last drawn.
            if (Festival is not { } festival)
            {
                return;
            }

            SetLabelText(TitleText, LocaleStringSystem.Text(festival.Data?.DisplayName ?? string.Empty));
            SetLabelText(DescText, LocaleStringSystem.Text(festival.Data?.ScheduledDesc ?? string.Empty));
            SetLabelPlainText(ScheduleText, FestivalWindowTexts.Schedule(festival));
            List.Clear<FestivalStackableRewardListItem>(Rewards);
            foreach (var (row, quantity) in DisplayRewards(festival.Data))
            {
                List.Add<FestivalStackableRewardListItem>(Rewards, item =>
                {
                    item.StackableData = row;
                    item.Quantity = quantity;
                    item.Open();
                });
            }

            SetActive(GoButton, festival.IsFestivalBegan);
        };
    }
}
