/*
 * Shows one march as a row: troops by category, status and time left. Setting HeroSquad or an
 * OnUpdate runs Redraw, which rebuilds the category entries, while OnDraw runs DrawTime for the
 * countdown alone. The move button closes the detail window and turns the map to the march.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One of the player's marches in the training ground: its soldiers by category, what it is doing and its time left;
/// its move button takes the map to it.
/// </summary>
public sealed class TroopFieldEntry : SubUiBehaviour
{
    public const string TroopArea = "sys_troop_area";
    public const string RemainTimeText = "sys_remain_time_text";
    public const string MoveButton = "sys_move_btn";
    public const string StatusText = "sys_troop_status_text";
    public const string StatusIcon = "sys_status_icon_image";
    public const string Guardian = "sys_guardian";

    private HeroSquad? _heroSquad;
    /// <summary>
    /// The second last written to the label; the lowest value makes the first draw always write.
    /// </summary>
    private long _drawnSecond = long.MinValue;

    public HeroSquad? HeroSquad
    {
        get => _heroSquad;
        set
        {
            _heroSquad = value;
            Redraw();
        }
    }

    protected override void OnInitialize()
    {
        Listener.HeroSquadListening = true;
        AddButtonClickHandler(MoveButton, Move);
        OnUpdate += Redraw;
        OnDraw += DrawTime;
    }

    private void DrawTime()
    {
        if (_heroSquad is not { } squad)
        {
            return;
        }

        var left = squad.RemainTime;
        // Whole seconds are compared, so 59.9 and 59.2 both count as 59 and the text is set once.
        if ((long)left.TotalSeconds != _drawnSecond)
        {
            _drawnSecond = (long)left.TotalSeconds;
            SetLabelTimeString(RemainTimeText, left);
        }
    }

    private void Redraw()
    {
        // Cleared before the null check, so a row without a march lists no troops.
        List.Clear<TroopFieldTroopEntry>(TroopArea);
        if (_heroSquad is not { } squad)
        {
            return;
        }

        var tables = DataCaches;
        // Sums stacks of one category: infantry of 100 and 50 give one entry of 150. Troops not
        // found in the tables fall under None and are left out, and so is everything when the
        // tables are missing.
        foreach (var group in (squad.DivisionCenter.Active?.Record.Troops ?? [])
            .GroupBy(troop => tables?.Troop.Find(troop.DataKey)?.TroopCategory ?? TroopCategory.None)
            .Where(static group => group.Key is TroopCategory.Infantry or TroopCategory.Rider or TroopCategory.Ranged or TroopCategory.SiegeWeapon))
        {
            // Info is set in the callback, and its setter draws the entry.
            List.Add<TroopFieldTroopEntry>(TroopArea, added => added.Info = (group.Key, group.Sum(static troop => troop.Count)))?.Open();
        }

        SetLabelText(StatusText, squad.ScheduleCenter.ScheduleNameKey is null ? string.Empty : squad.ScheduleCenter.ScheduleName);
        SetImage(StatusIcon, squad.ScheduleCenter.StateIconPath);
        // The march record carries no guardian yet.
        SetActive(Guardian, false);
        // A march busy at its destination shows no countdown.
        SetActive(RemainTimeText, !squad.ScheduleCenter.ActingOnDestination);
    }

    private void Move()
    {
        if (_heroSquad is not { } squad)
        {
            return;
        }

        // The detail window covers the screen with a dimmed backdrop, so it closes before the map
        // moves.
        UiSystem.Required.CloseAll<TrainingGroundInfoDetail>();
        TroopMapFocus.On(squad);
    }
}
