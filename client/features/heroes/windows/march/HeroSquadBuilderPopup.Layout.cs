/*
 * Moves the march window between its default layout, the hero picker and the preset panel, and
 * connects its buttons and toggles. MakePanels and WireControls run once from OnInitialize; after
 * that a press leads to SetDefaultFrameAnimation, HeroGroupPostProcess or PresetGroupPostProcess,
 * which choose the animation trigger and the visible frames. These keep _isDefaultState, which
 * OnCloseRequested reads to fold a panel or let the window go. Changes to the march go to the
 * shared builder.
 */
using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// The march window's controls and layout states: the default layout, the hero picker opened over the troop list,
/// and the preset panel opened by one of the two preset toggles. The back key folds an opened panel first.
/// </summary>
public sealed partial class HeroSquadBuilderPopup
{
    /// <summary>Raised once at the next end of the default layout's clip; its handlers are then dropped.</summary>
    public event Action? OnPrepareExpandDefaultAniEnd;

    private void RaisePrepareExpandDefaultAniEnd()
    {
        // The event is emptied before the call, so a handler that subscribes again while running
        // is kept for the next clip end.
        var handlers = OnPrepareExpandDefaultAniEnd;
        OnPrepareExpandDefaultAniEnd = null;
        handlers?.Invoke();
    }

    public void AllResetFrameAnimationTrigger()
    {
        foreach (var trigger in (string[])[ExpandTrigger, PresetExpandTrigger, ContractionTrigger, PresetContractionTrigger])
        {
            ResetAnimationTrigger(ExpandAnimator, trigger);
        }
    }

    public void SetDefaultFrameAnimation()
    {
        PresetToggleGroup?.SetAllTogglesOff();
        // Switching the toggles off can pass through PresetGroupPostProcess and leave its
        // contraction trigger set, so pending triggers are cleared after the toggles and before
        // the default trigger.
        AllResetFrameAnimationTrigger();
        SetAnimationTrigger(ExpandAnimator, DefaultTrigger);
        SetActive(PresetFrameList, false);
        SetActive(SubFrame, false);
        SetActive(FoldButton, false);
        SetLabelText(Title, LocaleStringSystem.Text("$str_button_label_start_march"));
        OwnedHeroFrame?.HideHeroFrame();
        _isDefaultState = true;
    }

    public void FrameAnimatorInitilize() => SetDefaultFrameAnimation();

    /// <summary>A captain or aide slot was pressed: the hero picker opens over the troop list.</summary>
    public void HeroGroupPostProcess()
    {
        PresetToggleGroup?.SetAllTogglesOff();
        SetAnimationTrigger(ExpandAnimator, ExpandTrigger);
        SetActive(PresetFrameList, false);
        SetActive(SubFrame, true);
        SetActive(FoldButton, true);
        SetLabelText(Title, LocaleStringSystem.Text("$str_ui_hero_composition"));
        OwnedHeroFrame?.ShowHeroFrame();
        _isDefaultState = false;
    }

    public void OnTogglePreset(bool isOn, bool isLoad)
    {
        // An off call does not prove that the panel should close: going from load to save turns
        // one toggle off while the other is on. PresetGroupPostProcess therefore asks the group.
        if (!isOn)
        {
            PresetGroupPostProcess();
            return;
        }

        if (PresetToggleGroup is { } group)
        {
            group.AllowSwitchOff = false;
        }

        if (PresetFrame is { } frame)
        {
            frame.IsLoad = isLoad;
        }

        PresetGroupPostProcess();
    }

    public void PresetGroupPostProcess()
    {
        var open = PresetToggleGroup?.AnyTogglesOn() ?? false;
        if (open)
        {
            SetAnimationTrigger(ExpandAnimator, PresetExpandTrigger);
        }
        else
        {
            AllResetFrameAnimationTrigger();
            SetAnimationTrigger(ExpandAnimator, PresetContractionTrigger);
        }

        SetActive(PresetFrameList, open);
        // Closing hides only the list here; SetDefaultFrameAnimation and HeroGroupPostProcess,
        // which switch the toggles off, set the remaining controls and the state flag themselves.
        if (open)
        {
            OwnedHeroFrame?.HideHeroFrame();
            SetActive(SubFrame, false);
            SetActive(FoldButton, true);
            _isDefaultState = false;
        }
    }

    private void MakePanels()
    {
        List.Add<AttackPrepareHeroFrame>(SubFrame, heroes =>
        {
            heroes.HeroListSave += () => FrameAnimatorInitilize();
            heroes.HeroChangeTempList += HeroFrame_HeroChangeTempList;
            heroes.HeroListClose += FrameAnimatorInitilize;
        })?.Open();
        // ShortcutFrame is looked up at the click, so it may be added after this handler is
        // attached. A loaded preset thus reaches the march through its shortcut's toggle.
        List.Add<AttackPreparePresetFrame>(PresetFrameList, presets => presets.PresetClicked += number => ShortcutFrame?.ForceToggle(number))?.Open();
        List.Add<AttackPreparePresetShortcutFrame>(ShortcutFrameList)?.Open();
    }

