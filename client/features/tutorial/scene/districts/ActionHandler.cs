/*
 * Steps the played actions of a district script once a frame and drops those that have ended.
 * PlayAction appends to the list; Update walks it by index, so an action added during the walk is
 * stepped in the same frame, and removes ended ones only afterwards.
 */
using Engine.Objects;
using Varnis.Client.LockedDistrict.TriggerAction;

namespace Varnis.Client.LockedDistrict;

/// <summary>Passes the played actions of a district script through their phases, every frame, until they finish.</summary>
[OptionalService("while no tutorial district script plays")]
public sealed class ActionHandler : Behaviour
{
    private static readonly DistrictSingle<ActionHandler> Single = new();

    private readonly List<ActionBase> _actionBases = [];

    public static ActionHandler? Instance => Single.Current;

    public IReadOnlyList<ActionBase> ActionBases => _actionBases;

    public void PlayAction(ActionBase action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actionBases.Add(action);
    }

    public void Reset()
    {
        // Resets the actions the helper lists, whether they are playing or not; without the helper
        // only the list here is emptied.
        if (ObjectAccessHelper.Instance is { } helper)
        {
            foreach (var action in helper.AllActionBases)
            {
                action._Reset();
            }
        }

        _actionBases.Clear();
    }

    protected override void Awake() => Single.Claim(this);

    protected override void OnDestroy() => Single.Release(this);

    protected override void Update()
    {
        for (var i = 0; i < _actionBases.Count; i++)
        {
            _actionBases[i].UpdatePhase();
        }

        _actionBases.RemoveAll(static action => action.IsEnd);
    }
}
