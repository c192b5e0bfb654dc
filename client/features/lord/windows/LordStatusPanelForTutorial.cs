using System.Globalization;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The lord status panel of the tutorial scenes: the HUD panel's picture, level, experience, action points and power,
/// for looking only (nothing in it takes a touch), without action-point notices and with the power shown at once; its red dot is for achievements only.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class LordStatusPanelForTutorial : TutorialUiBehaviour
{
    public const string SecondQuestGuide = "sys_quest_guide_1";

    private readonly LordStatusActionPoints _actionPoints;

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
            ShowPower();
            ShowQuestGuide();
            foreach (var image in FindAll<Image>())
            {
                image.RaycastTarget = false;
            }

            return true;
        };
        OnUpdate += Redraw;
        OnTick += _actionPoints.Recover;
    }

    private void ShowPower() => SetLabelText(LordStatusPanel.PowerText, (My.User?.LordPower ?? 0).ToString("N0", CultureInfo.CurrentCulture));

    private void ShowQuestGuide()
    {
        SetActive(LordStatusPanel.QuestGuide, false);
        SetActive(SecondQuestGuide, false);
        SetActive(LordStatusPanel.QuestGuide, IndicatorSystem.Instance?.IsShowIndicator(LordStatusPanel.IndicatorStep) ?? false);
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

        ShowPower();
        _actionPoints.Change(LordStatusActionPoints.LordAp);
    }
}
