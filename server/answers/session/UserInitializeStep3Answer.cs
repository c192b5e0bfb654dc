/*
 * Moves the player from Step3 to StepEnd, the last of the moves.
 */
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

internal sealed class UserInitializeStep3Answer() : InitializeStepAnswer<UserInitializeStep3>(UserInitializeStepType.Step3, UserInitializeStepType.StepEnd);
