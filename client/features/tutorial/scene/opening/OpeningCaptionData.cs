namespace Varnis.Client.Opening.OpeningEvent;

/// <summary>One caption of the opening's story: who speaks, what, over which picture, after what delay.</summary>
public sealed class OpeningCaptionData
{
    public Action? ButtonEvent { get; set; }

    public string ButtonName { get; set; } = string.Empty;

    public float DelayTime { get; set; }

    public string DialogNpcName { get; set; } = string.Empty;

    public string DialogNpcText { get; set; } = string.Empty;

    public string ImagePath { get; set; } = string.Empty;
}
