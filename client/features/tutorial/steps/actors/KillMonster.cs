namespace Varnis.Client.Tutorials;

/// <summary>Kills the tutorial monster named by value 1; one already dead stays as it is.</summary>
public sealed class KillMonster : TutorialActorStep
{
    protected override void Check()
    {
    }

    protected override void Act()
    {
        if (Find(Current.Value1)?.GetComponent<TutorialMonster>() is { } monster)
        {
            monster.Do();
        }
        else
        {
            Log.Warning("KillMonster> NO MONSTER : [{0}]", Current.Value1 ?? string.Empty);
        }
    }
}
