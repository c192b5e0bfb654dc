using Varnis.Client.BuddyInterfaces;

namespace Varnis.Client.UI;

/// <summary>The name tag over a monster squad: its level and its name.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldMonsterName : MapSiteTag
{
    protected override (string Level, string Name)? Describe() =>
        Buddy is IBuddyMonsterSquad { Valid: true, Value: { } squad } ? (LevelText(squad.Level), squad.DisplayName) : null;
}
