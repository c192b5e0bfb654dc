using System.Collections;
using Engine.Loop;
using Engine.Objects;
using Engine.Scheduling;

namespace Varnis.EngineHelper;

/// <summary>A one-shot download of a text: its own scene object, removed once the callback has run.</summary>
public sealed class WebReceiver : Behaviour
{
    private static readonly HttpClient SharedHttp = new();
    private static readonly InstanceSlot<HttpHolder> Slot = new(static _ => new HttpHolder());

    private Action<WebReceiver>? _onFail;
    private Action<WebReceiver, string>? _onSuccess;
    private string _textUri = string.Empty;

    /// <summary>The client the receivers of the current engine instance download with; tests give it a handler of their own.</summary>
    internal static HttpClient Http
    {
        get => Slot.Current.Client;
        set => Slot.Current.Client = value;
    }

    public string TextUri => _textUri;

    /// <summary>Makes the receiver; the download starts when the engine starts the component.</summary>
    public static WebReceiver GetText(string uri, Action<WebReceiver, string>? onSuccess, Action<WebReceiver>? onFail)
    {
        ArgumentNullException.ThrowIfNull(uri);
        var receiver = new SceneObject("WebReceiver").AddComponent<WebReceiver>();
        receiver._textUri = uri;
        receiver._onSuccess = onSuccess;
        receiver._onFail = onFail;
        return receiver;
    }

    protected override void Start() => StartRoutine(Download());

    private static async Task<string?> FetchAsync(HttpClient http, string uri)
    {
        // Addresses come from data and server texts: only web addresses are fetched, never files or other schemes.
        if (!Uri.TryCreate(uri, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            return null;
        }

        try
        {
            using var response = await http.GetAsync(address).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? await response.Content.ReadAsStringAsync().ConfigureAwait(false) : null;
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            return null;
        }
    }

    private IEnumerator Download()
    {
        var request = FetchAsync(Http, _textUri);
        yield return new WaitUntil(() => request.IsCompleted);
        var text = request.IsCompletedSuccessfully ? request.Result : null;
        if (text is null)
        {
            _onFail?.Invoke(this);
        }
        else
        {
            _onSuccess?.Invoke(this, text);
        }

        SceneObject.Destroy();
    }

    private sealed class HttpHolder
    {
        public HttpClient Client { get; set; } = SharedHttp;
    }
}
