using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.TA;

/// <summary>
/// Bloom on a camera's image: a prefiltered eighth-size copy, halved level by level, added back up level by level,
/// then laid over the source.
/// </summary>
public sealed class BloomEffect : Behaviour, IImageEffect
{
    public const int BoxDownPrefilterPass = 0;
    public const int BoxDownPass = 1;
    public const int BoxUpPass = 2;
    public const int ApplyBloomPass = 3;

    private readonly RenderTexture?[] _textures = new RenderTexture?[6];
    private Material? _bloom;
    private float _intensity = 1f;
    private int _iterations = 2;
    private float _threshold = 0.5f;
    private float _softThreshold = 0.5f;
    private Shader? bloomShader;

    public Shader? BloomShader { get => bloomShader; set => bloomShader = value; }

    /// <summary>0 to 10 in the editor.</summary>
    public float Intensity { get => _intensity; set => _intensity = value; }

    /// <summary>1 to 6 in the editor.</summary>
    public int Iterations { get => _iterations; set => _iterations = value; }

    public float Threshold { get => _threshold; set => _threshold = value; }

    public float SoftThreshold { get => _softThreshold; set => _softThreshold = value; }

    /// <summary>The material the passes draw with, once the first frame has been rendered.</summary>
    public Material? Material => _bloom;

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        // Without its shader there is nothing to draw the passes with: the image goes through unchanged.
        if (BloomShader is null)
        {
            RenderDevice.Blit(source, destination);
            return;
        }

        _bloom ??= new Material(BloomShader) { Name = "Bloom (not saved)" };
        var knee = _threshold * _softThreshold;
        _bloom.SetVector("_Filter", new Vector4(_threshold, _threshold - knee, 2f * knee, 0.25f / (knee + 0.00001f)));
        _bloom.SetFloat("_Intensity", GammaToLinear(_intensity));

        var width = source.Width / 8;
        var height = source.Height / 8;
        var current = _textures[0] = Temporary(width, height);
        RenderDevice.Blit(source, current, _bloom, BoxDownPrefilterPass);

        var level = 1;
        for (; level < Math.Min(_iterations, _textures.Length); level++)
        {
            width /= 2;
            height /= 2;
            if (height < 2)
            {
                break;
            }

            var next = _textures[level] = Temporary(width, height);
            RenderDevice.Blit(current, next, _bloom, BoxDownPass);
            current = next;
        }

        for (var j = level - 2; j >= 0; j--)
        {
            var up = _textures[j]!;
            _textures[j] = null;
            RenderDevice.Blit(current, up, _bloom, BoxUpPass);
            RenderDevice.ReleaseTemporary(current);
            current = up;
        }

        _bloom.SetTexture("_SourceTex", source);
        RenderDevice.Blit(current, destination, _bloom, ApplyBloomPass);
        RenderDevice.ReleaseTemporary(current);
    }

    /// <summary>The sRGB curve, which the intensity setting is chosen on.</summary>
    private static float GammaToLinear(float value) =>
        value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

    // A source smaller than eight pixels still gives a one-pixel level rather than an invalid target.
    private static RenderTexture Temporary(int width, int height) => RenderDevice.GetTemporary(Math.Max(1, width), Math.Max(1, height));
}
