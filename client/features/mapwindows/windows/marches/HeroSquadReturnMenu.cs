/*
 * Drives the menu of a returning march, taking the march from UiParameterContainer.HeroSquad again
 * on each use, so a march that has gone away simply ends the handler. Activation admits only a
 * returning march; after that Redraw fills in pictures, item rows and the start tile, while Tick
 * writes the time and progress and closes the menu when the time runs out. Speed-ups and the jump
 * to the troop are delegated to MarchMenuActions, item counts to MarchMenuItems and pictures to
 * MarchMenuPictures.
 */
using EngineHelper;
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The menu of one of the player's marches on its way home: who leads it, the time left and the share of the way
/// behind it, the two speed-ups, and the camera shortcuts to the march and the tile it comes from.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class HeroSquadReturnMenu : KingdomUiBehaviour
{
    public const string ProgressSlider = "sys_squad_progress";
    public const string ProgressText = "sys_progress_rate_text";
    public const string ReturningKey = "$str_common_action_returning";
    public const string NoStartCastleLog = "GatheringSquadReturnMenu >> 'OnDestinationTextButtonClick' Not Exist TileIndex : {0}";

    /// <summary>
    /// Written by Redraw and read by Tick, so the bar moves only as often as Redraw runs, while the
    /// time left is read afresh in Tick.
    /// </summary>
    private float _progressRate;

    private HeroSquad? March => UiParameterContainer.HeroSquad;

    protected override void OnInitialize()
    {
        ParameterCenter.HeroSquadRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.HeroSquadListening = true;
        Listener.StackableListening = true;
        // The key picks the item; whether it is used from stock, bought with gold or offered in
        // the shop is decided in MarchMenuActions.Accelerate at the click.
        AddButtonClickHandler(HeroSquadFocusMenu.AccelerateButton1, () => Accelerate(MarchMenuItems.FirstSpeedUpKey));
        AddButtonClickHandler(HeroSquadFocusMenu.AccelerateButton2, () => Accelerate(MarchMenuItems.SecondSpeedUpKey));
        AddButtonClickHandler(HeroSquadFocusMenu.DestinationButton, OnDestinationTextButtonClick);
        AddButtonClickHandler(HeroSquadFocusMenu.TroopButton, () =>
        {
            if (March is { } march)
            {
                MarchMenuActions.GoToTroop(this, march);
            }
        });
        AddButtonClickHandler(HeroSquadFocusMenu.TargetButton, () =>
        {
            if (March is { } march)
            {
                FieldCameraBehaviour.MoveImmediately(march.ScheduleCenter.StartPositionBySize.ToEngineForm());
            }
        });
        AddClosingButtonClickHandler(HeroSquadFocusMenu.InfoButton, static () => UiSystem.Required.Open<DivisionCompositionViewer>());
        OnActivated += () =>
        {
            // The pattern rejects both a missing march and one that is not returning, and leaves a
            // non-null march for the line after it.
            if (March is not { ScheduleCenter.Returning: true } march)
            {
                return false;
            }

            SetActive(HeroSquadFocusMenu.InfoButton, march.Record.HeroSquadPurpose != SchedulePlayPurposeType.Transport);
            return true;
        };
        OnUpdate += Redraw;
        OnDraw += Tick;
        OnShutdown += () => KingdomObjectSelectionHelper.Deselect(March);
    }

    private void Redraw()
    {
        if (March is not { } march)
        {
            return;
        }

        MarchMenuPictures.DrawTroop(this, march);
        MarchMenuPictures.Profile(this, My.User);
        var schedule = march.ScheduleCenter;
        // A march that is acting on its destination keeps the menu open too, but the returning
        // caption below is written only while it really returns.
        if (!schedule.Returning && !schedule.ActingOnDestination)
        {
            Close();
            return;
        }

        if (schedule.Returning)
        {
            SetLabelText(HeroSquadFocusMenu.DestinationText, LocaleStringSystem.Text(ReturningKey));
        }

        // Two rows cover the speed-ups; the third row, the recall item, has no place in this
        // menu's layout.
        MarchMenuItems.DrawRows(this, 2);
        _progressRate = schedule.ClientTimeProgress;
        // The target label shows the tile this leg started from, the same tile that
        // OnDestinationTextButtonClick searches for a castle.
        SetLabelLocationString(HeroSquadFocusMenu.TargetLocationText, schedule.StartHex);
    }

    // The leg's end needs no model change to close the menu.
    private void Tick()
    {
        if (March is not { } march)
        {
            return;
        }

        var remain = march.ScheduleCenter.RemainTime;
        // Zero counts as finished, so no label ever shows a zero or negative time.
        if (remain <= TimeSpan.Zero)
        {
            Close();
            return;
        }

        SetLabelTimeString(HeroSquadFocusMenu.TimeText, remain);
        SetSlideValue(ProgressSlider, _progressRate);
        SetLabelText(ProgressText, _progressRate.ToString("P0", CultureInfo.CurrentCulture));
    }

    private void Accelerate(long key)
    {
        if (March is { } march)
        {
            MarchMenuActions.Accelerate(this, march, key);
        }
    }

    private void OnDestinationTextButtonClick()
    {
        if (March is not { } march)
        {
            return;
        }

        var start = march.ScheduleCenter.StartHex;
        // Only castles are looked up here, unlike MarchMenuActions.FocusOn; a start tile without
        // one just logs its index and leaves the camera alone.
        if (GameManager.Required.Managers.CastleManager.FindByHex(start) is { } castle)
        {
            KingdomObjectSelectionHelper.FocusTo(castle);
        }
        else
        {
            Log.WriteLine(string.Format(CultureInfo.InvariantCulture, NoStartCastleLog, start.Index));
        }
    }
}
