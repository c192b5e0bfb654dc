/*
 * Looks up the owner's producer by user id on each read and keeps no copy.
 */
using Core;

namespace Varnis.Client;

/// <summary>The player's one resource producer.</summary>
public sealed class UserResourceProducerCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public ResourceProducer? Active => Managers.ResourceProducerManager.FindByUser(Owner.Record.InstanceId);
}
