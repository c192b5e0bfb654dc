/*
 * Presents a resource site to the base row, taking the name from its resource type and the level
 * from its data.
 */
using System.Numerics;
using EngineHelper;
using Varnis.Shared.Helper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>A world information row of a resource site, named after its resource.</summary>
public sealed class WorldTreasureInfoItem : WorldInfoItem
{
    public Treasure? Treasure { get; set; }

    public override object? Target => Treasure;

    public override Hex? Hex => Treasure?.Hex;

    /// <summary>
    /// Two gaps end in level 0: no site set, or a site whose Data is null.
    /// </summary>
    protected override int Level => Treasure?.Data?.Level ?? 0;

    /// <summary>
    /// The type's description key is looked up as localized text at each ask.
    /// </summary>
    protected override string ShownName => Treasure is { } site ? LocaleStringSystem.Text(EnumHelper.GetDescriptionKey(site.ResourceType)) : string.Empty;

    protected override Vector3 Position => Treasure?.Hex.World3D.ToEngineForm() ?? Vector3.Zero;

    protected override void Listen() => Listener.TreasureListening = true;
}
