using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The talent tree of the management category.</summary>
[UiLayer(UiLayers.Window)]
public sealed class LordTalentManagement : LordTalentTree
{
    protected override CategoryType Category => CategoryType.Management;
}
