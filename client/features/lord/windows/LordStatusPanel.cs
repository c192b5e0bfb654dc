using System.Globalization;
using Engine.Timing;
using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The HUD corner of the local lord: picture, level with its experience bar, the action-point bar climbing one point
/// per recovery interval between records, the power counting up to its new value, and a red dot for unspent talent
/// points. A large gain or cost of action points shows a notice.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class LordStatusPanel : MainUiBehaviour
{
    public const string ProfileButton = "sys_lord_info_btn";
    public const string EnergyButton = "sys_energy_btn";
    public const string RankButton = "sys_rank_btn";
    public const string PowerText = "sys_combat_num_txt";
    public const string PowerButton = "sys_combat_btn";
    public const string LevelText = "sys_lv_num_txt";
    public const string LevelRateText = "sys_lv_per_num_txt";
    public const string ExpBar = "sys_exp_bar";
    public const string ActionPointBar = "sys_action_point_bar";
    public const string ActionPointText = "sys_action_point_num_txt";
    public const string Thumbnail = "sys_lord_thumbnail_img";
    public const string RedDot = "sys_reddot";
    public const string QuestGuide = "sys_quest_guide";
    public const string GainImage = "sys_get_ap_image";
    public const string GainText = "sys_get_ap_text";
    public const string CostImage = "sys_cost_ap_image";
    public const string CostText = "sys_cost_ap_text";
    public const string IndicatorStep = "CharacterStatus";

    private const int MinApCost = 9;
    private const float CountSeconds = 0.4f;

    private readonly PowerCount _power = new();
    private int _baseStaminaMaximum;
    private DateTime _currentTime;
    private long _previousAp = -1;
    private long _representationPoint;

    // What the panel last drew, so that a redraw after every record merge makes only the texts that changed.
    private int _shownLevel = -1;
    private float _shownRate = float.NaN;
    private object? _shownPicture;
    private int _shownPictureIndex = -1;

    /// <summary>The action points the bar shows.</summary>
    public long RepresentationPoint => _representationPoint;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.IndicatorListening = true;
        Listener.LordListening = true;
        Listener.ActionPointListening = true;
        Listener.PowerListening = true;
        Listener.UserListening = true;
        Listener.UserProfileImageListening = true;
        Listener.LordTalentListening = true;
        Ticking = true;
        AddButtonClickHandler(ProfileButton, () =>
        {
            IndicatorSystem.Instance?.ConfirmIndicator(IndicatorStep);
            UiParameterContainer.User = My.User;
            UiParameterContainer.PreviousUI.Push(this);
            UiSystem.Required.Open<LordProfile>();
        });
        AddButtonClickHandler(PowerButton, () => UiSystem.Required.Open<PowerOverview>());
        AddButtonClickHandler(EnergyButton, () => UiSystem.Required.ShowContentNotReadyMessage());
        AddButtonClickHandler(RankButton, () => UiSystem.Required.ShowContentNotReadyMessage());
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnDraw += () => _power.Show(this);
        OnTick += Recover;
    }

    private static RealmData? Realm => My.Kingdom?.RealmData;

    private static long LordAp => My.User?.ActionPointCenter.LordAp?.Record.ActionPoint ?? 0;

    private bool Activate()
    {
        _baseStaminaMaximum = Realm?.BaseStaminaMaximum ?? 0;
        _representationPoint = LordAp;
        _previousAp = -1;
        SetActive(GainImage, false);
        SetActive(CostImage, false);
        SetActive(QuestGuide, IndicatorSystem.Instance?.IsShowIndicator(IndicatorStep) ?? false);
        _shownLevel = -1;
        _shownRate = float.NaN;
        _shownPicture = null;
        _shownPictureIndex = -1;
        _power.Reset(My.User?.LordPower ?? 0);
        SetLabelText(PowerText, _power.Shown.ToString("N0", CultureInfo.CurrentCulture));
        return true;
    }

    private void Redraw()
    {
        if (!SceneObject.ActiveInHierarchy || ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        SetActive(QuestGuide, IndicatorSystem.Instance?.IsShowIndicator(IndicatorStep) ?? false);
        if (user.LordCenter.Active is { } lord)
        {
            var levels = lord.LevelupCenter;
            var belowTop = levels.Level < levels.MaxLevel;
            SetActive(LevelRateText, belowTop);
            var rate = levels.CurrentExpRate;
            if (rate != _shownRate)
            {
                _shownRate = rate;
                SetLabelText(LevelRateText, (rate * 100f).ToString("F2", CultureInfo.CurrentCulture) + "%");
            }

            SetFillAmount(ExpBar, belowTop ? rate : 1f);
            if (levels.Level != _shownLevel)
            {
                _shownLevel = levels.Level;
                SetLabelText(LevelText, _shownLevel.ToString(CultureInfo.InvariantCulture));
            }

            SetActive(RedDot, lord.TalentPointCenter.RemainPoint > 0);
            ShowPicture(user);
        }

        _power.Target(user.LordPower);
        ShowActionPointChange(LordAp);
    }

    // A new picture record (or, without one, a new default picture) is drawn; the same one is left as it is.
    private void ShowPicture(User user)
    {
        var picture = user.ProfileImageCenter.Active?.Record;
        if (picture is not null ? ReferenceEquals(picture, _shownPicture) : _shownPicture is null && user.Record.ProfileImageIndex == _shownPictureIndex)
        {
            return;
        }

        _shownPicture = picture;
        _shownPictureIndex = user.Record.ProfileImageIndex;
        UserProfileImageLoader.Set(user, FindAll<Image>(Thumbnail));
    }

    private void ShowActionPointChange(long ap)
    {
        if (ap == _previousAp)
        {
            return;
        }

        // The first redraw after opening only takes the count in.
        if (_previousAp >= 0 && ap - _representationPoint > MinApCost)
        {
            Replay(GainImage, GainText, "AP +" + (ap - _representationPoint).ToString(CultureInfo.InvariantCulture));
        }
        else if (_previousAp >= 0 && _representationPoint - ap > MinApCost)
        {
            Replay(CostImage, CostText, "AP -" + (_representationPoint - ap).ToString(CultureInfo.InvariantCulture));
        }

        _currentTime = TimeHelper.UtcNow;
        _previousAp = ap;
        _representationPoint = ap;
        ShowActionPoints();
    }

    private void Replay(string image, string text, string notice)
    {
        SetActive(image, false);
        SetActive(image, true);
        SetLabelText(text, notice);
    }

    // Between two records the bar climbs one point per recovery interval, up to the realm's base maximum.
    private void Recover()
    {
        var interval = Realm?.BaseStaminaRecoverTime ?? 0;
        if (interval <= 0 || _representationPoint >= _baseStaminaMaximum || (TimeHelper.UtcNow - _currentTime).TotalSeconds <= interval)
        {
            return;
        }

        _currentTime = TimeHelper.UtcNow;
        _representationPoint++;
        ShowActionPoints();
    }

    private void ShowActionPoints()
    {
        SetFillAmount(ActionPointBar, _baseStaminaMaximum <= 0 ? 1f : Math.Clamp((float)_representationPoint / _baseStaminaMaximum, 0f, 1f));
        SetLabelText(ActionPointText, string.Format(CultureInfo.CurrentCulture, "{0:N0}/{1:N0}", _representationPoint, _baseStaminaMaximum));
    }

    /// <summary>
    /// The one running count of the shown power: each new target restarts it from the value shown, so redraws never
    /// stack counts.
    /// </summary>
    private sealed class PowerCount
    {
        private long _begin;
        private long _target;
        private float _startTime;

        public long Shown { get; private set; }

        public void Reset(long power)
        {
            _begin = power;
            _target = power;
            Shown = power;
        }

        public void Target(long power)
        {
            if (power == _target)
            {
                return;
            }

            _begin = Shown;
            _target = power;
            _startTime = EngineTime.Time;
        }

        public void Show(LordStatusPanel panel)
        {
            if (_begin == _target)
            {
                return;
            }

            var t = Math.Clamp((EngineTime.Time - _startTime) / CountSeconds, 0f, 1f);
            Shown = t < 1f ? (long)(_begin + ((_target - _begin) * t)) : _target;
            if (t >= 1f)
            {
                _begin = _target;
            }

            panel.SetLabelText(PowerText, Shown.ToString("N0", CultureInfo.CurrentCulture));
        }
    }
}
