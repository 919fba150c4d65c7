namespace Roadforge.Engine;

/// <summary>
/// Writes a number as a text shows it, such as "1.23K" or "02:05", into room that the text keeps, so that a number
/// that changes every frame builds no string.
/// </summary>
/// <returns>False if the room is too small; the text then makes more and asks again.</returns>
public delegate bool NumberForm(double number, Span<char> into, out int written);
