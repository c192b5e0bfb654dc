/*
 * Holds the next triggers back while an action under its object is unfinished; the base class's
 * Update polls the getter while triggers are waiting.
 */
using Varnis.Client.LockedDistrict.TriggerAction;

namespace Varnis.Client.LockedDistrict.NextTriggerActivator;

/// <summary>Arms its next triggers once every action under its object has finished.</summary>
public sealed class GoNextWhenAllActionCompleted : GoNextWhenBase
{
    private readonly List<ActionBase> _actions = [];

    public override bool ActivateNextTrigger
    {
        get
        {
            SceneObject.GetComponentsInChildren(_actions);
            // With no actions found, the loop is skipped and the condition holds immediately.
            foreach (var action in _actions)
            {
                if (!action.IsEnd)
                {
                    return false;
                }
            }

            return true;
        }
    }
}
