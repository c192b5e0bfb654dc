using System.Globalization;
using Engine.Scheduling;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The lord status panel of the tutorial scenes: the HUD panel's picture, level, experience, action points and power,
/// for looking only (nothing in it takes a touch), without action-point notices and with a new power shown at once when its particles arrive (or after three seconds); its red dot is for achievements only.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class LordStatusPanelForTutorial : TutorialUiBehaviour
{
    public const string SecondQuestGuide = "sys_quest_guide_1";

    private const int __TimeoutMilliseconds = 3000;

    private readonly LordStatusActionPoints _actionPoints;
    private bool _powerUpdate;
    private Routine? _powerWaiting;

    public LordStatusPanelForTutorial() => _actionPoints = new(this, null, static () => My.Kingdom?.RealmData?.BaseStaminaMaximum ?? 0);

    public Engine.Animation.Animator? UseEffectAnimator { get; private set; }

    protected override void OnInitialize()
    {
        UseEffectAnimator = Find<Engine.Animation.Animator>(LordStatusPanel.EffectImage);
        ParameterCenter.MyUserRequired = true;
        Listener.IndicatorListening = true;
        Listener.LordListening = true;
        Listener.ActionPointListening = true;
        Listener.PowerListening = true;
        Listener.UserListening = true;
        Listener.UserProfileImageListening = true;
        Listener.AchievementListening = true;
        Ticking = true;
        LordStatusLook.AddButtons(this);
        OnActivated += () =>
        {
            LordStatusLook.ShowPower(this);
            ShowQuestGuide();
            foreach (var image in FindAll<Image>())
            {
                image.RaycastTarget = false;
            }

            return true;
        };
        AddAnimationBeginHandler(LordStatusPanel.AnimationRoot, LordStatusPanel.ArrivingState, () => _powerUpdate = true);
        OnUpdate += Redraw;
        OnTick += _actionPoints.Recover;
    }

    private void ShowQuestGuide()
    {
        SetActive(LordStatusPanel.QuestGuide, false);
        SetActive(SecondQuestGuide, false);
        SetActive(LordStatusPanel.QuestGuide, IndicatorSystem.Required.IsShowIndicator(LordStatusPanel.IndicatorStep));
    }

    private void Redraw()
    {
        if (!SceneObject.ActiveInHierarchy || ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        ShowQuestGuide();
        if (user.LordCenter.Active is { } lord)
        {
            // The tutorial copy lights its red dot for achievements only.
            LordStatusLook.DrawLord(this, lord, user.UserAchievementCenter.HasSatisfied);
            UserProfileImageLoader.Set_Circle(user, FindAll<Image>(LordStatusPanel.Thumbnail));
        }

        if (_powerWaiting is not { IsRunning: true })
        {
            _powerWaiting = StartRoutine(LordStatusLook.ShowPowerOnArrival(this, () => _powerUpdate, () => _powerUpdate = false, __TimeoutMilliseconds));
        }

        _actionPoints.Change(LordStatusActionPoints.LordAp);
    }
}
