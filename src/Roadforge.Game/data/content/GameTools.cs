/*
 * Passes paths on to Resources, and for a table also hands the text that was read to TableFile,
 * which makes the typed object.
 */
namespace Roadforge.Game;

/// <summary>Resources by path.</summary>
public static class GameTools
{
    public static T readJson<T>(string path) where T : class => TableFile.Take<T>(path, readTxt(path));

    public static string readTxt(string path) => Resources.Text(path);

    public static Template getObj(string path) => Resources.Template(path);

    public static Sprite? LoadSprite(string path) => Resources.FindSprite(path);
}
