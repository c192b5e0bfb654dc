/*
 * Feeds the base row from whichever squad is set, read anew at each ask, so a swapped squad shows
 * without copying.
 */
using System.Numerics;
using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>A world information row of a monster squad.</summary>
public sealed class WorldMonsterInfoItem : WorldInfoItem
{
    public MonsterSquad? MonsterSquad { get; set; }

    public override object? Target => MonsterSquad;

    public override Hex? Hex => MonsterSquad?.Hex;

    protected override int Level => MonsterSquad?.Level ?? 0;

    protected override string ShownName => MonsterSquad?.DisplayName ?? string.Empty;

    /// <summary>
    /// Without a squad the whole chain is skipped and gives zero; only a null Hex tells this from a
    /// real origin.
    /// </summary>
    protected override Vector3 Position => MonsterSquad?.Hex.World3D.ToEngineForm() ?? Vector3.Zero;

    protected override void Listen() => Listener.MonsterSquadListening = true;
}
