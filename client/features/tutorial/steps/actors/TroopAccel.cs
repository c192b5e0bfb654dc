namespace Varnis.Client.Tutorials;

/// <summary>Speeds up the leg a troop group (value 1) is on by a rate (value 2).</summary>
public sealed class TroopAccel : TutorialActorStep
{
    protected override void Check()
    {
    }

    protected override void Act()
    {
        var rate = ParseFloat(Current.Value2);
        Find(Current.Value1)?.GetComponent<TutorialTroopModelHandler>()?.Accel(rate);
    }
}
