using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Another player's castle as the target of an attack, as the player saw it when its panel opened the march window.
/// The march command checks the snapshot (the castle's id, its owner's alliance and its tile when the panel opened)
/// against the map.
/// </summary>
public sealed class CastleMarchTarget(Castle castle, CastleSighting seen) : IHeroSqaudBuilder
{
    private readonly long _instanceId = seen.InstanceId;
    private readonly long _allianceInstanceId = seen.AllianceInstanceId;
    private readonly Hex _hex = seen.Hex;

    public bool EnsureTargetHex(Hex hex) => castle.Record.Hex == hex;

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
    {
        var owner = castle.UserCenter.Active;
        return new HeroSqaudBuilderDisplayInfo
        {
            ActionPointCost = 0,
            DescritionType = ValueDescriptionType.Battle,
            Hex = castle.Hex,
            iBuilder = this,
            IsBattle = true,
            PresentValue = owner?.LordPower ?? 0,
            ThumbNailPath = owner?.DefaultProfilePath,
            Title = owner?.Name.NickNameWithAllianceCode,
        };
    }

    public void PlayAttackCommand()
    {
        if (My.User is not { } me)
        {
            return;
        }

        var found = GameManager.Required.Managers.CastleManager.FindByHex(_hex);
        CommandSystem.Required.ForcedPlay<CastleAttack>(found, me, _instanceId, _allianceInstanceId, _hex);
    }
}
