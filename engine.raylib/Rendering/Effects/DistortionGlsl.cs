namespace Engine.Raylib.Rendering.Effects;

/// <summary>
/// The distortion composite: the distortion buffer's red and green, around one half, push where the image is read
/// from; the buffer's clear colour (one half) leaves the image as it is.
/// </summary>
internal static class DistortionGlsl
{
    public static IReadOnlyList<ShaderPass> Passes { get; } =
    [
        new(Glsl.FragmentHeader + """
            uniform sampler2D _MainTex;
            uniform sampler2D _DistortionRT;
            uniform float _DistortionScale;

            void main()
            {
                vec2 push = (texture(_DistortionRT, fragTexCoord).rg - 0.5) * 2.0 * _DistortionScale;
                finalColor = texture(_MainTex, fragTexCoord + push);
            }
            """),
    ];
}
