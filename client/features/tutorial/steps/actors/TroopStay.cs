namespace Varnis.Client.Tutorials;

/// <summary>Stands a troop group on one object (value 2) facing another (value 3).</summary>
public sealed class TroopStay : TutorialActorStep
{
    protected override void Check() => RequireMarch();

    protected override void Act()
    {
        var at = Find(Current.Value2)!.Position;
        var facing = Find(Current.Value3)?.Position ?? at;
        Find(Current.Value1)?.GetComponent<TutorialTroopModelHandler>()?.Stay(at, facing);
    }
}
