using System.Globalization;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The lord's status shown over the windows that carry it: level, experience, action points with their gain and cost
/// notices, power and the red dot, as the HUD panel shows them, but without buttons and with the power shown at once.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordStatusPopup : PlayingFieldUiBehaviour
{
    private const int MinApCost = 9;

    private readonly LordStatusActionPoints _actionPoints;

    public LordStatusPopup() => _actionPoints = new(this, MinApCost, static () => My.Kingdom?.RealmData?.BaseStaminaMaximum ?? 0);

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
            ShowPower();
            return true;
        };
        OnBack += static () => false;
        OnUpdate += Redraw;
        OnTick += _actionPoints.Recover;
    }

    private void ShowPower() => SetLabelText(LordStatusPanel.PowerText, (My.User?.LordPower ?? 0).ToString("N0", CultureInfo.CurrentCulture));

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

        ShowPower();
        _actionPoints.Change(LordStatusActionPoints.LordAp);
    }
}
