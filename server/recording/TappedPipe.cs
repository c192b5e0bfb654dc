/*
 * Pairs a substitute reader with the connection's own writer as one transport.
 */
using System.IO.Pipelines;

namespace Varnis.StandInServer;

internal sealed record TappedPipe(PipeReader Input, PipeWriter Output) : IDuplexPipe;
