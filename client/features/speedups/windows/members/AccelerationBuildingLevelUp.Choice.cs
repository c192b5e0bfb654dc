/*
 * Keeps one chosen item row and a count for it, and turns presses into speed-up commands. A
 * choice, by default or by toggle, sets the usable count first, then the slider, then the texts
 * that depend on both. Using items sets _awaitingUse until the reply, which blocks a second use; a
 * successful reply drops the choice and closes the window when nothing is left to do.
 * _writingCount marks slider changes made by the code itself, and _figures must forget its records
 * whenever a label it also draws is written directly.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The choice of item and count, using it, finishing at once and free, and the shop.</summary>
public partial class AccelerationBuildingLevelUp
{
    /// <summary>The default choice, while none is held, then the count bounds and the texts of the choice.</summary>
    public void UpdateSelectedItem()
    {
        if (_selectedAccelerationItem is null)
        {
            SelectAccelerationItem();
        }

        // Checked again because the default choice finds nothing when no active row holds an owned
        // item.
        if (_selectedAccelerationItem is not null)
        {
            UpdateUsableQuantity();
            UpdateCurrentInformation();
        }
    }

    /// <summary>The biggest owned item that fits into the time left (the window's kind first), else the smallest that overshoots.</summary>
    public void SelectAccelerationItem()
    {
        var minutes = RemainTime.TotalMinutes;
        AccelerationItem? fitting = null;
        AccelerationItem? overshooting = null;
        // With 45 minutes left and items of 10, 30, 60 and 120 minutes of the same kind, 30 is the
        // best fitting and is taken; with only 60 and 120 owned, 60 is taken as the smallest
        // overshoot. An item of exactly the time left counts as fitting.
        foreach (var row in AllEntries)
        {
            if (!row.IsActiveAndEnabled || row.Item is not { Quantity: >= 1 } item)
            {
                continue;
            }

            if (item.Value <= minutes)
            {
                // The stored row's Item is not null here, since only rows that passed the check
                // above are stored.
                if (fitting is null || Before(item, fitting.Item!, mostFirst: true))
                {
                    fitting = row;
                }
            }
            else if (overshooting is null || Before(item, overshooting.Item!, mostFirst: false))
            {
                overshooting = row;
            }
        }

        if ((fitting ?? overshooting) is not { } chosen)
        {
            return;
        }

        // The choice is stored before the toggle is switched on, so a handler run by the toggle
        // finds it already held.
        Choose(chosen);
        chosen.Select = true;
        foreach (var row in AllEntries)
        {
            // Rows showing the same item instance as the chosen one are left as they are; rows
            // without an item are switched off too.
            if (row != chosen && row.Item?.Record.InstanceId != chosen.Item?.Record.InstanceId)
            {
                row.Select = false;
            }
        }
    }

    /// <summary>
    /// Only switching on changes the choice; a row switched off, as the default choice does to the
    /// others, leaves it alone.
    /// </summary>
    public void AccelerationBuildingLevelUp_OnToggled(SubUiBehaviour row, string name, bool isOn)
    {
        if (isOn && name == AccelerationItem.ItemToggle && row is AccelerationItem entry)
        {
            SelectedAccelerationItem = entry;
        }
    }

    /// <summary>The most items worth using on the choice: enough to cover the time left (less the allowance where it is taken off), at most the owned count.</summary>
    public void UpdateUsableQuantity()
    {
        if (Selected is not { } item)
        {
            UsableQuantity = 0;
            return;
        }

        // With 600 seconds left and an allowance of 300, only 300 need covering by items. At zero
        // or below no item is worth using, and the slider's range shrinks to 0.
        var seconds = RemainTime.TotalSeconds - (Options.AllowanceDeducted ? FreeCompleteSeconds : 0);
        UsableQuantity = seconds <= 0 ? 0 : SpeedUpCounts.Usable(seconds, item.Value, item.Quantity);
        SetSliderMinMax(AccelerationPopup.QuantitySlider, 0f, UsableQuantity);
    }

    public void UpdateCurrentInformation()
    {
        if (Selected is null)
        {
            return;
        }

        var count = CurrentItemQuantity;
        SetLabelText(AccelerationPopup.QuantityText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, UsableQuantity));
        // Items that overshoot take the remaining seconds below zero, which is shown as zero.
        SetLabelTimeString(AccelerationPopup.ItemTimeText, TimeSpan.FromSeconds(Math.Max(0, RemainSeconds)));
        // The line above wrote the time label past _figures. If its record still said 120 seconds
        // while the label now reads 60, the next draw of 120 would be skipped and the label would
        // stay wrong.
        _figures.Forget();
        SetLabelTimeString(AccelerationPopup.TotalAccelText, TimeSpan.FromSeconds(AccelerationSecondsByItem));
        SetButtonEnable(AccelerationPopup.UseButton, count >= 1 && !_awaitingUse);
        SetActive(AccelerationPopup.EffectSlide, AccelerationSecondsByItem > 0);
        SetEffectShare();
    }

    public void UpdateActivation()
    {
        foreach (var shown in new[] { AccelerationPopup.AccTimeText, AccelerationPopup.DecreaseButton, AccelerationPopup.IncreaseButton, AccelerationPopup.QuantitySlider, AccelerationPopup.QuantityText, AccelerationPopup.ItemTimeText })
        {
            SetActive(shown, true);
        }

        var chosen = Selected is not null;
        // Runs after the first loop and overrides it for the count controls, so in the end only
        // the two time labels stay visible without a choice.
        foreach (var control in new[] { AccelerationPopup.QuantityText, AccelerationPopup.NormalButtons, AccelerationPopup.QuantitySlider, AccelerationPopup.DecreaseButton, AccelerationPopup.IncreaseButton })
        {
            SetActive(control, chosen);
        }

        SetActive(AccelerationPopup.LackedButtons, !chosen);
        SetActive(AccelerationPopup.NoItemsText, !chosen);
        SetButtonEnable(AccelerationPopup.UseButton, chosen && CurrentItemQuantity >= 1 && !_awaitingUse);
        SetButtonEnable(AccelerationPopup.GoToShop, !chosen);
    }

    /// <summary>
    /// Stops at 0, a count that disables the use button.
    /// </summary>
    public void OnClick_ItemQuantityDecrease() => WriteCount(Math.Max(0, Math.Min(UsableQuantity, CurrentItemQuantity - 1)));

    public void OnClick_ItemQuantityIncrease() => WriteCount(Math.Min(UsableQuantity, CurrentItemQuantity + 1));

    /// <summary>
    /// WriteCount refreshes the texts itself, so the change event its own slider write raises is
    /// ignored; the count is not taken from the argument.
    /// </summary>
    public void OnValueChanged_ItemQuantitySlider(float value)
    {
        if (!_writingCount)
        {
            UpdateCurrentInformation();
        }
    }

    /// <summary>Uses the chosen count once its item is checked to be owned and to fit; the reply says what follows.</summary>
    public void OnClick_UseButton()
    {
        if (_awaitingUse || Target is not { } target || Selected is not { } item)
        {
            return;
        }

        var count = CurrentItemQuantity;
        // Checked again at the press, because the owned quantity may have dropped since the
        // slider's range was set.
        if (count < 1 || item.Quantity < count || !Fits(item) || !Worth(item))
        {
            return;
        }

        if (Options.IndicatorConfirmed && Options.IndicatorStep is { } step)
        {
            IndicatorSystem.Required.ConfirmIndicator(step);
        }

        // Worked out before the command, since the time left and the choice may differ by the time
        // of the reply. With 500 seconds left and items worth 600, the rest is -100 and OnUsed
        // closes the window.
        var rest = RemainTime.TotalSeconds - UsedSeconds(item, count);
        // Set before playing: a command that fails at once runs its failure callback inside the play.
        _awaitingUse = true;
        SetButtonEnable(AccelerationPopup.UseButton, false);
        var played = SpeedUpCommands.Use(this, target, item, count, _ => OnUsed(item, rest), _ => EndAwaiting());
        // A command that did not start may call neither callback, so the wait is ended here;
        // ending it twice leaves the same state.
        if (!played)
        {
            EndAwaiting();
        }
    }

    public void OnClick_ImmediatelyCompleteButton()
    {
        // Without a price there is nothing to finish for gold, so the press is dropped before the
        // gold check.
        if (Target is not { } target || Price is null)
        {
            return;
        }

        if (GoldLacking)
        {
            GoldShortagePopup.Ask();
            return;
        }

        SpeedUpCommands.FinishNow(this, target);
    }

    public void OnClick_FreeUseButton()
    {
        // The free status is read at the press, so a button still showing does nothing once the
        // status no longer holds.
        if (Target is { } target && FreeCompleteStatus)
        {
            SpeedUpCommands.FinishFree(this, target);
        }
    }

    public void OnClick_GoToShopButton() => SpeedUpCommands.OpenShop(Options.ShopItemKey);

    private void OnUsed(Stackable item, double rest)
    {
        EndAwaiting();
        UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, Localized(UseNoticeKey), item.Title));
        // Clearing the choice lets the next UpdateSelectedItem pick a new default from what is
        // still owned.
        _selectedAccelerationItem = null;
        // The window stays open only while time remains, the job still runs, it cannot yet end
        // free and some row still holds an item.
        if (rest <= 0 || RunningJob is null || FreeCompleteStatus || !AllEntries.Any(static row => row.Item is { Quantity: >= 1 }))
        {
            Close();
        }
    }

    private void EndAwaiting()
    {
        _awaitingUse = false;
        SetButtonEnable(AccelerationPopup.UseButton, Selected is not null && CurrentItemQuantity >= 1);
    }

    private void Choose(AccelerationItem? row)
    {
        // Choosing the held row again returns here, so the count the player has set is not reset.
        if (row is null || row == _selectedAccelerationItem || _updating || row.Item is not { } item)
        {
            return;
        }

        _selectedAccelerationItem = row;
        // The slider's range and UsableQuantity must be renewed for the new item before the count
        // is written, because the count is cut to them: a covering count of 5 with 3 usable starts
        // at 3.
        UpdateUsableQuantity();
        WriteCount(Math.Min(SpeedUpCounts.Covering(RemainTime.TotalMinutes, item.Value), UsableQuantity));
    }

    private void WriteCount(int count)
    {
        _writingCount = true;
        SetSlideValue(AccelerationPopup.QuantitySlider, count);
        _writingCount = false;
        UpdateCurrentInformation();
        UpdateFinishState();
    }

    /// <summary>
    /// With 1200 seconds elapsed, items worth 600 and a total of 3600, the share is 1800 of 3600,
    /// half the bar.
    /// </summary>
    private void SetEffectShare() =>
        SetFillAmount(AccelerationPopup.EffectSlide, SpeedUpCounts.Share(ElapsedSeconds + AccelerationSecondsByItem, _totalTime.TotalSeconds));

    /// <summary>
    /// By allowance, the job reads as finishable when the time after the chosen items is within the
    /// free allowance, such as 240 seconds against 300. Any other state leaves both texts
    /// untouched.
    /// </summary>
    private void UpdateFinishState()
    {
        switch (Options.FinishState)
        {
            case AccelerationMemberOptions.FinishStateText.InProgress:
                ShowFinishState(false);
                break;
            case AccelerationMemberOptions.FinishStateText.ByAllowance:
                ShowFinishState(Selected is not null && RemainSeconds <= FreeCompleteSeconds);
                break;
        }
    }

    private void ShowFinishState(bool finishable)
    {
        _figures.Show(this, ImmediateText, finishable);
        _figures.Show(this, ProgressingInfo, !finishable);
    }

    /// <summary>Whether <paramref name="item"/> comes before <paramref name="other"/>: the window's kind first, then by minutes.</summary>
    private bool Before(Stackable item, Stackable other, bool mostFirst)
    {
        var exact = Exact(item);
        // When just one of the two is of the window's kind, it wins whatever its minutes: a
        // 10-minute item of that kind comes before a general 30-minute one.
        if (exact != Exact(other))
        {
            return exact;
        }

        // Equal minutes give false, so the row met first keeps its place.
        return mostFirst ? item.Value > other.Value : item.Value < other.Value;
    }
}
