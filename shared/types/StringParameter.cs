namespace Varnis.Shared;

// A text with nested parameter texts; a leaf has no Parameters array at all.
public sealed class StringParameter
{
    public StringParameter()
    {
        String = string.Empty;
    }

    public StringParameter(string? content, params string?[] parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        String = content;
        Parameters = Array.ConvertAll(parameters, text => new StringParameter { String = text });
    }

    public StringParameter[]? Parameters { get; set; }
    public string? String { get; set; }
}
