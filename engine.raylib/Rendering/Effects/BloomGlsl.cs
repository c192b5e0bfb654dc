namespace Engine.Raylib.Rendering.Effects;

/// <summary>
/// The bloom's four passes: a bright-pass filter with a soft knee on a box-filtered copy, a box filter going down,
/// a finer box filter going up (added onto the level it lands on), and the source with the glow laid over it.
/// </summary>
internal static class BloomGlsl
{
    private const string Box = Glsl.FragmentHeader + """
        uniform vec2 texelSize;

        vec3 box(vec2 uv, float delta)
        {
            vec4 o = texelSize.xyxy * vec4(-delta, -delta, delta, delta);
            return 0.25 * (texture(texture0, uv + o.xy).rgb + texture(texture0, uv + o.zy).rgb
                + texture(texture0, uv + o.xw).rgb + texture(texture0, uv + o.zw).rgb);
        }

        """;

    public static IReadOnlyList<ShaderPass> Passes { get; } =
    [
        new(Box + """
            uniform vec4 _Filter;

            void main()
            {
                vec3 c = box(fragTexCoord, 1.0);
                float brightness = max(c.r, max(c.g, c.b));
                float soft = clamp(brightness - _Filter.y, 0.0, _Filter.z);
                soft = soft * soft * _Filter.w;
                float contribution = max(soft, brightness - _Filter.x) / max(brightness, 0.00001);
                finalColor = vec4(c * contribution, 1.0);
            }
            """),
        new(Box + """
            void main()
            {
                finalColor = vec4(box(fragTexCoord, 1.0), 1.0);
            }
            """),
        new(Box + """
            void main()
            {
                finalColor = vec4(box(fragTexCoord, 0.5), 1.0);
            }
            """, PassBlend.Add),
        new(Box + """
            uniform sampler2D _SourceTex;
            uniform float _Intensity;

            void main()
            {
                vec4 source = texture(_SourceTex, fragTexCoord);
                finalColor = vec4(source.rgb + (_Intensity * box(fragTexCoord, 0.5)), source.a);
            }
            """),
    ];
}
