namespace Varnis.Client;

/// <summary>The sign-in scene: title, download and agreement screens.</summary>
public class LoginScene : Scene
{
}
