using System.Text.Json;

namespace Varnis.Client;

/// <summary>The JSON text of an object, public fields included, as the purchase flows log store answers.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string ToJson(object o) => JsonSerializer.Serialize(o, o?.GetType() ?? typeof(object), Options);

    public static string ToJson<T>(T t) => JsonSerializer.Serialize(t, Options);
}
