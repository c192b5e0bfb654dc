/*
 * Resets the go-next rules found under the district's trigger root, so that the script can run
 * again from its first trigger. MainController.Restart calls Reset before it arms that trigger;
 * without an ObjectAccessHelper the call does nothing.
 */
using Engine.Objects;

namespace Varnis.Client.LockedDistrict;

/// <summary>Re-arms every go-next rule of the district script.</summary>
[OptionalService("while no tutorial district script plays")]
public sealed class NextTriggerActivatorHandler : Behaviour
{
    private static readonly DistrictSingle<NextTriggerActivatorHandler> Single = new();

    public static NextTriggerActivatorHandler? Instance => Single.Current;

    public void Reset()
    {
        if (ObjectAccessHelper.Instance is { } helper)
        {
            foreach (var rule in helper.AllGoNextWhenBases)
            {
                rule._Reset();
            }
        }
    }

    protected override void Awake() => Single.Claim(this);

    protected override void OnDestroy() => Single.Release(this);
}
