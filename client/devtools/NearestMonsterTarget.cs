using System.Globalization;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A developer march target until the map's monster windows exist: the living monster squad nearest to the local
/// player's castle. Its attack is the monster attack with the composition of the march window.
/// </summary>
public sealed class NearestMonsterTarget(MonsterSquad monster) : IHeroSqaudBuilder
{
    public const string TitleKey = "$str_ui_dev_march_monster";
    public const string ThumbnailPath = "monster/thumbnail/dev_monster";

    public MonsterSquad Monster => monster;

    /// <summary>The living monster nearest to the castle, or none.</summary>
    public static NearestMonsterTarget? Find()
    {
        if (My.User?.CastleCenter.Active is not { } castle || GameManager.Instance?.Managers.MonsterSquadManager is not { } monsters)
        {
            return null;
        }

        var home = castle.Record.Hex;
        return monsters.All.Where(static squad => squad.Alive).MinBy(squad => Hex.GetLineDistance(home, squad.Record.Hex)) is { } nearest
            ? new NearestMonsterTarget(nearest)
            : null;
    }

    public bool EnsureTargetHex(Hex hex) => monster.Alive && monster.Record.Hex == hex;

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
    {
        var row = DataManager.Instance?.DataCaches.MonsterSquad.Find(monster.Record.DataKey);
        return new HeroSqaudBuilderDisplayInfo
        {
            ActionPointCost = row?.ActionPointCost ?? 0,
            DescritionType = ValueDescriptionType.Battle,
            Hex = monster.Record.Hex,
            iBuilder = this,
            IsBattle = true,
            IsPvE = true,
            PresentValue = row?.DisplayPower ?? 0,
            ThumbNailPath = ThumbnailPath,
            Title = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(TitleKey), row?.DisplayLevel ?? 0),
            TroopSettingType = TroopSettingType.Power,
            UsedEstimation = true,
        };
    }

    public void PlayAttackCommand()
    {
        if (My.User?.HeroSquadBuilderCenter is not { } builder || !builder.EnsureStartAndMessage())
        {
            return;
        }

        CommandSystem.Instance?.ForcedPlay<MonsterAttack>(monster, My.User, monster.Record.InstanceId, monster.Record.Hex);
    }
}
