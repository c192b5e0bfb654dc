/*
 * Maps the stronghold set on the row to the values its base class asks for, caching none of them.
 */
using System.Numerics;
using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>A world information row of a stronghold.</summary>
public sealed class WorldStrongholdInfoItem : WorldInfoItem
{
    public Stronghold? Stronghold { get; set; }

    public override object? Target => Stronghold;

    public override Hex? Hex => Stronghold?.Hex;

    protected override int Level => Stronghold?.Level ?? 0;

    protected override string ShownName => Stronghold?.DisplayName ?? string.Empty;

    /// <summary>
    /// The null check covers the full chain, so an unset stronghold yields the zero vector instead
    /// of throwing.
    /// </summary>
    protected override Vector3 Position => Stronghold?.Hex.World3D.ToEngineForm() ?? Vector3.Zero;

    protected override void Listen() => Listener.StrongholdListening = true;
}
