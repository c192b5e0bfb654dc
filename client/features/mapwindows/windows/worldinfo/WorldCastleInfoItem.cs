using System.Numerics;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>A world information row of another player's castle, named after its owner.</summary>
public sealed class WorldCastleInfoItem : WorldInfoItem
{
    public Castle? Castle { get; set; }

    public override object? Target => Castle;

    public override Hex? Hex => Castle?.Hex;

    protected override int Level => Castle?.Record.Level ?? 0;

    // A player's name as typed: one that is also a text key would otherwise read as that key's text.
    protected override string ShownName => Castle?.UserCenter.Active?.Record.NickName ?? string.Empty;

    protected override Vector3 Position => Castle?.CenterPosition ?? Vector3.Zero;

    protected override void Listen() => Listener.CastleListening = true;
}
