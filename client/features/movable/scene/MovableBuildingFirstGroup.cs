using System.Collections;
using Engine.Objects;
using Engine.Scheduling;
using Varnis.Client.UI.Components;

namespace Varnis.Client;

/// <summary>The cover of the first slot group: it stands while the tutorial is not complete and is gone after it.</summary>
public sealed class MovableBuildingFirstGroup : Behaviour
{
    private AlphaController? alpha;
    private bool lockedMovableBuildingFirstGroup;
    private float waitingTime = 0.2f;

    /// <summary>Seconds before <see cref="Do"/> fades the cover.</summary>
    public float WaitingTime
    {
        get => waitingTime;
        set => waitingTime = value;
    }

    /// <summary>The cover stands: the tutorial was not complete when the group appeared.</summary>
    public bool Locked => lockedMovableBuildingFirstGroup;

    /// <summary>Fades the cover in or out, as it stands, after the waiting time.</summary>
    public IEnumerator Do()
    {
        yield return new WaitForSeconds(waitingTime);
        alpha?.SetObjectActive(lockedMovableBuildingFirstGroup);
    }

    protected override void Start()
    {
        alpha = SceneObject.GetComponent<AlphaController>();
        lockedMovableBuildingFirstGroup = !Configuration.TutorialComplete;
        alpha?.InitObjectActive(lockedMovableBuildingFirstGroup);
    }
}
