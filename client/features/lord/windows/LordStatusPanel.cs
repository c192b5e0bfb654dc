using System.Globalization;
using Engine.Timing;
using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The HUD corner of the local lord: picture, level with its experience bar, the action-point bar climbing one point
/// per recovery interval between records, the power counting up to its new value, and a red dot for unspent talent
/// points or an achievement to claim. A large gain or cost of action points shows a notice.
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

    private const int MinApCost = 9;
    private const float CountSeconds = 0.4f;

    private readonly PowerCount _power = new();
    private readonly LordStatusActionPoints _actionPoints;
    private int _baseStaminaMaximum;

    // A change of more than the minimum cost shows a notice.
    public LordStatusPanel() => _actionPoints = new(this, MinApCost + 1, () => _baseStaminaMaximum);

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
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnDraw += () => _power.Show(this);
        OnTick += _actionPoints.Recover;
    }

    private static RealmData? Realm => My.Kingdom?.RealmData;

    private bool Activate()
    {
        _baseStaminaMaximum = Realm?.BaseStaminaMaximum ?? 0;
        _actionPoints.Reset(LordStatusActionPoints.LordAp);
        SetActive(QuestGuide, IndicatorSystem.Instance?.IsShowIndicator(IndicatorStep) ?? false);
        _shownPicture = null;
        _shownPictureIndex = -1;
        _drawnLord = default;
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

        _power.Target(user.LordPower);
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
