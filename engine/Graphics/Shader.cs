namespace Engine.Graphics;

/// <summary>
/// A shader named by path. The shaders are assets of the art, which is not ours: a shader here is its name, the same
/// object for the same name, so that materials can be told apart by what they are drawn with.
/// </summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> Known = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    private Shader(string name) => Name = name;

    public string Name { get; }

    public static Shader Find(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        lock (Gate)
        {
            if (!Known.TryGetValue(name, out var shader))
            {
                shader = new Shader(name);
                Known.Add(name, shader);
            }

            return shader;
        }
    }

    public override string ToString() => Name;
}
