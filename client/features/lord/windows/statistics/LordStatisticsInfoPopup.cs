using System.Collections;
using Engine.Timing;
using System.Globalization;
using Engine.Scheduling;

namespace Varnis.Client.UI;

/// <summary>
/// A lord's power, kills and six lists of figures (war statistics, power, troops, resources, city development and
/// city defence). The first filling reads 137 computed figures, so it is spread over frames within a budget and the
/// close buttons wait for it; later openings and updates only refresh the values of the rows already there. A window
/// built ahead fills its rows with the player's own figures while it is closed.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordStatisticsInfoPopup : PlayingFieldUiBehaviour, IPreparedAhead
{
    public const string PowerText = "sys_power_text";
    public const string KillText = "sys_kill_text";
    public const string CloseButton = "close_button";
    public const string OutButton = "out_button";

    private User? _user;
    private bool _builded;
    private Routine? _job;
    private LordStatisticsLists? _lists;

    private LordStatisticsLists Lists => _lists ??= new LordStatisticsLists(this);

    /// <summary>The work one frame may do on the first filling before it waits for the next frame.</summary>
    public TimeSpan FrameBudget { get; set; } = TimeSpan.FromMilliseconds(31);

    public bool Built => _builded;

    protected override void OnInitialize()
    {
        ParameterCenter.UserRequired = true;
        Listener.AllianceResearchListening = true;
        Listener.BuildingListening = true;
        Listener.GemListening = true;
        Listener.UserListening = true;
        Listener.LordGearAbilityListening = true;
        Listener.LordGearListening = true;
        Listener.ResearchSkillListeninig = true;
        Listener.StatisticsListening = true;
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnShutdown += StopUpdatingList;
    }

    public void StopUpdatingList()
    {
        if (_job is not null)
        {
            StopRoutine(_job);
            _job = null;
        }
    }

    /// <summary>The power and kill labels of a shown player; 0 without a power record or statistics.</summary>
    internal static void DrawFigures(UiBehaviour window, User user)
    {
        window.SetLabelText(PowerText, user.LordPower.ToString("N0", CultureInfo.CurrentCulture));
        window.SetLabelText(KillText, user.StatisticsCenter.KillCount.ToString("N0", CultureInfo.CurrentCulture));
    }

    private bool Activate()
    {
        _user = UiParameterContainer.User;
        if (_builded)
        {
            return true;
        }

        SetButtonEnable(CloseButton, false);
        SetButtonEnable(OutButton, false);
        StopUpdatingList();
        _job = StartRoutine(UpdateList());
        return true;
    }

    private void Redraw()
    {
        if (_user is not { } user)
        {
            return;
        }

        DrawFigures(this, user);
        if (_builded)
        {
            RefreshList(user);
        }
    }

    /// <summary>Every row of the six lists takes its figure again, in the build's order.</summary>
    private void RefreshList(User user)
    {
        foreach (var list in LordStatisticsRows.Lists)
        {
            foreach (var (title, value) in LordStatisticsRows.GetOption(user, list))
            {
                Lists.RefreshTargetList(list, title, value);
            }
        }
    }

    IEnumerator IPreparedAhead.PrepareAhead(TimeSpan frameBudget)
    {
        if (_builded || My.User is not { } user)
        {
            yield break;
        }

        var fill = Fill(user, frameBudget);
        while (!SceneObject.ActiveSelf && !IsDestroyed && fill.MoveNext())
        {
            yield return null;
        }
    }

    private IEnumerator UpdateList()
    {
        // The window shows first; the filling starts with the next frame.
        yield return null;
        var fill = Fill(_user!, FrameBudget);
        while (fill.MoveNext())
        {
            yield return null;
        }

        _job = null;
    }

    /// <summary>Fills every list, stopping whenever a frame's budget is spent: each stop is one yield.</summary>
    private IEnumerator Fill(User user, TimeSpan frameBudget)
    {
        foreach (var list in LordStatisticsRows.Lists)
        {
            var watch = EngineStopwatch.StartNew();
            foreach (var (title, value) in LordStatisticsRows.GetOption(user, list))
            {
                Lists.UpdateTargetList(list, title, value);
                if (watch.Elapsed >= frameBudget)
                {
                    watch.Restart();
                    yield return null;
                }
            }
        }

        _builded = true;
        SetButtonEnable(CloseButton, true);
        SetButtonEnable(OutButton, true);
    }
}
