using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Varnis.StandInServer;

/// <summary>
/// The stand-in for the outside translation service: a caller with the right key gets each text back marked with
/// the target language, which is enough to see a translation travel and show. A wrong key, a missing target or a
/// body that is not a list of texts is refused with 401 or 400.
/// </summary>
public sealed class StandInTranslator(string key)
{
    public const string Path = "/translate";
    public const string DefaultKey = "5f0c2d8e9a4b47c1b3e6d7a8f9012345";
    public const string KeyHeader = "Ocp-Apim-Subscription-Key";

    private const int MaxBodyBytes = 16 * 1024;

    /// <summary>The text the stand-in gives for a text translated into a language.</summary>
    public static string Translated(string text, string to) => "[" + to + "] " + text;

    internal async Task HandleAsync(HttpContext http)
    {
        if (!string.Equals(http.Request.Headers[KeyHeader], key, StringComparison.Ordinal))
        {
            http.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }

        var to = http.Request.Query["to"].ToString();
        if (to.Length is 0 or > 16 || http.Request.ContentLength > MaxBodyBytes)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        JsonNode? body;
        try
        {
            body = await JsonNode.ParseAsync(http.Request.Body, cancellationToken: http.RequestAborted).ConfigureAwait(false);
        }
        catch (JsonException)
        {
            body = null;
        }

        if (body is not JsonArray texts || texts.Any(static item => item?["text"]?.GetValueKind() != JsonValueKind.String))
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        var reply = new JsonArray([.. texts.Select(item => (JsonNode)new JsonObject
        {
            ["detectedLanguage"] = new JsonObject { ["language"] = "en", ["score"] = 1.0 },
            ["translations"] = new JsonArray(new JsonObject { ["text"] = Translated(item!["text"]!.GetValue<string>(), to), ["to"] = to }),
        })]);
        http.Response.ContentType = "application/json; charset=utf-8";
        await http.Response.WriteAsync(reply.ToJsonString(), http.RequestAborted).ConfigureAwait(false);
    }
}
