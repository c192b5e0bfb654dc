using Engine.Animation;

namespace Varnis.Client.UI;

/// <summary>
/// The tutorial's rain: an overlay with rain and thunder ambience. Asked to close while it rains, it plays the rain's
/// end, stops both loops and closes when that end has played; asked in the end state, it closes at once.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class EnvironmentEffect : WholeGameUiBehaviour
{
    public const string Rain = "sys_rain";
    public const string RainState = "bg_rain01";
    public const string EndState = "bg_rain01_end";
    public const string RainLoop = "audio/amb/tutorial/amb_rain";
    public const string ThunderLoop = "audio/amb/tutorial/amb_thunder";

    private bool _ended;

    private Animator? Animator => SceneObject.GetComponentInChildren<Animator>(includeInactive: true);

    protected override void OnInitialize()
    {
        AddAnimationEndHandler(Rain, EndState, () =>
        {
            _ended = true;
            Close();
        });
        OnActivated += () =>
        {
            _ended = false;
            Animator?.Play(RainState);
            AudioSystem.Required.PlayAmbience(RainLoop, true);
            AudioSystem.Required.PlayAmbience(ThunderLoop, false);
            return true;
        };
        OnClose += () =>
        {
            if (_ended)
            {
                return true;
            }

            var animator = Animator;
            var inEnd = animator is null || animator.GetCurrentAnimatorStateInfo(0).IsName(EndState);
            animator?.Play(EndState);
            AudioSystem.Required.StopAmbience(RainLoop);
            AudioSystem.Required.StopAmbience(ThunderLoop);
            return inEnd;
        };
    }
}