    private void WireControls()
    {
        AddButtonClickHandler(AttackButton, OnClick_Attack);
        AddButtonClickHandler(AttackFreeButton, OnClick_Attack);
        AddButtonClickHandler(GoBarrackButton, GoToCity);
        // The three fill buttons form a cycle: emptying offers the power fill, that offers
        // equalizing, and equalizing offers emptying again. The first argument is the next offer,
        // not the action being run.
        AddButtonClickHandler(EmptyButton, () => Fill(TroopFillButtonType.Power, static builder => builder.ResetTroopCount()));
        AddButtonClickHandler(FillButton, () => Fill(TroopFillButtonType.Equalize, static builder => builder.SetTroopByPower()));
        AddButtonClickHandler(EqualizeButton, () => Fill(TroopFillButtonType.Reset, static builder => builder.SetTroopEqualityRatio()));
        AddButtonClickHandler(HeroInfoButton, ShowCaptainSkills);
        AddButtonClickHandler(OptionButton, ShowHeroOptions);
        AddButtonClickHandler(GuardianLockButton, () => UiSystem.Required.ShowMessage(string.Format(
            System.Globalization.CultureInfo.CurrentCulture,
            LocaleStringSystem.Text("$str_ui_building_requiredbuildinglevel_short"),
            LocaleStringSystem.Text("$str_lobby_castle"),
            5)));
        AddButtonClickHandler(FoldButton, () =>
        {
            Builder?.UpdateHeroList(ParameterCenter.MyUser?.Profile.GetLastHeroSettingList() ?? []);
            SetDefaultFrameAnimation();
        });
        AddButtonClickHandler(CaptainButton, HeroGroupPostProcess);
        AddButtonClickHandler(Aide1Button, HeroGroupPostProcess);
        AddButtonClickHandler(Aide2Button, HeroGroupPostProcess);
        AddToggleClickHandler(PresetLoadToggle, isOn => OnTogglePreset(isOn, isLoad: true));
        AddToggleClickHandler(PresetSaveToggle, isOn => OnTogglePreset(isOn, isLoad: false));
        AddToggleClickHandler(GuardianToggle, OnGuardianToggle);
    }

    private void Fill(TroopFillButtonType next, Action<UserHeroSquadBuilderCenter> fill)
    {
        if (Builder is not { } builder)
        {
            return;
        }

        // The next offer is stored before the fill runs, because the builder's change event
        // redraws the buttons from this field.
        _fillButtonType = next;
        fill(builder);
        ShowPowerEffect();
    }

    private void OnGuardianToggle(bool isOn)
    {
        // SyncGuardianInfo writes the builder's own value into the toggle; an equal value stops
        // here, so that write causes no second redraw.
        if (Builder is not { } builder || builder.GuardianChecked == isOn)
        {
            return;
        }

        builder.GuardianChecked = isOn;
        RefreshLimit();
        UpdateTroopInformation();
        ShowPowerEffect();
    }

    private void ShowCaptainSkills()
    {
        UiParameterContainer.HeroSet = [.. (Builder?.SelectedHeroList ?? []).OfType<Hero>()];
        UiSystem.Required.Open<SkillOptionTooltip>();
    }

    private void ShowHeroOptions()
    {
        // Empty slots are dropped, so a captain and a second aide give two heroes and positions no
        // longer name slots. With no hero at all the popup falls back to the last saved list.
        UiParameterContainer.HeroSet = [.. (Builder?.SelectedHeroList ?? []).OfType<Hero>()];
        UiSystem.Required.Open<HeroSquadBuilderOptionPopup>();
    }

    private void GoToCity()
    {
        Close();
        FieldCameraBehaviour.Detach();
        UiSystem.Required.Open<MyCastleGateHoleByButton>();
    }

    /// <summary>The first close only folds an opened panel; from the default layout the window closes.</summary>
    private bool OnCloseRequested()
    {
        if (!_isDefaultState)
        {
            // The figures are drawn from the builder again, replacing those the hero picker
            // previewed.
            ShowPowerEffect();
            FrameAnimatorInitilize();
            return false;
        }

        IndicatorSystem.Required.ShutdownIndicator(IndicatorKey);
        FrameAnimatorInitilize();
        ShortcutFrame?.ToggleAllOff();
        // A closed window must not redraw on builder changes; Activate starts listening again.
        Listen(null);
        return true;
    }
}
