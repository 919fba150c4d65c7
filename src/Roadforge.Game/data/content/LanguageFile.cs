namespace Roadforge.Game;

/// <summary>A language's texts: one "key=text" a line, with no empty line and no final line break.</summary>
public static class LanguageFile
{
    public static string PathOf(QZ_Config.Lang language) => $"Language/{language}";

    public static IEnumerable<(string Key, string Text)> Entries(string path, string file) =>
        file.Split('\n').Select((line, index) => line.Split('=', 2) is [var key, var text]
            ? (key, text)
            : throw new ContentException($"{path}.txt, line {index + 1}: there is no \"=\" between a key and its text."));
}
