namespace Varnis.Client.UI;

/// <summary>The dot of one allied castle on the mini-map.</summary>
public sealed class MinimapCastle : SubUiBehaviour
{
    public Castle? Castle { get; set; }
}
