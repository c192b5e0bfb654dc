namespace Core;

/// <summary>
/// The pixels of one pass over a PNG picture: from column <c>X</c> of row <c>Y</c>, every <c>StepX</c>th pixel of every
/// <c>StepY</c>th row, <c>Width</c> by <c>Height</c> of them.
/// </summary>
internal readonly record struct PngPass(int X, int Y, int StepX, int StepY, int Width, int Height);
