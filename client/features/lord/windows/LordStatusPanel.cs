using System.Collections;
using System.Globalization;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The HUD corner of the local lord: picture, level with its experience bar, the action-point bar climbing one point
/// per recovery interval between records, the power counting up to its new value, and a red dot for unspent talent
/// points or an achievement to claim. A large gain or cost of action points shows a notice. A new power waits for
/// the particles that fly to it (at most three seconds, not at all while the HUD is hidden) before it counts.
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

    public const string EffectImage = "sys_fx_img";

    /// <summary>The animator of the target that reward particles fly to, and the state it enters as they set off.</summary>
    public const string AnimationRoot = "sys_ani_root";
    public const string ArrivingState = "particle_receiver_arriving";
    public const string ArrivingTrigger = "arriving";
    public const string PowerWaitingTimeoutLine = "POWER WAITING TIMEOUT.";

    // The particles reach the power display this long after they set off.
    public const float ArrivalDelaySeconds = 0.6f;

    private const int __minApCost = 9;
    private const int __TimeoutMilliseconds = 3000;
    private const float CountSeconds = 0.4f;

    private readonly LordStatusActionPoints _actionPoints;
    private int _baseStaminaMaximum;
    private long _beginPower;
    private bool _powerUpdate;
    private float _startTime;
    private long _targetPower;
    private Routine? _powerWaiting;

    // A change of more than the minimum cost shows a notice.
    public LordStatusPanel() => _actionPoints = new(this, __minApCost + 1, () => _baseStaminaMaximum);

    // The picture last drawn, so that a redraw after every record merge loads it again only when it changed.
    private object? _shownPicture;
    private int _shownPictureIndex = -1;
    private (Lord? Lord, float ExpRate, int Level, int MaxLevel, bool RedDot) _drawnLord;

    /// <summary>The action points the bar shows.</summary>
    public long RepresentationPoint => _actionPoints.RepresentationPoint;

    /// <summary>The animator of the panel's effect image.</summary>
    public Engine.Animation.Animator? UseEffectAnimator { get; private set; }

    protected override void OnInitialize()
    {
        UseEffectAnimator = Find<Engine.Animation.Animator>(EffectImage);
        ParameterCenter.MyUserRequired = true;
        Listener.IndicatorListening = true;
        Listener.LordListening = true;
        Listener.ActionPointListening = true;
        Listener.PowerListening = true;
        Listener.UserListening = true;
        Listener.UserProfileImageListening = true;
        Listener.LordTalentListening = true;
        Listener.AchievementListening = true;
        Ticking = true;
        LordStatusLook.AddButtons(this);
        AddAnimationBeginHandler(AnimationRoot, ArrivingState, () => StartRoutine(RaisePowerUpdate()));
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnDraw += ShowPowerCount;
        OnTick += _actionPoints.Recover;
        OnShutdown += StopAllRoutines;
    }

    private static RealmData? Realm => My.Kingdom?.RealmData;

    private bool Activate()
    {
        _baseStaminaMaximum = Realm?.BaseStaminaMaximum ?? 0;
        _actionPoints.Reset(LordStatusActionPoints.LordAp);
        SetActive(QuestGuide, IndicatorSystem.Required.IsShowIndicator(IndicatorStep));
        _shownPicture = null;
        _shownPictureIndex = -1;
        _drawnLord = default;
        _beginPower = _targetPower = My.User?.LordPower ?? 0;
        _powerUpdate = false;
        _powerWaiting = null;
        SetLabelText(PowerText, _targetPower.ToString("N0", CultureInfo.CurrentCulture));
        return true;
    }

    private void Redraw()
    {
        if (!SceneObject.ActiveInHierarchy || ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        SetActive(QuestGuide, IndicatorSystem.Required.IsShowIndicator(IndicatorStep));
        if (user.LordCenter.Active is { } lord)
        {
            // The panel redraws after every publishing it hears (each refresh of the map): the lord's texts are
            // made again only when what they show has changed.
            var levels = lord.LevelupCenter;
            var drawn = (lord, levels.CurrentExpRate, levels.Level, levels.MaxLevel, LordStatusLook.HasSomethingToClaim(user, lord));
            if (drawn != _drawnLord)
            {
                _drawnLord = drawn;
                LordStatusLook.DrawLord(this, lord, drawn.Item5);
            }

            ShowPicture(user);
        }

        // One wait at a time: a later redraw finds it waiting, and the count it starts reads the power as it is then.
        if (_powerWaiting is not { IsRunning: true })
        {
            _powerWaiting = StartRoutine(UpdatePower());
        }

        _actionPoints.Change(LordStatusActionPoints.LordAp);
    }

    // A new picture record (or, without one, a new default picture) is drawn; the same one is left as it is.
    private void ShowPicture(User user)
    {
        var picture = user.UserProfileImageCenter.Active?.Record;
        if (picture is not null ? ReferenceEquals(picture, _shownPicture) : _shownPicture is null && user.Record.ProfileImageIndex == _shownPictureIndex)
        {
            return;
        }

        _shownPicture = picture;
        _shownPictureIndex = user.Record.ProfileImageIndex;
        UserProfileImageLoader.Set(user, FindAll<Image>(Thumbnail));
    }

    private IEnumerator RaisePowerUpdate()
    {
        yield return new WaitForSeconds(ArrivalDelaySeconds);
        _powerUpdate = true;
    }

    private IEnumerator UpdatePower()
    {
        var power = My.User?.LordPower ?? 0;
        var counting = _beginPower != _targetPower;
        if (Find<TextLabel>(PowerText)?.Text == power.ToString("N0", CultureInfo.CurrentCulture) || (counting && _targetPower == power))
        {
            yield break;
        }

        yield return LordStatusLook.WaitForPowerSignal(() => _powerUpdate, LordStatusLook.HudHidden(this), __TimeoutMilliseconds, Logger);
        _beginPower = _targetPower;
        _targetPower = My.User?.LordPower ?? 0;
        _startTime = EngineTime.Time;
        _powerUpdate = false;
    }

    // The shown power runs from the count's start to its target in 0.4 s.
    private void ShowPowerCount()
    {
        if (_beginPower == _targetPower)
        {
            return;
        }

        var t = Math.Clamp((EngineTime.Time - _startTime) / CountSeconds, 0f, 1f);
        var shown = t < 1f ? (long)(_beginPower + ((_targetPower - _beginPower) * t)) : _targetPower;
        if (t >= 1f)
        {
            _beginPower = _targetPower;
        }

        SetLabelText(PowerText, shown.ToString("N0", CultureInfo.CurrentCulture));
    }
}
