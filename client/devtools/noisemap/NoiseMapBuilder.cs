using Engine.Graphics;

namespace Varnis.Utility.NoiseMap;

/// <summary>
/// One grey noise picture of the map: the 1000 by 1000 map inside a black border, with a black square in the
/// middle and black where the terrain mask is black.
/// </summary>
public sealed class NoiseMapBuilder
{
    public const int TextureSize = 1024;
    public const int BorderMargin = 12;
    public const float OneUnit = 1f / 255f;
    public const int MiddleFirst = 488;
    public const int MiddleLast = 537;

    private readonly Texture2D m_NoiseMapTexture;

    private NoiseMapBuilder(Texture2D texture) => m_NoiseMapTexture = texture;

    public Texture2D NoiseMapTexture => m_NoiseMapTexture;

    public static float Grey(Color c) => (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);

    /// <summary>The grey value of every pixel, in the order of the pixel array, read straight from its bytes.</summary>
    public static float[] GreyValues(Texture2D picture)
    {
        var rgba = picture.Rgba;
        var grey = new float[rgba.Length / 4];
        for (var i = 0; i < grey.Length; i++)
        {
            var at = i * 4;
            grey[i] = ((0.299f * rgba[at]) + (0.587f * rgba[at + 1]) + (0.114f * rgba[at + 2])) / 255f;
        }

        return grey;
    }

    public static Texture2D Blank(string name) => new(name, TextureSize, TextureSize);

    /// <summary>The picture's pixel at column c, row r holds the value for i = r, j = c; the mask is read at column i, row j.</summary>
    public static NoiseMapBuilder Build(NoiseMapBuilderData sampling, Texture2D? terrainMask, float lift)
    {
        var colors = new Color[TextureSize * TextureSize];
        for (var i = 0; i < TextureSize; i++)
        {
            for (var j = 0; j < TextureSize; j++)
            {
                var v = PerlinNoise.Sample(sampling.X + (sampling.XStep * (i - BorderMargin)), sampling.Y + (sampling.YStep * (j - BorderMargin))) + lift;
                var color = new Color(v, v, v, 1f);
                if (terrainMask is not null && i < terrainMask.Width && j < terrainMask.Height && Sum(terrainMask.GetPixel(i, j)) < 0.01f)
                {
                    color = Color.Black;
                }

                if (i - BorderMargin is < 0 or > 999 || j - BorderMargin is < 0 or > 999)
                {
                    color = Color.Black;
                }

                if (i is >= MiddleFirst and <= MiddleLast && j is >= MiddleFirst and <= MiddleLast)
                {
                    color = Color.Black;
                }

                colors[(i * TextureSize) + j] = color;
            }
        }

        var texture = Blank("noise_map");
        texture.SetPixels(colors);
        texture.Apply();
        return new NoiseMapBuilder(texture);
    }

    /// <summary>Stamps the value wherever the mark picture is marked, leaving the black parts alone.</summary>
    public void Stencil(Texture2D mark, float value)
    {
        var stamp = new Color(value, value, value, 1f);
        for (var y = 0; y < TextureSize; y++)
        {
            for (var x = 0; x < TextureSize; x++)
            {
                if (Sum(mark.GetPixel(x, y)) > 0f && Grey(NoiseMapTexture.GetPixel(x, y)) >= (10f / 255f) - (0.5f / 255f))
                {
                    NoiseMapTexture.SetPixel(x, y, stamp);
                }
            }
        }

        NoiseMapTexture.Apply();
    }

    private static float Sum(Color c) => c.R + c.G + c.B;
}
