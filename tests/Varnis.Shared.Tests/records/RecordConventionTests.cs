/*
 * Uses reflection to hold the record types to the conventions that the packet codec and the server
 * depend on. Static initializers collect the types once, from a namespace scan and from a walk
 * over the properties of MailContent, and the theories then run once per type. Exceptions are kept
 * in tables keyed by type or by type and property, so a new record is checked without being
 * registered, and one that departs from a rule needs an entry.
 */
using System.Reflection;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.Tests.Records;

// The packet codec fills records property by property through their parameterless constructors, so every record
// must be a plain bag of read-write properties whose fresh values are the ones the server relies on.
public sealed class RecordConventionTests
{
    /// <summary>
    /// Must stay above Records, which reads it: static initializers run in textual order, and
    /// Records would otherwise find null here. Nested public types need their own test because
    /// IsPublic is false for them. Sorting by full name gives a stable order, which GetTypes does
    /// not promise.
    /// </summary>
    private static readonly Type[] ServerRecords = typeof(UserDataRecord).Assembly.GetTypes()
        .Where(type => type.IsPublic || type.IsNestedPublic)
        .Where(type => !type.IsEnum && type.Namespace == typeof(UserDataRecord).Namespace)
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .ToArray();

    // The server records, and the mail report blocks with the shared types that they carry.
    private static readonly Type[] Records = ServerRecords
        .Concat(Reachable(typeof(MailContent)).Where(type => type.Namespace == typeof(MailContent).Namespace))
        .Distinct()
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .ToArray();

    // Records that the server identifies by their owner or by other fields.
    private static readonly HashSet<Type> WithoutInstanceId =
    [
        typeof(AllianceBoxPointDataRecord), typeof(AllianceDataForMail), typeof(AllianceDataRecord),
        typeof(AllianceRankDataRecord), typeof(AttackStrongholdResult), typeof(BattlePowerRecord),
        typeof(BookmarkPageRecord), typeof(CombatSquadDataRecord.CombatSchedule), typeof(DivisionHero),
        typeof(DivisionTroop), typeof(GainRewardForMail), typeof(GuardianDataForMail), typeof(HeroDataForMail),
        typeof(HeroSquadTroop), typeof(LoginInfoDataRecord), typeof(LordGearAbilityDataRecord),
        typeof(LordGearDataForMail), typeof(MonsterSquadForMail), typeof(NextLevelStock), typeof(OptionDataForMail),
        typeof(PowerDataRecord), typeof(PresetEntryPageRecord), typeof(RallyHeroDataForMail), typeof(RankDataRecord),
        typeof(ResourceDataForMail), typeof(RewardResult), typeof(StrongholdForMail), typeof(SupplyUserForMail),
        typeof(TodayTimerHelpHonorPointDataRecord), typeof(TreasureDataForMail), typeof(UserDataForMail),
        typeof(UserLiveDataRecord), typeof(UserMailInformationDataRecord), typeof(UserRegionDataRecord),
    ];

    /// <summary>
    /// Keyed by type and property together, so the -1 start of one InstanceId excuses no other
    /// record from starting at 0.
    /// </summary>
    private static readonly Dictionary<(Type, string), object> NonDefaultStart = new()
    {
        [(typeof(HeroSquadDataRecord), nameof(HeroSquadDataRecord.InstanceId))] = -1L,
        [(typeof(ResourceDataForMail), nameof(ResourceDataForMail.Type))] = ResourceType.None,
    };

