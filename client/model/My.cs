using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// The local player: its instance id (kept per engine instance) and shortcuts to what it owns, each looked up
/// afresh in the record managers; and how any player or map object stands to it (<see cref="GetTeamType(User?)"/>).
/// </summary>
public static class My
{
    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());
    private static readonly InstanceEvent<Action<long>> SetEvent = new();

    /// <summary>Raised with the id each time the local player's id is set.</summary>
    public static event Action<long>? OnSet
    {
        add => SetEvent.Add(value);
        remove => SetEvent.Remove(value);
    }

    /// <summary>The local player's id; 0 before the first sign-in, and the last player's after a reset.</summary>
    public static long UserInstanceId => Slot.Peek()?.UserInstanceId ?? 0;

    /// <summary>The local player, or none while the id is 0 or the player is not held (then it is reported missing).</summary>
    public static User? User => UserInstanceId == 0 ? null : Managers?.UserManager.FindByInstanceId(UserInstanceId);

    public static Kingdom? Kingdom => User?.KingdomCenter.Active;

    public static Alliance? Alliance => User is { Record.AllianceInstanceId: not 0 } user ? Managers?.AllianceManager.FindByInstanceId(user.Record.AllianceInstanceId) : null;

    /// <summary>The players of the alliance's members the client holds, the local player included; none outside one.</summary>
    public static IEnumerable<User> AllianceUsers => User is { Record.AllianceInstanceId: not 0 } user ? user.AllianceMemberCenter.AllUsers : [];

    public static Castle? Castle => User is { } user ? Managers?.CastleManager.FindByUser(user.Record.InstanceId) : null;

    public static IEnumerable<Outpost> OutPosts => User?.OutpostCenter.All ?? [];

    /// <summary>The sites the local player's marches are gathering at.</summary>
    public static IReadOnlyList<Treasure> Treasures => User?.TreasureCenter.All ?? [];

    /// <summary>The owned heroes, then the dummies of the hero units not owned.</summary>
    public static IEnumerable<Hero> Heroes => User?.HeroCenter.All ?? [];

    public static IEnumerable<HeroSquad> HeroSquads => User is { } user && Managers is { } managers ? managers.HeroSquadManager.FindAllByUser(user.Record.InstanceId) : [];

    /// <summary>The rallies of the player's alliance; none outside one.</summary>
    public static IEnumerable<Rally> AllianceRallys => User?.RallyCenter.AllianceAll ?? [];

    /// <summary>The rallies the player leads.</summary>
    public static IEnumerable<Rally> LeaderMeRallys => User?.RallyCenter.LeaderMeAll ?? [];

    public static Lord? Lord => User is { } user ? Managers?.LordManager.FindByUser(user.Record.InstanceId) : null;

    /// <summary>The lord skills the player owns, without the placeholders of the others.</summary>
    public static IEnumerable<LordSkill> OwnedLordSkills => User?.LordSkillCenter.Owned ?? [];

    public static IEnumerable<Mail> Mails => User is { } user && Managers is { } managers ? managers.MailManager.FindAllByUser(user.Record.InstanceId) : [];

    /// <summary>The player's most recently created mail, found again only after the mails changed.</summary>
    public static Mail? NewestMail => User is { } user && Managers is { } managers ? managers.MailManager.NewestOf(user.Record.InstanceId) : null;

    /// <summary>The mails' change count (see <see cref="MailManager.Changes"/>) with the player it was read for; -1 without a player.</summary>
    public static (long Changes, long User) MailsAt => User is { } user && Managers is { } managers ? (managers.MailManager.Changes, user.Record.InstanceId) : (-1, -1);

    public static IEnumerable<Point> Points => User?.PointCenter.All ?? [];

    public static IEnumerable<Stackable> Stackables => User?.StackableCenter.All ?? [];

    public static IEnumerable<PremiumStackable> PremiumStackables => User?.PremiumStackableCenter.All ?? [];

    public static Guardian? Guardian => User is { } user ? Managers?.GuardianManager.FindByUser(user.Record.InstanceId) : null;

    public static IEnumerable<LordGear> LordGears => User is { } user && Managers is { } managers ? managers.LordGearManager.FindAllByUser(user.Record.InstanceId) : [];

    public static UserSalary? UserSalary => User is { } user ? Managers?.UserSalaryManager.FindByUser(user.Record.InstanceId) : null;

    public static UserProfile? Profile => User?.Profile;

    public static TradingPost? TradingPost => User?.TradingPostCenter.Active;

    public static ResourceProducer? ResourceProducer => User?.ResourceProducerCenter.Active;

    /// <summary>The local player's gold, food, wood, iron and stone points.</summary>
    public static MyResources Resources { get; } = new();

    /// <summary>The local player's fixed city buildings; none without the player.</summary>
    public static UserBuildingCenter? Buildings => User?.BuildingCenter;

    /// <summary>The same buildings as super buildings.</summary>
    public static MySuperBuildings SuperBuildings { get; } = new();

    /// <summary>The local player's academy, blacksmith, hospital, pub, trade ship, trading post, trap and vault.</summary>
    public static MyBuildingsAs BuildingsAs { get; } = new();

    /// <summary>The login reward of the stored id; needs no held player.</summary>
    public static LoginReward? LoginReward => Managers?.LoginRewardManager.FindByUserInstanceId(UserInstanceId);

    private static Managers? Managers => GameManager.Required.Managers;

    /// <summary>The local player's troops.</summary>
    public static class Troops
    {
        public static IEnumerable<Troop> All => User?.TroopCenter.All ?? [];

        public static IEnumerable<Troop> Footman => User?.TroopCenter.Footman ?? [];

        public static IEnumerable<Troop> Ranger => User?.TroopCenter.Ranger ?? [];

        public static IEnumerable<Troop> Rider => User?.TroopCenter.Rider ?? [];

        public static IEnumerable<Troop> SiegeWeapon => User?.TroopCenter.SiegeWeapon ?? [];

        public static long FootmanQuantity => User?.TroopCenter.FootmanTotalCount ?? 0;

        public static long RangerQuantity => User?.TroopCenter.RangerTotalCount ?? 0;

        public static long RiderQuantity => User?.TroopCenter.RiderTotalCount ?? 0;

        public static long SiegeWeaponQuantity => User?.TroopCenter.SiegeWeaponTotalCount ?? 0;

        public static long TotalQuantity => User?.TroopCenter.TotalCount ?? 0;

        public static long InjuredQuantity => User?.TroopCenter.TotalInjuredCount ?? 0;

        public static long UseQuantity => User?.TroopCenter.UseCount ?? 0;
    }

    /// <summary>Stores the local player's id and announces it.</summary>
    public static void SetComplete(long uid)
    {
        Slot.Current.UserInstanceId = uid;
        SetEvent.Handlers?.Invoke(uid);
    }

    public static TeamType GetTeamType(User? user)
    {
        if (user is null)
        {
            return TeamType.None;
        }

        if (user.Record.InstanceId == UserInstanceId)
        {
            return TeamType.Me;
        }

        var alliance = user.Record.AllianceInstanceId;
        return alliance != 0 && User is { } me && me.Record.AllianceInstanceId == alliance ? TeamType.Ally : TeamType.Neutrality;
    }

    /// <summary>A castle's owner may not be held; two alliance ids that are both unknown count as equal.</summary>
    public static TeamType GetTeamType(Castle? castle)
    {
        if (castle is null)
        {
            return TeamType.None;
        }

        var me = User;
        var owner = Managers?.UserManager.FindByInstanceId(castle.Record.UserInstanceId);
        if (owner is not null && me is not null && owner.Record.InstanceId == me.Record.InstanceId)
        {
            return TeamType.Me;
        }

        if (me is { Record.AllianceInstanceId: 0 })
        {
            return TeamType.Neutrality;
        }

        return owner?.Record.AllianceInstanceId == me?.Record.AllianceInstanceId ? TeamType.Ally : TeamType.Neutrality;
    }

    public static TeamType GetTeamType(Outpost? outpost)
    {
        if (outpost is null)
        {
            return TeamType.None;
        }

        if (outpost.Record.UserInstanceId == UserInstanceId)
        {
            return TeamType.Me;
        }

        if (Managers?.UserManager.FindByInstanceId(outpost.Record.UserInstanceId) is { } owner && User is { } me)
        {
            var alliance = owner.Record.AllianceInstanceId;
            return alliance != 0 && alliance == me.Record.AllianceInstanceId ? TeamType.Ally : TeamType.Neutrality;
        }

        return TeamType.None;
    }

    /// <summary>
    /// A march of the local player is mine, one of its alliance an ally's; one that heads for a target the local
    /// player may not attack is an enemy's (when the march's target center can tell); anything else is neutral.
    /// </summary>
    public static TeamType GetTeamType(HeroSquad? heroSquad, Func<HeroSquad, User, bool>? targetIsFriendly = null)
    {
        if (heroSquad is null)
        {
            return TeamType.None;
        }

        if (heroSquad.Record.UserInstanceId == UserInstanceId)
        {
            return TeamType.Me;
        }

        var me = User;
        if (me is { Record.AllianceInstanceId: not 0 }
            && Managers?.UserManager.FindByInstanceId(heroSquad.Record.UserInstanceId) is { } owner
            && owner.Record.AllianceInstanceId == me.Record.AllianceInstanceId)
        {
            return TeamType.Ally;
        }

        return me is not null && targetIsFriendly?.Invoke(heroSquad, me) == true ? TeamType.Enemy : TeamType.Neutrality;
    }

    public static TeamType GetTeamType(AllianceBuilding? allianceBuilding)
    {
        if (allianceBuilding is null || User is not { } me || me.Record.AllianceInstanceId == 0)
        {
            return TeamType.Neutrality;
        }

        return allianceBuilding.Record.AllianceInstanceId == me.Record.AllianceInstanceId ? TeamType.Ally : TeamType.Neutrality;
    }

    private sealed class Holder
    {
        public long UserInstanceId { get; set; }
    }
}
