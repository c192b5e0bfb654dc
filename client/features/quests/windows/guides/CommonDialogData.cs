namespace Varnis.Client;

/// <summary>One page of a character dialog as the dialog window shows it.</summary>
public sealed class CommonDialogData
{
    /// <summary>The side the speaker stands on: "Left" or "Right".</summary>
    public string? DirectionType { get; init; }

    public string? IllustPath { get; init; }

    /// <summary>Locale key of the speaker's name.</summary>
    public string? Name { get; init; }

    /// <summary>Locale key of the line.</summary>
    public string? Text { get; init; }

    /// <summary>Called when the player ends the page.</summary>
    public Action? OnFinish { get; init; }
}
