using System.Numerics;

namespace Engine.Graphics;

/// <summary>
/// A shader with the values set on it by name: floats, vectors, colours, textures and their offsets, and switched
/// keywords. Effects set these; the window host draws what it can of them.
/// </summary>
public sealed class Material
{
    public const string MainColor = "_Color";

    public const string MainTextureName = "_MainTex";

    private static int _shaderChanges;

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> _textureOffsets = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        Shader = shader;
        Name = shader.Name;
        _colors[MainColor] = Color.White;
    }

    /// <summary>A copy of <paramref name="source"/> with all its values.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Shader = source.Shader;
        Name = source.Name;
        _floats = new(source._floats, StringComparer.Ordinal);
        _vectors = new(source._vectors, StringComparer.Ordinal);
        _colors = new(source._colors, StringComparer.Ordinal);
        _textures = new(source._textures, StringComparer.Ordinal);
        _textureOffsets = new(source._textureOffsets, StringComparer.Ordinal);
        _keywords = new(source._keywords, StringComparer.Ordinal);
    }

    public string Name { get; set; }

    public Shader Shader
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
            {
                field = value;
                Interlocked.Increment(ref _shaderChanges);
            }
        }
    }

    /// <summary>Moves on whenever any material's shader changes: what a material draws with may change under a graphic that keeps it.</summary>
    public static int ShaderChanges => Volatile.Read(ref _shaderChanges);

    /// <summary>The main colour ("_Color"), white on a new material.</summary>
    public Color Color
    {
        get => GetColor(MainColor);
        set => SetColor(MainColor, value);
    }

    /// <summary>The main texture ("_MainTex"); null when none is set.</summary>
    public object? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public IReadOnlyCollection<string> Keywords => _keywords;

    public void SetFloat(string name, float value) => _floats[Checked(name)] = value;

    /// <summary>0 when the value was never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => _vectors[Checked(name)] = value;

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => _colors[Checked(name)] = value;

    /// <summary>Clear (all zero) when the colour was never set.</summary>
    public Color GetColor(string name) => _colors.GetValueOrDefault(name);

    /// <summary>Any image the host knows how to draw: a render target, or a texture of the host's own.</summary>
    public void SetTexture(string name, object? texture) => _textures[Checked(name)] = texture;

    public object? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetTextureOffset(string name, Vector2 offset) => _textureOffsets[Checked(name)] = offset;

    public Vector2 GetTextureOffset(string name) => _textureOffsets.GetValueOrDefault(name);

    /// <summary>Every texture offset set, by texture name.</summary>
    public IReadOnlyDictionary<string, Vector2> TextureOffsets => _textureOffsets;

    public bool HasValue(string name) =>
        _floats.ContainsKey(name) || _vectors.ContainsKey(name) || _colors.ContainsKey(name) || _textures.ContainsKey(name);

    public void EnableKeyword(string keyword) => _keywords.Add(Checked(keyword));

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public override string ToString() => Name;

    private static string Checked(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return name;
    }
}
