using Engine.Animation;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The cover's closing animation: the finished bar and its figure, which the loading window leaves behind, fade out
/// at once, so that they do not stand over the first moments of play; the dimmed panel stays until the cover closes.
/// </summary>
public sealed class OpeningEndCoverFade : StateMachineBehaviour
{
    public const float FadeSeconds = 0.4f;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Show(animator, 1f);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Show(animator, 1f - Math.Clamp(stateInfo.NormalizedTime * stateInfo.Length / FadeSeconds, 0f, 1f));

    private static void Show(Animator animator, float alpha)
    {
        if (animator.SceneObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }
    }
}
