namespace Varnis.Client;

/// <summary>One point of an HP timeline: from <see cref="Time"/> seconds after the bar's start the life fraction is <see cref="HpRate"/>.</summary>
public sealed record HpUiData(float Time, float HpRate);
