/*
 * Moves the player from Step2 to Step3 through the base answer.
 */
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

internal sealed class UserInitializeStep2Answer() : InitializeStepAnswer<UserInitializeStep2>(UserInitializeStepType.Step2, UserInitializeStepType.Step3);
