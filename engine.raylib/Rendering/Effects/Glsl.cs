namespace Engine.Raylib.Rendering.Effects;

/// <summary>Pieces every fragment stage shares: the version raylib's desktop GL 3.3 context takes, and its inputs.</summary>
internal static class Glsl
{
    public const string FragmentHeader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        """;
}
