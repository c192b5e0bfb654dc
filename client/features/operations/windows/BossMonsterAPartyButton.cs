using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The button over a world boss while the local player is in no party: it opens the march window, and confirming the
/// march asks the server for a place in the boss's party. It goes away as soon as the player is in a party.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class BossMonsterAPartyButton : KingdomUiBehaviour, IHeroSqaudBuilder
{
    public const string ThumbnailPath = "mob/thumbnail/thumbnail_spider_boss_01";

    private BossMonsterA? Boss => ParameterCenter.BuddyBossMonsterA;

    public bool EnsureTargetHex(Hex hex) => Boss is { } boss && boss.Hex == hex;

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo() => new()
    {
        iBuilder = this,
        Title = LocaleStringSystem.Text(Boss?.Data?.DisplayName ?? string.Empty),
        IsBattle = true,
        IsPvE = true,
        Hex = Boss?.Hex ?? default,
        ThumbNailPath = ThumbnailPath,
    };

    public void PlayAttackCommand()
    {
        if (Boss is { } boss)
        {
            CommandSystem.Required.ForcedPlay<BossMonsterAPartyParticipate>(boss);
        }
    }

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        ParameterCenter.BuddyBossMonsterARequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.PartyListening = true;
        Listener.PartyMemberListening = true;
        OnActivated += static () => !InParty;
        OnOk += () =>
        {
            CommandSystem.Required.ForcedPlay<HeroSquadBuilderPopupOpener>(this);
            return false;
        };
        OnUpdate += () =>
        {
            if (InParty)
            {
                Shutdown();
            }
        };
    }

    private static bool InParty => My.User?.PartyCenter.Active is not null;
}
