namespace Varnis.Client.UI;

/// <summary>One chosen gem kind of the armory's dismantle window, with how many; its button takes it out of the choice.</summary>
public sealed class GemDismantleSelectedEntry : GemDismantleRow
{
    public const string RemoveButton = "sys_dismantle_remove_button";

    protected override void OnInitialize() => InitializeRow(RemoveButton);
}
