using System.Globalization;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A monster squad as the target of an attack, as the player saw it when its panel opened the march window; the
/// window's title is <paramref name="titleKey"/> with the monster's level.
/// </summary>
public sealed class MonsterMarchTarget(MonsterSquad monster, string titleKey = MonsterMarchTarget.TitleKey) : IHeroSqaudBuilder
{
    public const string TitleKey = "$str_ui_monster_level_format";
    public const string ThumbnailPath = "monster/thumbnail/dev_monster";

    private readonly long _instanceId = monster.Record.InstanceId;
    private readonly Hex _hex = monster.Record.Hex;

    public MonsterSquad Monster => monster;

    /// <summary>The monster's id when the panel opened.</summary>
    public long BeforeTargetInstanceId => _instanceId;

    /// <summary>The monster's tile when the panel opened.</summary>
    public Hex BeforeHex => _hex;

    public bool EnsureTargetHex(Hex hex) => monster.Alive && monster.Record.Hex == hex;

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
    {
        var row = DataManager.Required.DataCaches.MonsterSquad.Find(monster.Record.DataKey);
        return new HeroSqaudBuilderDisplayInfo
        {
            ActionPointCost = row?.ActionPointCost ?? 0,
            DescritionType = ValueDescriptionType.Battle,
            Hex = _hex,
            iBuilder = this,
            IsBattle = true,
            IsPvE = true,
            PresentValue = row?.DisplayPower ?? 0,
            ThumbNailPath = ThumbnailPath,
            Title = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(titleKey), row?.DisplayLevel ?? 0),
            TroopSettingType = TroopSettingType.Power,
            UsedEstimation = true,
        };
    }

    public void PlayAttackCommand()
    {
        if (My.User is { } me && me.HeroSquadBuilderCenter.EnsureStartAndMessage())
        {
            CommandSystem.Required.ForcedPlay<MonsterAttack>(monster, me, _instanceId, _hex);
        }
    }
}
