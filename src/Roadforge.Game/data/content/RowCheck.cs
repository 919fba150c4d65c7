/*
 * Checks the values of one table row and throws a ContentException at the first that fails, so
 * later fields of the row go untested. Field names in the messages come from the caller's own
 * argument text, captured by the compiler.
 */
using System.Runtime.CompilerServices;

namespace Roadforge.Game;

/// <summary>Tests the fields of one table row. A failure names the file, the row and the field.</summary>
readonly record struct RowCheck(IContent Content, string Path, string Array, int Index)
{
    public void That(bool holds, string fault)
    {
        if (!holds)
            throw Fault(fault);
    }

    /// <summary>Reads a text as the game later will, such as with <see cref="NumberTexts.Ints"/>.</summary>
    public T Read<T>(string text, Func<string, T> parse, [CallerArgumentExpression(nameof(text))] string field = "")
    {
        try
        {
            // Only the three kinds of exception named below count as bad content; another kind
            // passes through unchanged.
            return parse(text);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or ArgumentNullException)
        {
            throw Fault($"{NameOf(field)} holds \"{text}\", which cannot be read as its number or list.");
        }
    }

    /// <summary>
    /// Hands its own captured field on, since Read would otherwise capture the word "text" from
    /// this call.
    /// </summary>
    public void Number(string text, [CallerArgumentExpression(nameof(text))] string field = "") =>
        Read(text, NumberTexts.ToDouble, field);

    public void Reward(RewardType type)
    {
        if (!Enum.IsDefined(type))
            throw Fault($"{(int)type} is not a reward type.");
    }

    public void Rewards(RewardType[] types, string[] amounts, [CallerArgumentExpression(nameof(amounts))] string field = "")
    {
        // Must come before the loop, because Zip stops silently at the end of the shorter list.
        Parallel(types, amounts);
        foreach (var (type, amount) in types.Zip(amounts))
        {
            Reward(type);
            Number(amount, field);
        }
    }

    public void Parallel(Array first, Array second) =>
        That(first.Length == second.Length, "its parallel lists differ in length.");

    /// <summary>The empty path stands for no picture.</summary>
    public void Sprite(string path)
    {
        if (path.Length > 0 && Content.FindSprite(path) is null)
            throw Fault($"the sprite \"{path}\" is missing.");
    }

    /// <summary>
    /// Cuts through the first dot, so "row.times" becomes "times"; without a dot, IndexOf gives -1
    /// and the whole text stays.
    /// </summary>
    static string NameOf(string expression) => expression[(expression.IndexOf('.') + 1)..];

    /// <summary>
    /// The index counts from 0, so the third row of shops reads "shops[2]".
    /// </summary>
    ContentException Fault(string fault) => new($"{Path}.json, {Array}[{Index}]: {fault}");
}
