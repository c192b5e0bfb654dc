using Varnis.Client.BuddyInterfaces;

namespace Varnis.Client.UI;

/// <summary>The name tag of a stronghold: its level and its name.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldStrongholdName : MapSiteTag
{
    protected override (string Level, string Name)? Describe() =>
        Buddy is IBuddyStronghold { Valid: true, Value: { } stronghold } ? (LevelText(stronghold.Level), stronghold.DisplayName) : null;
}
