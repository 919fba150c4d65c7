using System.Text.RegularExpressions;

namespace Roadforge.Tests;

/// <summary>The program's source, for the resources that code names only on some path that a test may never take.</summary>
static partial class GameSource
{
    static readonly string Root = FindRoot(new(AppContext.BaseDirectory));

    static readonly string Code = string.Join('\n', Files("src", "*.cs")
        .SelectMany(File.ReadLines).Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal)));

    /// <summary>The resource path of every drawing.</summary>
    public static IEnumerable<string> Sprites => Files("content/Sprites", "*.svg")
        .Select(file => Path.GetRelativePath(Path.Combine(Root, "content"), file)[..^".svg".Length].Replace('\\', '/'));

    /// <summary>The quoted texts that begin with a prefix, without those that are completed by a "+" or a "{value}".</summary>
    public static IEnumerable<string> WholeTexts(string prefix) =>
        Regex.Matches(Code, $@"""({prefix}[\w/]*\w)""(?! \+)").Select(match => match.Groups[1].Value).Distinct();

    /// <summary>The quoted words among the arguments of the calls of an operation, such as "Art.Icon".</summary>
    public static IEnumerable<string> WholeArguments(string operation) =>
        Regex.Matches(Code, Regex.Escape(operation) + @"\(((?:[^()]|\([^()]*\))*)\)")
            .SelectMany(call => WholeWord().Matches(call.Groups[1].Value)).Select(word => word.Groups[1].Value).Distinct();

    static string[] Files(string folder, string pattern) =>
        Directory.GetFiles(Path.Combine(Root, folder), pattern, SearchOption.AllDirectories);

    static string FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Roadforge.slnx")) ? folder.FullName : FindRoot(folder.Parent!);

    [GeneratedRegex(@"""(\w+)""(?! \+)")]
    private static partial Regex WholeWord();
}
