using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Core;

namespace Varnis.Client;

/// <summary>
/// Translates texts through the outside translation service, one request at a time in the order asked. The
/// callbacks run on the worker, never on the main loop: callers store the result and show it on their next tick.
/// Every request ends in exactly one callback: the translation, or the failure (no service, an error reply, a reply
/// that does not read, a time-out), so a caller never waits for ever.
/// </summary>
public sealed class TranslationSystem : IDisposable
{
    public const string KeyHeader = "Ocp-Apim-Subscription-Key";

    /// <summary>
    /// The translation service (scheme and host), a setting of the build rather than a value in the code: a build
    /// without one leaves translation off.
    /// </summary>
    public static string END_POINT => Configuration.TranslationEndPoint;

    /// <summary>The access key to the service, a setting of the build kept out of the code. Never shown or logged.</summary>
    public static string SUBSCRIPTION_KEY => Configuration.TranslationSubscriptionKey;

    private static readonly Engine.Loop.InstanceSlot<TranslationSystem> Slot = new(static _ => new TranslationSystem(TranslationSettings.Configured, reporter: Log.Instance));

    private readonly Lock _lock = new();
    private readonly Queue<Message> messageQueue = new();
    private readonly SemaphoreSlim _arrived = new(0);
    private readonly TranslationSettings _settings;
    private readonly HttpMessageHandler _handler;
    private readonly CancellationTokenSource _quit = new();
    private readonly Logging _logger;
    private readonly Task _loop;
    private volatile bool _pendingQuit;

    public TranslationSystem(TranslationSettings settings, HttpMessageHandler? handler = null, IReporter? reporter = null)
    {
        _settings = settings;
        _handler = handler ?? new SocketsHttpHandler();
        _logger = new Logging(nameof(TranslationSystem), reporter);
        _loop = Task.Run(RunAsync);
        _logger.WriteDebugLine("INITIALIZED.");
    }

    /// <summary>The engine instance's translator, made with the configured settings at its first use.</summary>
    public static TranslationSystem Instance => Slot.Current;

    /// <summary>The locale name a translation is made into: the player's translation language, else "en-US".</summary>
    public static string TargetLanguage
    {
        get
        {
            var name = Configuration.TranslationLocaleName;
            return LanguageHelper.IsKnownLocaleName(name) ? LanguageHelper.ConvertLanguageCodeToLocaleName(LanguageHelper.ConvertLocaleNameToSystemLanguage(name)) : "en-US";
        }
    }

    /// <summary>Queues a text; <paramref name="onTranslated"/> gets the translation, the detected language and the target.</summary>
    public void Request(string text, Action<string, string, string>? onTranslated, Action? onFailed = null, string? to = null)
    {
        if (_pendingQuit)
        {
            onFailed?.Invoke();
            return;
        }

        lock (_lock)
        {
            messageQueue.Enqueue(new Message(text, to ?? TargetLanguage, onTranslated, onFailed));
        }

        _arrived.Release();
    }

    /// <summary>The oldest text waiting, taken out of the queue; none when nothing waits.</summary>
    public Message? DequeueMessage()
    {
        lock (_lock)
        {
            return messageQueue.TryDequeue(out var message) ? message : null;
        }
    }

    /// <summary>Stops the worker; texts still queued are dropped without callbacks.</summary>
    public void Dispose()
    {
        _pendingQuit = true;
        _quit.Cancel();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(1));
        }
        catch (AggregateException)
        {
        }

        _quit.Dispose();
        _arrived.Dispose();
        _handler.Dispose();
    }

    private async Task RunAsync()
    {
        try
        {
            // Woken by each request rather than polling, so an idle translator costs nothing.
            while (!_pendingQuit)
            {
                await _arrived.WaitAsync(_quit.Token).ConfigureAwait(false);
                if (_pendingQuit || DequeueMessage() is not { } message)
                {
                    continue;
                }

                var translated = await TranslateAsync(message).ConfigureAwait(false);
                if (translated is { } reply)
                {
                    message.OnTranslated?.Invoke(reply.Translation.Text, reply.DetectedLanguage.Language, reply.Translation.To);
                }
                else if (!_pendingQuit)
                {
                    message.OnFailed?.Invoke();
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task<TranslatedData?> TranslateAsync(Message message)
    {
        if (!_settings.Usable)
        {
            _logger.WriteWarningLine("NO TRANSLATION SERVICE.");
            return null;
        }

        using var timeOut = CancellationTokenSource.CreateLinkedTokenSource(_quit.Token);
        timeOut.CancelAfter(_settings.TimeOut);
        try
        {
            using var http = new HttpClient(_handler, disposeHandler: false) { MaxResponseContentBufferSize = _settings.MaxReplyBytes };
            var body = new JsonArray(new JsonObject { ["text"] = message.Text }).ToJsonString();
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(_settings.EndPoint!, "/translate?api-version=3.0&to=" + Uri.EscapeDataString(message.To)))
            {
                Content = new StringContent(body, Encoding.UTF8, new MediaTypeHeaderValue("application/json")),
            };
            request.Headers.TryAddWithoutValidation(KeyHeader, _settings.SubscriptionKey);
            using var response = await http.SendAsync(request, timeOut.Token).ConfigureAwait(false);
            var reply = await response.Content.ReadAsStringAsync(timeOut.Token).ConfigureAwait(false);
            return Read(reply);
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or JsonException or InvalidOperationException)
        {
            _logger.WriteWarningLine("TRANSLATION FAILED : {0}", exception.GetType().Name);
            return null;
        }
    }

    private static TranslatedData? Read(string reply)
    {
        var first = JsonNode.Parse(reply) is JsonArray { Count: > 0 } array ? array[0] : null;
        var translation = first?["translations"] is JsonArray { Count: > 0 } translations ? translations[0] : null;
        if (translation?["text"]?.GetValue<string>() is not { } text)
        {
            return null;
        }

        var detected = first?["detectedLanguage"];
        var score = detected?["score"] is JsonValue value && value.TryGetValue<double>(out var number) ? (int)number : 0;
        return new TranslatedData(new DetectedLanguage(detected?["language"]?.GetValue<string>() ?? string.Empty, score), new Translation(text, translation["to"]?.GetValue<string>() ?? string.Empty));
    }

    /// <summary>One text waiting for its translation, with what to call with the answer or the failure.</summary>
    public sealed record Message(string Text, string To, Action<string, string, string>? OnTranslated, Action? OnFailed);
}