    /// <summary>
    /// Array properties that start empty instead of null. An array property missing from this set
    /// is expected to be null, like other reference types.
    /// </summary>
    private static readonly HashSet<(Type, string)> StartsAsEmptyArray =
    [
        (typeof(AllianceShopStockDataRecord), nameof(AllianceShopStockDataRecord.NextLevelStocks)),
        (typeof(BookmarkPageRecord), nameof(BookmarkPageRecord.Rows)),
        (typeof(DivisionDataRecord), nameof(DivisionDataRecord.Heroes)),
        (typeof(DivisionDataRecord), nameof(DivisionDataRecord.LoadedResourceContexts)),
        (typeof(DivisionDataRecord), nameof(DivisionDataRecord.Traps)),
        (typeof(DivisionDataRecord), nameof(DivisionDataRecord.Troops)),
        (typeof(HeroDataForMail), nameof(HeroDataForMail.OptionDatas)),
        (typeof(HospitalDataRecord), nameof(HospitalDataRecord.Records)),
        (typeof(LordGearPresetDataRecord), nameof(LordGearPresetDataRecord.LordGearInstanceIds)),
        (typeof(PresetDataRecord), nameof(PresetDataRecord.HeroeDataKeys)),
        (typeof(PresetDataRecord), nameof(PresetDataRecord.Troops)),
        (typeof(StrongholdDataRecord), nameof(StrongholdDataRecord.AliveGuardDataKeys)),
        (typeof(TreasureDataForMail), nameof(TreasureDataForMail.ResourceData)),
    ];

    /// <summary>
    /// Matched on the whole, case-sensitive property name: InstanceId must be a long, while a
    /// longer name that merely ends in InstanceId is not looked up.
    /// </summary>
    private static readonly Dictionary<string, Type> SharedFieldTypes = new()
    {
        ["InstanceId"] = typeof(long),
        ["UserInstanceId"] = typeof(long),
        ["KingdomInstanceId"] = typeof(long),
        ["DataKey"] = typeof(long),
        ["Key"] = typeof(long),
        ["Deleted"] = typeof(bool),
    };

    // Value types whose equality is part of their contract.
    private static readonly HashSet<string> EqualityMembers = ["Equals", "GetHashCode", "op_Equality", "op_Inequality"];

    public static TheoryData<Type> RecordTypes => new(Records);

    public static TheoryData<Type> ServerRecordTypes => new(ServerRecords);

    /// <summary>
    /// Guards the reflection filters themselves, since a type they lost would simply go unchecked
    /// by the theories. The samples cover a top-level record, a nested one, the root of the mail
    /// walk and a block reached from it, and a nested type that must stay out.
    /// </summary>
    [Fact]
    public void The_record_set_is_found()
    {
        Assert.Contains(typeof(UserDataRecord), Records);
        Assert.Contains(typeof(CombatSquadDataRecord.CombatSchedule), Records);
        Assert.Contains(typeof(MailContent), Records);
        Assert.Contains(typeof(MailOverview), Records);
        Assert.DoesNotContain(typeof(RankDataRecord.OrderByType), Records);
    }

    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void A_record_is_a_plain_bag_of_read_write_properties(Type type)
    {
        // A struct can be created without declaring a constructor, and GetConstructor returns null
        // for it, so value types are let through first.
        Assert.True(type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null, $"{type.Name} has no parameterless constructor");
        Assert.Empty(type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static));

        foreach (var property in Properties(type))
        {
            Assert.True(property.GetMethod?.IsPublic == true && property.SetMethod?.IsPublic == true, $"{type.Name}.{property.Name} is not read-write");
        }

