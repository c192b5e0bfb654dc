/*
 * Draws one march either as a schedule name, while it acts at its destination, or as a countdown.
 * OnUpdate runs Redraw, which chooses between the two and hooks DrawTime to OnDraw only for the
 * countdown, with _drawing remembering whether the hook is in place. Assigning HeroSquad draws
 * nothing until Redraw next runs.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One march of the schedule panel: its leader's face (or a scout's), its state icon and name or time left; a tap focuses the map on it.</summary>
public sealed class TroopScheduleEntry : SubUiBehaviour
{
    public const string Button = "sys_button";
    public const string ScheduleText = "sys_schedule_text";
    public const string TimeText = "sys_time_text";
    public const string StateIcon = "sys_info_icon_img";
    public const string Face = "sys_face";
    public const string Guardian = "sys_guardian";

    /// <summary>
    /// No time span reaches this many negative seconds, so the first DrawTime after a reset finds a
    /// difference and writes the text.
    /// </summary>
    private long _drawnSecond = long.MinValue;
    private bool _drawing;

    public HeroSquad? HeroSquad { get; set; }

    protected override void OnInitialize()
    {
        Listener.HeroSquadListening = true;
        AddButtonClickHandler(Button, OnTapped);
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (HeroSquad is not { } squad)
        {
            return;
        }

        // The march record carries no guardian yet.
        SetActive(Guardian, false);
        // The hook is taken off before the mode is chosen again; otherwise each countdown redraw
        // would add one more DrawTime to OnDraw.
        if (_drawing)
        {
            OnDraw -= DrawTime;
            _drawing = false;
        }

        var schedule = squad.ScheduleCenter;
        if (schedule.ActingOnDestination)
        {
            SetActive(ScheduleText, true);
            SetLabelText(ScheduleText, schedule.ScheduleNameKey is null ? string.Empty : schedule.ScheduleName);
            SetActive(TimeText, false);
        }
        else
        {
            SetActive(ScheduleText, false);
            SetActive(TimeText, true);
            _drawnSecond = long.MinValue;
            OnDraw += DrawTime;
            _drawing = true;
            DrawTime();
        }

        SetImage(StateIcon, schedule.StateIconPath);
        SetImage(Face, FaceOf(squad));
    }

    // The time is written only when the shown second changes.
    private void DrawTime()
    {
        if (HeroSquad is not { } squad)
        {
            return;
        }

        var left = squad.ScheduleCenter.RemainTime;
        // The cast drops the fraction: 59.9 and 59.1 both give 59, so the label is written once
        // for that second.
        var second = (long)left.TotalSeconds;
        if (second != _drawnSecond)
        {
            _drawnSecond = second;
            SetLabelTimeString(TimeText, left);
        }
    }

    private static string FaceOf(HeroSquad squad)
    {
        // A leader key of 0, an unknown key and an empty resource key all fall through to the
        // purpose-based pictures below.
        if (squad.Record.LeaderHeroDataKey != 0 && DataManager.Required.DataCaches.Unit.Find(squad.Record.LeaderHeroDataKey) is { ResourceKey: { Length: > 0 } key })
        {
            return HeroPathData.GetHeroThumnailImage_Small(key);
        }

        return squad.Record.HeroSquadPurpose is SchedulePlayPurposeType.Scout or SchedulePlayPurposeType.SecretOperationRescueCamp
            ? "schedule/scout_01"
            : "hero/thumbnail/portrait_1";
    }

    private void OnTapped()
    {
        // A march in battle ignores the tap, and its indicator is then left unconfirmed too.
        if (HeroSquad is not { } squad || squad.ScheduleCenter.BattleDoing)
        {
            return;
        }

        // This is the same indicator name that the schedule panel checks before it shows its quest
        // guide.
        IndicatorSystem.Required.ConfirmIndicator("TroopSchedule");
        TroopMapFocus.On(squad);
    }
}
