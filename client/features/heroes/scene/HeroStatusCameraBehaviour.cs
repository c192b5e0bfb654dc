using Engine.Animation;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>The hero status scene's camera rig with its four backdrops; one backdrop shows at a time, named by the hero's appearance row.</summary>
public sealed class HeroStatusCameraBehaviour : Behaviour
{
    public static readonly string[] Backgrounds = ["hero_appear_back_01", "hero_appear_back_02", "hero_appear_back_03", "hero_appear_back_04"];

    public static Camera? MainCamera => SceneCameras.MainCameraOf<HeroStatusCameraBehaviour>();

    /// <summary>The camera's animation controller, which takes the hero status scene's camera triggers.</summary>
    public static Animator? Animator => SceneCameras.Find<HeroStatusCameraBehaviour>()?.SceneObject.GetComponent<Animator>();

    public static void SetActive(bool value) => SceneCameras.SetActive<HeroStatusCameraBehaviour>(value);

    /// <summary>Shows the backdrop of that name and hides the other three; an unknown name hides all four.</summary>
    public static void SetBackground(string? name)
    {
        if (SceneCameras.Find<HeroStatusCameraBehaviour>() is not { } rig)
        {
            return;
        }

        foreach (var background in Backgrounds)
        {
            rig.SceneObject.Find(background)?.SetActive(background == name);
        }
    }
}
