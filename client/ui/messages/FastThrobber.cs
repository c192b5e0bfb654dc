namespace Varnis.Client.UI;

/// <summary>
/// The quick busy cover of a window that builds a long list over several frames: counted like the
/// <see cref="Throbber"/>, without its restart offer, and the back key removes it like any window.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class FastThrobber : WholeGameUiBehaviour
{
    public const string Spinner = WaitingMessage.Spinner;

    private OpeningCount? _openings;

    /// <summary>How many openings are not yet closed.</summary>
    public int Count => _openings?.Count ?? 0;

    protected override void OnInitialize()
    {
        var openings = _openings = new OpeningCount(Logger);

        // The back key removes it without a close, so a fresh opening starts from zero.
        OnActivated += () =>
        {
            openings.Reset();
            return true;
        };
        OnUpdate += () => openings.Open();
        OnClose += openings.Close;
    }
}
