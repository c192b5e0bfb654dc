namespace Varnis.Data;

/// <summary>What the forge option tooltip shows; one shared instance is handed to the window.</summary>
public sealed class ForgeOptionTooltipInfo
{
    public string? forgeSetOptionTooltipName;
    public string? noOption;
    public string? option1;
    public string? option2;
    public string? option3;
    public string? option4;
    public string? option5;
    public string? option6;
    public bool optionEnable1;
    public bool optionEnable2;
    public bool optionEnable3;
    public bool optionEnable4;
    public bool optionEnable5;
    public bool optionEnable6;
}
