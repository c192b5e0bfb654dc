using Engine.Animation;

namespace Varnis.Client.UI;

/// <summary>Shows or hides the speech bubble under an animator when one of its states begins; the clips carry no art here.</summary>
public sealed class GuideBubbleState(string bubbleName, bool shown) : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SceneObject.Find(bubbleName)?.SetActive(shown);
}
