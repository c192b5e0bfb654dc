/*
 * Turns input in the training window into commands for its barracks and into changes of the chosen
 * quantity. New batches go through TrainingTroop, which allows one unanswered request at a time,
 * while a running job is finished, cancelled or sped up by its own handlers. The quantity has two
 * controls, a slider and an input field, and SetQuantity writes both. Handlers that lead to
 * another window put its input into UiParameterContainer before opening it.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>What the training window's buttons, quantity controls and stats panel do.</summary>
public sealed partial class TroopTrainingPopup
{
    public void OnClick_TrainingButton()
    {
        if (ResourceLacking)
        {
            UiSystem.Required.ShowMessage("$str_ui_troop_training_lack_resources");
            return;
        }

        // The window stays open on the new batch, so the player sees it run and can finish or cancel it here.
        PlaySound(TroopSounds.Train);
        IndicatorSystem.Required.ConfirmIndicator("TrainingWindow");
        // The result is not needed here, since the window stays open whether or not the batch was
        // sent.
        TrainingTroop(immediately: false);
    }

    public void OnClick_TrainingImmedietelyButton()
    {
        if (GoldLacking)
        {
            TroopGoldShortage.Tell();
            return;
        }

        UiSystem.Required.ShowOkCancelMessage("$str_ui_use_immediately_gold", () =>
        {
            PlaySound(TroopSounds.Train);
            // Closes when the command went out. If TrainingTroop refused, the window stays with
            // the player's choice intact.
            if (TrainingTroop(immediately: true))
            {
                Close();
            }
        });
    }

    /// <summary>Plays the training of the chosen quantity; false (nothing sent) without a barracks, a kind or a quantity.</summary>
    private bool TrainingTroop(bool immediately)
    {
        // Also returns false while an earlier training command is unanswered, so a double press
        // sends one batch.
        if (_barracks is not { } barracks || _currentTroopData is not { } row || CurrentQuantity <= 0 || _trainingAwaited)
        {
            return false;
        }

        _trainingAwaited = true;
        // Both answers run TrainingEnded, so a failed request gives the buttons back just as a
        // successful one does.
        PlayCommand<TroopTraining>(_ => TrainingEnded(), _ => TrainingEnded(), barracks, row, CurrentQuantity, immediately);
        // An immediate batch plays the completion effect. A timed one names the kind and quantity
        // in the progress text without waiting for the answer.
        if (immediately)
        {
            SetAnimationTrigger(CompleteEffect, "complete");
        }
        else
        {
            SetLabelLocalString(SliderText, "$str_info_format_label_training_in_progress", row.DisplayName is { } name ? LocaleStringSystem.Text(name) : string.Empty, CurrentQuantity);
        }

        SetActive(RemainTimeSliderContainer, true);
        SetButtonEnable(SummonButton, false);
        SetButtonEnable(ImmediatelyButton, false);
        return true;
    }

    /// <summary>
    /// Undoes the lock set by TrainingTroop: the flag and both start buttons have to be released
    /// together, or the player could press without effect.
    /// </summary>
    private void TrainingEnded()
    {
        _trainingAwaited = false;
        SetButtonEnable(SummonButton, true);
        SetButtonEnable(ImmediatelyButton, true);
    }

    /// <summary>Finishes the running job for the gold of its time left; with no job running nothing is sent.</summary>
    public void OnTrainingImmediatelyInProgress()
    {
        if (_barracks is not { WorkCenter.IsTraining: true } barracks)
        {
            return;
        }

        if (barracks.WorkCenter.TrainingGoldLacking)
        {
            TroopGoldShortage.Tell();
            return;
        }

        PlaySound(TroopSounds.Train);
        StopDrawing();
        // Stays disabled while the request is open. Failure enables it again, and success hides
        // the processing display in FinishTrainingTroop.
        SetButtonEnable(ImmediatelyProcessingButton, false);
        PlayCommand<ImmediatelyDoneStartedTrainingTroop>(_ => FinishTrainingTroop(), TroopTrainingPopup_OnRequestFailed, barracks);
    }

    private void TroopTrainingPopup_OnRequestFailed(Command command) => SetButtonEnable(ImmediatelyProcessingButton, true);

    /// <summary>
    /// Swaps the running display for the completed one after the finish-now command succeeds. The
    /// complete button is enabled explicitly because OnClick_TrainingComplete disables it after
    /// each use.
    /// </summary>
    private void FinishTrainingTroop()
    {
        _immediateUpdate = true;
        SetActive(ProcessingStateInfo, false);
        SetActive(RemainTimeToCompleteText, false);
        SetActive(RemainTimeSliderContainer, false);
        SetActive(BgLineImage, false);
        SetActive(BgLineImage2, false);
        SetActive(CompleteArea, true);
        SetButtonEnable(CompleteButton, true);
    }

    public void OnClick_TrainingComplete()
    {
        if (_barracks is not { } barracks)
        {
            return;
        }

        PlayCommand<TroopTrainingCompletion>(null, null, barracks);
        // Prevents a second collect command for the same job.
        SetButtonEnable(CompleteButton, false);
    }

    public void OnTrainingCanceled()
    {
        UiParameterContainer.LocaleStringKey = "$str_label_confirm_cancel_half_resource";
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        UiParameterContainer.TitleLocaleStringKey = "$str_ui_troop_training_start";
        // The three texts above are set first because the dialog is given no text of its own in
        // this call.
        OpenDialog<NoticePopup>(notice =>
        {
            if (!notice.Confirmed || _barracks is not { } barracks)
            {
                return;
            }

            // The kind of job is read when the dialog is answered, and it decides the command. If
            // the job has ended by then, neither branch applies and nothing is sent.
            if (barracks.WorkCenter.IsTroopSummoning)
            {
                PlayCommand<TroopTrainingCancel>(null, null, barracks);
            }
            else if (barracks.WorkCenter.IsTroopTierUpgrading)
            {
                PlayCommand<TroopUpgradeCancel>(null, null, barracks);
            }
        });
    }

    public void OnAccelerationClicked()
    {
        if (_barracks is not { } barracks || My.User is not { } me)
        {
            return;
        }

        me.BarracksCenter.SetAccelerationPopupData(barracks.Record.InstanceId, barracks.CurrentLevelData.BarracksType);
        UiParameterContainer.Building = barracks.BuildingCenter.Active;
        UiSystem.Required.Open<AccelerationPopup>();
    }

    public void OnClick_TierUpgrade()
    {
        // Key 0 is passed on when no troop is selected.
        UiParameterContainer.SelectedTierUpgradeTroopDataKey = CurrentTroop?.Record.DataKey ?? 0;
        if (_barracks is { } barracks)
        {
            UiParameterContainer.BarracksType = barracks.BuildingCenter.BarracksType;
        }

        UiSystem.Required.Open<TroopTierUpgrade>();
    }

    /// <summary>
    /// Held between 0 and the maximum: at 0 the step gives -1 and returns to 0, and a quantity of
    /// 60 with a maximum of 50 drops straight to 50.
    /// </summary>
    public void OnClick_TroopDecreaseButton() => SetQuantity(Math.Max(0, Math.Min(MaxTrainingProductionQuantity, CurrentQuantity - 1)));

    public void OnClick_TroopIncreaseButton()
    {
        // At the maximum the player is told why nothing changes, rather than having the step
        // silently cut off.
        if (CurrentQuantity == MaxTrainingProductionQuantity)
        {
            UiSystem.Required.ShowMessage("$str_ui_toast_tent_level_for_training");
            return;
        }

        SetQuantity(Math.Min(MaxTrainingProductionQuantity, CurrentQuantity + 1));
    }

    public void OnTroopCountEditInputField(string text)
    {
        if (!TroopQuantityText.TryRead(text, out var value))
        {
            UiSystem.Required.ShowMessage("$str_ui_wrong_input");
            // Text that can't be read is replaced by the current quantity, so the field doesn't go
            // on showing something the slider doesn't hold.
            SetInputFieldText(CountInput, TroopQuantityText.Write(CurrentQuantity));
            return;
        }

        // With a maximum of 50, typing 80 sets 50 and shows the message.
        if (value > MaxTrainingProductionQuantity)
        {
            SetQuantity(MaxTrainingProductionQuantity);
            UiSystem.Required.ShowMessage("$str_ui_toast_tent_level_for_training");
            return;
        }

        // Typing 0 gives 1, although the decrease button can reach 0. The upper bound is raised to
        // at least 1 because Math.Clamp throws when its minimum is above its maximum.
        SetQuantity(Math.Clamp(value, 1, Math.Max(1, MaxTrainingProductionQuantity)));
    }

    public void OnValueChanged_TroopQuantitySlider(float value)
    {
        UpdatePresetInfo();
        // Each button is enabled while there is room in its direction: at 0 decrease is off, at
        // the maximum increase is off.
        SetButtonEnable(DecreaseButton, value > 0);
        SetButtonEnable(IncreaseButton, value < MaxTrainingProductionQuantity);
    }

    /// <summary>
    /// Does no range check, so callers must pass a value that is already bounded. Setting one
    /// control without the other would let them disagree.
    /// </summary>
    private void SetQuantity(int value)
    {
        SetSlideValue(QuantitySlider, value);
        SetInputFieldText(CountInput, TroopQuantityText.Write(value));
    }

    // The level-up window of the barracks comes with the building windows.
    public void OnClickGoToLevelup()
    {
        Close();
        if (_barracks is { } barracks)
        {
            UiParameterContainer.Barracks = barracks;
            LevelUpPopup(barracks.Record.BuildingLevelType);
        }
    }

    // The camp's build window comes with the movable buildings' windows.
    /// <summary>Leads the player to the city's first free slot, its build list offering the military camp; the window stays.</summary>
    public void OnClickGoToMilitaryCamp()
    {
        if (LobbyObjectSelectBehaviour.FindEmptySlot() is not { } slot)
        {
            UiSystem.Required.ShowMessage(LocaleStringSystem.Text("$str_msg_failreason_no_vacant_construction_slot"));
            return;
        }

        UiParameterContainer.GuideSelectedMovableBuildingLevelType = MovableBuildingLevelType.MilitaryCamp;
        LobbyObjectSelectionHelper.FocusTo(slot, true);
    }

    private void OnClickResoucreGain(SubUiBehaviour row, string control)
    {
        if (row is not TroopCostEntry entry)
        {
            return;
        }

        UiParameterContainer.SelectResourceType = entry.ResourceType;
        // The collection is shared through UiParameterContainer, so needs from an earlier visit
        // have to go before this window's are added.
        UiParameterContainer.NeedResources.Clear();
        // Inactive rows are left out, so a cost that isn't on show isn't passed on as a need.
        foreach (var need in List.GetAllEntries<TroopCostEntry>(ResourceList).Where(static cost => cost.SceneObject.ActiveSelf))
        {
            // Capped before the cast: 3,000,000,000 becomes 2,147,483,647, where a bare cast to
            // int could not hold the value. If two rows share a resource type, the later one
            // replaces the earlier.
            UiParameterContainer.NeedResources[need.ResourceType] = (int)Math.Min(int.MaxValue, need.NeedQuantity);
        }

        UiParameterContainer.PreviousUI.Push(this);
        UiSystem.Required.Open<ResourceGainPopup>();
    }

    public void OnClickTrainingMaxGuide()
    {
        UiParameterContainer.BaseRectTransform = Find(TrainingMaxButton)?.GetComponent<Engine.UI.RectTransform>();
        UiParameterContainer.LocaleStringKey = "$str_ui_toast_tent_level_for_training";
        UiParameterContainer.TooltipDescriptionKey = string.Empty;
        UiSystem.Required.Open<Tooltip>();
    }

    public void OnClick_OpenTroopInfoButton(bool isOn)
    {
        SetActive(InfoCloseImage, isOn);
        SetActive(InfoOpenImage, !isOn);
        SetActive(InfoArea, isOn);
        // The panel is filled when it opens with a kind selected; closing it just swaps the images
        // and hides the area.
        if (isOn && _currentTroopData is { } row)
        {
            UpdateDetailInformation(row);
        }
    }

    private void UpdateDetailInformation(TroopData row)
    {
        // The empty prefix addresses the single set of bars in this window, where the tier
        // comparison passes prev_ or next_ for its two sets.
        TroopStatBars.Show(this, string.Empty, row);
        UpdatePresetInfo();
        UpdateActivation();
    }
}
