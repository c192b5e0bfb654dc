using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The talent tree of the balanced category.</summary>
[UiLayer(UiLayers.Window)]
public sealed class LordTalentBalanced : LordTalentTree
{
    protected override CategoryType Category => CategoryType.Balanced;
}
