namespace Varnis.Client;

/// <summary>The second sign-in scene, entered when the game returns to sign-in.</summary>
public class LoginSecondScene : Scene
{
}
