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

    private int _count;

    /// <summary>How many openings are not yet closed.</summary>
    public int Count => _count;

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        OnActivated += () =>
        {
            _count = 0;
            return true;
        };
        OnUpdate += () =>
        {
            _count++;
            Logger.WriteDebugLine("REMAIN COUNT : {0}", _count);
            if (_count == 1)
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
            _count--;
            if (_count < 0)
            {
                Logger.WriteWarningLine("WHY REF COUNT IS NEGATIVE? : {0}", _count);
            }

            Logger.WriteDebugLine("REMAIN COUNT : {0}", Math.Max(_count, 0));
            if (_count > 0)
            {
                return false;
            }

            // A close too many must not leave a debt that swallows the next opening.
            _count = 0;
            CancelInvoke(nameof(DisplayRestartButton));
            return true;
        };
        OnShutdown += () =>
        {
            _count = 0;
            CancelInvoke(nameof(DisplayRestartButton));
        };
        AddButtonClickHandler(RestartButton, Restart);
    }

    private void DisplayRestartButton() => SetActive(RestartButton, true);

    private void Restart()
    {
        Logger.WriteWarningLine("User Try Restart by Throbber : " + UiParameterContainer.ThrobberReason);
        _count = 0;
        Shutdown();
        GameStateHelper.ResetReason = ResetReasonType.UserChosen;
        SceneSystem.Instance?.EnterSecondScene();
    }
}
