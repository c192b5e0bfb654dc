using System.Numerics;
using Engine.Objects;
using Engine.Timing;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Raises the castle's shield with a shield item. Once the world has accepted it the item's use is told, and the
/// command ends with OK at the next record publishing, which carries the shield: resources the equipped title grants
/// for a shield fly from the used slot to their displays. A refusal or a retry ends it cancelled, silently.
/// </summary>
/// <remarks>Argument 0: the shield item; argument 1: the scene object the use started from.</remarks>
public sealed class CmdCastleShieldUse : Command, IBuddy
{
    /// <summary>How long an accepted use waits for a publishing that carries its shield before it ends anyway.</summary>
    public const float PublishingWaitSeconds = 2f;

    private bool _accepted;
    private bool _published;
    private float _waited;

    public Stackable? Item => Arguments is [Stackable item, ..] ? item : null;

    public SceneObject? Origin => Arguments is [_, SceneObject origin, ..] ? origin : null;

    public bool Valid => !IsDestroyed && !SceneObject.IsDestroyed;

    public Vector3 BuddyPosition => SceneObject.Position;

    protected override void OnStart()
    {
        if (Item is not { } item)
        {
            Logger.WriteExceptionLine("NO SHIELD ITEM.");
            Cancel();
            return;
        }

        if (!SendAndWait(new Packets.CastleShield { StackableInstanceId = item.Record.InstanceId }, Accepted, Cancel, _ => Cancel()))
        {
            Cancel();
            return;
        }

        if (GameManager.Required.Managers is { } managers)
        {
            Listen<Action<IReadOnlyList<Castle>>>(h => managers.CastleManager.OnUpsert += h, h => managers.CastleManager.OnUpsert -= h, _ => _published |= _accepted);
            Listen<Action<IReadOnlyList<Reward>>>(h => managers.RewardManager.OnUpsert += h, h => managers.RewardManager.OnUpsert -= h, RewardsPublished);
        }
    }

    // The castle publishes before the rewards in a pass: the end waits for the next frame, once the pass is over. An
    // accepted reply without the castle's record would otherwise keep the command running and other commands waiting.
    protected override void Update()
    {
        if (_accepted)
        {
            _waited += EngineTime.DeltaTime;
        }

        if (Alive && (_published || _waited > PublishingWaitSeconds))
        {
            Ok();
        }
    }

    private void Accepted()
    {
        _accepted = true;
        if (Item is { } item)
        {
            ItemUseNotice.Show(item.Title, 1);
        }
    }

    private void RewardsPublished(IReadOnlyList<Reward> rewards)
    {
        if (!_accepted)
        {
            return;
        }

        _published = true;
        if (My.User?.TitleCenter.EquippedUserTitlePassiveData is not { PassiveType: UserTitlePassiveType.ResourceByCastleShield } passive)
        {
            return;
        }

        foreach (var reward in rewards.Where(static r => r.Record.Reason == RewardReasonType.UserTitle))
        {
            foreach (var result in reward.Record.Results ?? [])
            {
                var (icon, material, target) = ShieldRewardFlight.Of(result, passive);
                UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(icon, Origin, material, null, ParticleMarkerContainer.FindByType(target));

                // Each flight has an anchor of its own, so that several granted resources all fly.
                UiSystem.Required.Open<RewardParticleIcon>(new object());
            }
        }
    }
}
