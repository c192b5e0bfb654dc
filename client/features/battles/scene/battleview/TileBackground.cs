using System.Numerics;
using Engine.Objects;

namespace Varnis.Client.BattleView;

/// <summary>The identity and position of one background tile of a staged view.</summary>
public sealed class TileBackground : Behaviour
{
    public int Index { get; set; }

    public int Key { get; set; }

    public Vector3 Position { get; private set; }

    public void SetPosition(Vector3 position) => Position = position;
}
