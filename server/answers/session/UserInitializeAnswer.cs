/*
 * Moves the player from Step1 to Step2 through the base answer.
 */
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

internal sealed class UserInitializeAnswer() : InitializeStepAnswer<UserInitialize>(UserInitializeStepType.Step1, UserInitializeStepType.Step2);
