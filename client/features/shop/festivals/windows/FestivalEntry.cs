/*
 * Shows one festival as a clickable row and reports clicks through OnSelect. The owner sets
 * Festival and subscribes before opening the row, then calls SetSelect to mark it; a click alone
 * does not change Selected. Updates redraw the pictures and name, while the unseen and reward
 * marks are also refreshed on ticks.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>A listed festival in the calendar: its button picture, icon and name, its unseen mark and its open milestones.</summary>
public sealed class FestivalEntry : SubUiBehaviour
{
    public const string BackImage = "sys_bg_img";
    public const string IconImage = "sys_icon_img";
    public const string TitleText = "sys_title_txt";
    public const string NewMark = "sys_entry_icon_new_img";
    public const string AlarmMark = "sys_entry_icon_alarm_img";
    public const string AlarmCount = "sys_alarm_count_txt";
    public const string ToggleButton = "sys_toggle";
    public const string CheckMark = "sys_check_mark";

    public event Action<Festival>? OnSelect;

    public Festival? Festival { get; set; }

    public bool Selected { get; private set; }

    /// <summary>
    /// CheckMark is active while the row is not selected. The calendar reads Selected back to
    /// restore the choice after a redraw.
    /// </summary>
    public void SetSelect(bool select)
    {
        Selected = select;
        SetActive(CheckMark, !select);
        SetLabelColor(TitleText, ColorTable.Color(select ? FestivalCalendarWindow.On : FestivalCalendarWindow.Off));
    }

    protected override void OnInitialize()
    {
        Ticking = true;
        Listener.FestivalListening = true;
        AddButtonClickHandler(ToggleButton, () =>
        {
            if (Festival is { } festival)
            {
                OnSelect?.Invoke(festival);
            }
        });
        OnActivated += () =>
        {
            // Only the flag is reset here; the colour and mark change when the owner next calls
            // SetSelect.
            Selected = false;
            return true;
        };
        OnUpdate += () =>
        {
            var data = Festival?.Data;
            FestivalPictures.Show(this, BackImage, data?.BtnBgImagePath);
            FestivalPictures.Show(this, IconImage, data?.IconPath);
            SetLabelText(TitleText, LocaleStringSystem.Text(data?.DisplayName ?? string.Empty));
            Mark();
        };
        OnTick += Mark;
    }

    /// <summary>
    /// Releases the handler that the calendar adds with += in BuildList, so it does not stay
    /// attached to the row.
    /// </summary>
    protected override void DropReportListeners() => OnSelect = null;

    /// <summary>
    /// Without a festival the marks keep their last state. The reward mark needs at least one
    /// gettable reward, though the number is written even at zero.
    /// </summary>
    private void Mark()
    {
        if (Festival is not { } festival)
        {
            return;
        }

        SetActive(NewMark, Configuration.IsNewFestival(festival.Record.InstanceId));
        var gettable = festival.RewardFlagCenter.GettableCount;
        SetActive(AlarmMark, gettable > 0);
        SetLabelPlainText(AlarmCount, gettable.ToString(CultureInfo.InvariantCulture));
    }
}
