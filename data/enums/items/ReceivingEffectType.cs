/*
 * Names the effects played on receiving something. Its resource members run alphabetically from
 * ResourceFood at 9, unlike ResourceType, so no fixed offset converts between them.
 */
namespace Varnis.Data;

public enum ReceivingEffectType
{
    AchievementReward = 0,
    Box = 1,
    Exp = 2,
    Gem = 3,
    Hero = 4,
    LordGear = 5,
    MailReward = 6,
    Power = 7,
    StarterPackage = 8,
    ResourceFood = 9,
    ResourceGold = 10,
    ResourceIron = 11,
    ResourceStone = 12,
    ResourceWood = 13,
    AllianceBoxStackable = 14,
    AllianceBoxPoint = 15,
    Troop = 16,
    SkillPoint = 17,
}
