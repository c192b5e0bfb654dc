using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.World;

namespace Varnis.Client;

/// <summary>The start-up scene: the login camera with its backdrop and the title caption.</summary>
[SceneLayout(SceneLayouts.Login)]
public static class LoginSceneLayout
{
    private static readonly Color Night = new(0.05f, 0.07f, 0.12f);

    // The login camera's backdrop hangs under it, so that it goes with the camera when the city shows.
    public static void Lay(SceneBuilder scene) => scene
        .Object("login_camera", o => SceneShapes.Eye(o, new Vector3(0f, 6f, -9f), 32f, Night).With<LoginCamera>().With<SturdyObject>()
            .Child("login_ground", c => c.At(new Vector3(0f, -6f, 9f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Plane, "models/login/ground", new Vector3(14f, 1f, 10f), new Color(0.16f, 0.22f, 0.34f))))
            .Child("login_keep", c => c.At(new Vector3(0f, -4.5f, 10f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Box, "models/login/keep", new Vector3(3f, 3f, 3f), new Color(0.7f, 0.66f, 0.58f))))
            .Child("title_caption", c => c.At(new Vector3(0f, -2f, 7f)).With<TextRenderer>(t =>
            {
                t.Text = "Varnis";
                t.FontSize = 0.8f;
            })));
}
