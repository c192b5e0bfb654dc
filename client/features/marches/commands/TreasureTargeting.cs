/*
 * Fills in the site-specific steps of the glide run by the base class, keeping its default
 * Selectable check.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Glides the map camera to a resource site and selects it.</summary>
/// <remarks>Argument 0: the site.</remarks>
public sealed class TreasureTargeting : MapTargetGlide<Treasure>
{
    protected override Treasure? Target => Arguments is [Treasure site, ..] ? site : null;

    protected override Hex TileOf(Treasure target) => target.Hex;

    /// <summary>
    /// Adapts the event's two arguments to the plain handler; the caller must run the returned
    /// action to unsubscribe, or the site keeps the handler referenced.
    /// </summary>
    protected override Action OnDeselected(Treasure target, Action handler)
    {
        void Heard(Treasure site, HeroSquad? march) => handler();
        target.OnDeselected += Heard;
        return () => target.OnDeselected -= Heard;
    }

    protected override void Select(Treasure target) => KingdomObjectSelectionHelper.Select(target);

    protected override void Deselect(Treasure target) => KingdomObjectSelectionHelper.Deselect(target);
}
