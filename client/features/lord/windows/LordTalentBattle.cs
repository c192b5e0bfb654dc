using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The talent tree of the battle category.</summary>
[UiLayer(UiLayers.Window)]
public sealed class LordTalentBattle : LordTalentTree
{
    protected override CategoryType Category => CategoryType.Battle;
}