        // Property accessors are special names and drop out here; operators are special names too,
        // so the op_ test brings them back. DeclaredOnly leaves out what is inherited from object,
        // but an override such as ToString would be reported.
        var operations = type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(method => !method.IsSpecialName || method.Name.StartsWith("op_", StringComparison.Ordinal))
            .Select(method => method.Name)
            .Where(name => !(type == typeof(NextLevelStock) && EqualityMembers.Contains(name)));
        Assert.Empty(operations);
    }

    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void A_new_record_holds_the_default_of_each_type_unless_it_states_another_start(Type type)
    {
        // Held as object so that a struct stays in one box, which reflection can read like a class
        // instance.
        var record = Activator.CreateInstance(type)!;

        foreach (var property in Properties(type))
        {
            // The exception tables are asked first, and only a property in neither is held to the
            // default of its type.
            var value = property.GetValue(record);
            if (StartsAsEmptyArray.Contains((type, property.Name)))
            {
                Assert.Empty(Assert.IsAssignableFrom<Array>(value));
            }
            else if (NonDefaultStart.TryGetValue((type, property.Name), out var start))
            {
                Assert.Equal(start, value);
            }
            else
            {
                // For a nullable value type CreateInstance returns null, and an empty nullable
                // also reads back as null, so int? and similar types pass without a special case.
                var expected = property.PropertyType.IsValueType ? Activator.CreateInstance(property.PropertyType) : null;
                Assert.True(Equals(expected, value), $"{type.Name}.{property.Name} starts as {value ?? "null"}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ServerRecordTypes))]
    public void Every_record_but_the_listed_ones_is_identified_by_a_64_bit_instance_id(Type type)
    {
        var instanceId = type.GetProperty("InstanceId");

        // The list binds both ways: a listed type that gains an InstanceId fails as surely as an
        // unlisted one that lacks it. In the other branch a missing property yields null, which
        // differs from long.
        if (WithoutInstanceId.Contains(type))
        {
            Assert.Null(instanceId);
        }
        else
        {
            Assert.Equal(typeof(long), instanceId?.PropertyType);
        }
    }

    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void Shared_field_names_keep_their_types(Type type)
    {
        foreach (var property in Properties(type))
        {
            if (SharedFieldTypes.TryGetValue(property.Name, out var expected))
            {
                Assert.True(expected == property.PropertyType, $"{type.Name}.{property.Name} is {property.PropertyType.Name}");
            }
        }
    }

    // Names as the server spells them: a well-meant spelling fix would leave these fields unfilled on the wire.
    [Theory]
    [InlineData(typeof(AllianceTimerHelpDataRecord), "AlliacneInstanceId")]
    [InlineData(typeof(KingdomMegaphoneDataRecord), "CreaetTime")]
    [InlineData(typeof(PresetDataRecord), "HeroeDataKeys")]
    [InlineData(typeof(UserRegionDataRecord), "TraslationLanguageCode")]
    [InlineData(typeof(MailContent), "DeployingInfomations")]
    [InlineData(typeof(MailScoutSingleProfile), "HeroInfomationFill")]
    [InlineData(typeof(MailScoutSingleProfile), "GuardianInfomationFill")]
    [InlineData(typeof(MailPurchaseReceipt), "PrevilageArea")]
    [InlineData(typeof(MailPurchaseReceipt), "PrevilagePeriodEndTime")]
    public void Server_spellings_are_kept(Type type, string name)
    {
        Assert.NotNull(type.GetProperty(name));
    }

    [Fact]
    public void A_fresh_mail_content_has_all_thirty_blocks_absent()
    {
        var blocks = Properties(typeof(MailContent)).ToArray();

        // The exact count makes adding or removing a block a deliberate change here as well.
        Assert.Equal(30, blocks.Length);
        Assert.All(blocks, block => Assert.Null(block.GetValue(new MailContent())));
        Assert.All(blocks, block => Assert.StartsWith("Mail", block.PropertyType.Name, StringComparison.Ordinal));
    }

    private static IEnumerable<PropertyInfo> Properties(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// Collects the root and the types reachable through its public properties, using a stack
    /// instead of recursion. Types from other namespaces of the same assembly are walked and
    /// returned too; Records filters them afterwards.
    /// </summary>
    private static IEnumerable<Type> Reachable(Type root)
    {
        var found = new HashSet<Type>();
        var pending = new Stack<Type>([root]);
        while (pending.TryPop(out var type))
        {
            // Add returns false for a type already seen, which ends the walk when types refer to
            // each other. The assembly test stops at framework types such as string or long, and
            // so also at a nullable or generic collection, whose type argument is not followed.
            if (type.Assembly != root.Assembly || type.IsEnum || !found.Add(type))
            {
                continue;
            }

            foreach (var property in Properties(type))
            {
                // An array is replaced by its element type, so a property of type X[] leads to X.
                pending.Push(property.PropertyType.IsArray ? property.PropertyType.GetElementType()! : property.PropertyType);
            }
        }

        return found;
    }
}
