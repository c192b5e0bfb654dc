namespace Varnis.Client;

/// <summary>
/// An alliance's name and code as the windows write them; the coloured forms keep the brackets outside the colour and,
/// being rich text, carry the player-chosen code and name escaped.
/// </summary>
public sealed class AllianceName(Alliance owner)
{
    public string? Code => owner.Record.Code;

    public string? Name => owner.Record.Name;

    public string Tag => "[" + Code + "]";

    public string ColorfulCode => ColorTable.GetColorfulString("alliance_code", UiRichText.Escape(Code));

    public string ColorfulTag => "[" + ColorfulCode + "]";

    public string NameWithTag => Tag + " " + Name;

    public string NameWithColorfulTag => ColorfulTag + " " + UiRichText.Escape(Name);
}
