namespace Varnis.Client.Tutorials;

/// <summary>Shows the player's real castle on its tile for "On" (value 1) and hides it for anything else.</summary>
public sealed class MyCastleActivate : TutorialActorStep
{
    protected override void Check()
    {
        if (string.IsNullOrEmpty(Current.Value1))
        {
            throw NotExist(1);
        }
    }

    protected override void Act() => Registry?.MyRealCastle?.SetActive(Current.Value1 == "On");
}
