namespace Roadforge.Bake;

/// <summary>
/// A value that is either constant (<c>800</c>) or glides (<c>800>200/0.1</c>): quickly at first, and nineteen twentieths of
/// the way after the seconds given.
/// </summary>
readonly record struct Sweep(float From, float To, float Seconds)
{
    public static Sweep? Read(Statement statement, string option, float min, float max)
    {
        return statement.Option(option)?.Split('>', '/') switch
        {
            null => null,
            [var constant] => new Sweep(Value(constant), Value(constant), 1),
            [var from, var to, var seconds] => new Sweep(Value(from), Value(to), statement.Number(seconds, 0.001f, 100)),
            _ => throw statement.Fault($"{option} must be VALUE or FROM>TO/SECONDS"),
        };

        float Value(string text) => Pitch.Note(text) is { } note ? Pitch.Hertz(note) : statement.Number(text, min, max);
    }

    public float At(float time) => From == To ? To : To + (From - To) * MathF.Exp(-3 * time / Seconds);
}
