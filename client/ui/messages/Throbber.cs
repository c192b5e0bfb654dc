namespace Varnis.Client.UI;

/// <summary>
/// The busy indicator: it blocks the screen while requests are awaited. It counts its openings: every opening while
/// it is up adds one, every close takes one away, and it closes when the count comes back to zero, so two awaited
/// requests keep it up until both are answered. Unless forced, it offers a restart after a second.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class Throbber : WholeGameUiBehaviour
{
    public const string RestartButton = "sys_restart_btn";
    public const string Spinner = WaitingMessage.Spinner;
    public const float RestartDelaySeconds = 1f;

    private OpeningCount? _openings;

    /// <summary>How many openings are not yet closed.</summary>
    public int Count => _openings?.Count ?? 0;

    protected override void OnInitialize()
    {
        var openings = _openings = new OpeningCount(Logger);
        BackButtonIgnore = true;
        OnActivated += () =>
        {
            openings.Reset();
            return true;
        };
        OnUpdate += () =>
        {
            if (openings.Open() == 1)
            {
                SetActive(RestartButton, false);
                CancelInvoke(nameof(DisplayRestartButton));
                if (!UiParameterContainer.ForceThrobber)
                {
                    Invoke(nameof(DisplayRestartButton), RestartDelaySeconds);
                }
            }
        };
        OnClose += () =>
        {
            if (!openings.Close())
            {
                return false;
            }

            CancelInvoke(nameof(DisplayRestartButton));
            return true;
        };
        OnShutdown += () =>
        {
            openings.Reset();
            CancelInvoke(nameof(DisplayRestartButton));
        };
        AddButtonClickHandler(RestartButton, Restart);
    }

    private void DisplayRestartButton() => SetActive(RestartButton, true);

    private void Restart()
    {
        Logger.WriteWarningLine("User Try Restart by Throbber : " + UiParameterContainer.ThrobberReason);
        _openings?.Reset();
        Shutdown();
        GameStateHelper.ResetReason = ResetReasonType.UserChosen;
        SceneSystem.Required.EnterSecondScene();
    }
}
