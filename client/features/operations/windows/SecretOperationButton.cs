/*
 * Switches between an available and an unavailable button according to whether the user's secret
 * operations are valid. Redraw runs on updates and caches the validity and the renewal time; Tick
 * uses only these two fields to move the countdown and swap it for the new-mission mark. The
 * listeners set in OnInitialize cover the data that Redraw reads. The same indicator step is
 * confirmed by either button and shut down when the button goes away.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The kingdom map HUD button of the secret operations. Below the opening hall level it says why the operations are
/// closed; from it on it counts down to the next mission set, marks new missions once that time has passed and
/// shows a red dot while a reward waits or a break-through is possible.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class SecretOperationButton : KingdomUiBehaviour
{
    public const string AvailableButton = "sys_available_btn";
    public const string UnavailableButton = "sys_unavailable_btn";
    public const string RequireLevelText = "sys_require_level_text";
    public const string UpdateTime = "sys_update_time";
    public const string NewImage = "sys_new_img";
    public const string Indicator = "sys_indicator";
    public const string RedDot = "sys_reddot_img";
    public const string IndicatorStep = "SecretOperationButton";
    public const string RequiredLevelNoticeKey = "$str_ui_building_requiredbuildinglevel_notice";
    public const string OpenLevelKey = "$str_ui_secret_operation_open_level_stronghold";

    /// <summary>
    /// Written by Redraw and read by Tick, which leaves the labels alone while the operations are
    /// closed.
    /// </summary>
    private bool _valid;
    /// <summary>
    /// MinValue counts as already past; only a Redraw with valid operations replaces it.
    /// </summary>
    private DateTime _renewTime = DateTime.MinValue;

    protected override void OnInitialize()
    {
        Listener.BuildingListening = true;
        Listener.IndicatorListening = true;
        Listener.SecretOperationInformationListening = true;
        Listener.SecretOperationMissionListening = true;
        Listener.StatisticsListening = true;
        Ticking = true;
        AddButtonClickHandler(AvailableButton, () =>
        {
            IndicatorSystem.Required.ConfirmIndicator(IndicatorStep);
            UiSystem.Required.Open<SecretOperationWindow>();
        });
        AddButtonClickHandler(UnavailableButton, () =>
        {
            IndicatorSystem.Required.ConfirmIndicator(IndicatorStep);
            UiSystem.Required.ShowMessage(LevelText(RequiredLevelNoticeKey));
        });
        OnActivated += () =>
        {
            // Sets the countdown and the mark from the cached time, so that activation need not
            // wait for the next tick to choose between them.
            var before = TimeHelper.UtcNow < _renewTime;
            SetActive(UpdateTime, before);
            SetActive(NewImage, !before);
            return true;
        };
        OnUpdate += Redraw;
        OnTick += Tick;
        OnClose += () =>
        {
            IndicatorSystem.Required.ShutdownIndicator(IndicatorStep);
            return true;
        };
        OnShutdown += () => IndicatorSystem.Required.ShutdownIndicator(IndicatorStep);
    }

    /// <summary>The text of <paramref name="key"/> naming the hall and the level that opens the operations.</summary>
    public static string LevelText(string key)
    {
        // Falls back to an empty hall name without a user or hall, and to the constant opening
        // level without the user's information. Both placeholders are replaced by plain text
        // search, so a key that lacks {0} or {1} simply keeps its text.
        var information = My.User?.SecretOperationInformationCenter;
        var hall = My.User?.BuildingCenter.Hall?.DisplayName ?? string.Empty;
        return LocaleStringSystem.Text(key).Replace("{0}", hall, StringComparison.Ordinal)
            .Replace("{1}", (information?.ValidLevel ?? UserSecretOperationInformationCenter.OpeningHallLevel).ToString(CultureInfo.CurrentCulture), StringComparison.Ordinal);
    }

    private void Redraw()
    {
        var user = My.User;
        _valid = user?.SecretOperationInformationCenter.Valid ?? false;
        // A valid state already implies a user; the second test lets the compiler treat user as
        // not null inside the branch.
        if (_valid && user is not null)
        {
            _renewTime = user.SecretOperationInformationCenter.RenewTime;
            SetActive(Indicator, IndicatorSystem.Required.SecretOperationMissionClearIndicator);
            SetActive(RedDot, user.SecretOperationMissionCenter.IsNew || user.SecretOperationInformationCenter.BreakthroughLimitLevel);
        }
        else
        {
            // Everything that belongs to the open state is hidden here, because Tick returns early
            // while the operations are closed and would not hide it.
            SetActive(UpdateTime, false);
            SetActive(NewImage, false);
            SetActive(Indicator, false);
            SetActive(RedDot, false);
            SetLabelPlainText(RequireLevelText, LevelText(OpenLevelKey));
        }

        SetActive(AvailableButton, _valid);
        SetActive(UnavailableButton, !_valid);
    }

    private void Tick()
    {
        if (!_valid)
        {
            return;
        }

        var left = _renewTime - TimeHelper.UtcNow;
        // Exactly one of the countdown and the mark is active. At zero seconds left the mark
        // already shows.
        var before = left > TimeSpan.Zero;
        SetActive(UpdateTime, before);
        SetActive(NewImage, !before);
        if (before)
        {
            SetLabelPlainText(UpdateTime, SecretOperationCountdown.Text(left));
        }
    }
}
