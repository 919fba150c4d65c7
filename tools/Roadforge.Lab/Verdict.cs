using System.Text.Json;

namespace Roadforge.Lab;

/// <summary>How every command ends.</summary>
static class Verdict
{
    /// <summary>Prints the figures as one line of JSON and returns the exit code.</summary>
    public static int Print(object figures, bool isSound)
    {
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return isSound ? 0 : 1;
    }
}
