using System.Globalization;
using Engine.Scheduling;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The lord's status shown over the windows that carry it: level, experience, action points with their gain and cost
/// notices, power and the red dot, as the HUD panel shows them, but without buttons and with a new power shown at once when its particles arrive (or after three seconds).
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordStatusPopup : PlayingFieldUiBehaviour
{
    private const int __minApCost = 9;
    private const int __TimeoutMilliseconds = 3000;

    private readonly LordStatusActionPoints _actionPoints;
    private bool _powerUpdate;
    private Routine? _powerWaiting;

    public LordStatusPopup() => _actionPoints = new(this, __minApCost, static () => My.Kingdom?.RealmData?.BaseStaminaMaximum ?? 0);

    /// <summary>The action points the bar shows.</summary>
    public long RepresentationPoint => _actionPoints.RepresentationPoint;

    public Engine.Animation.Animator? UseEffectAnimator { get; private set; }

    protected override void OnInitialize()
    {
        UseEffectAnimator = Find<Engine.Animation.Animator>(LordStatusPanel.EffectImage);
        Listener.LordListening = true;
        Listener.ActionPointListening = true;
        Listener.PowerListening = true;
        Listener.UserListening = true;
        Listener.UserProfileImageListening = true;
        Listener.LordTalentListening = true;
        Listener.AchievementListening = true;
        Ticking = true;
        OnActivated += () =>
        {
            _actionPoints.Reset(LordStatusActionPoints.LordAp);
            LordStatusLook.ShowPower(this);
            return true;
        };
        OnBack += static () => false;
        AddAnimationBeginHandler(LordStatusPanel.AnimationRoot, LordStatusPanel.ArrivingState, () => _powerUpdate = true);
        OnUpdate += Redraw;
        OnTick += _actionPoints.Recover;
    }

    private void Redraw()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            Close();
            return;
        }

        if (My.User is not { } user)
        {
            return;
        }

        if (user.LordCenter.Active is { } lord)
        {
            LordStatusLook.DrawLord(this, lord, LordStatusLook.HasSomethingToClaim(user, lord));
            UserProfileImageLoader.Set(user, FindAll<Image>(LordStatusPanel.Thumbnail));
        }

        if (_powerWaiting is not { IsRunning: true })
        {
            _powerWaiting = StartRoutine(LordStatusLook.ShowPowerOnArrival(this, () => _powerUpdate, () => _powerUpdate = false, __TimeoutMilliseconds));
        }

        _actionPoints.Change(LordStatusActionPoints.LordAp);
    }
}
