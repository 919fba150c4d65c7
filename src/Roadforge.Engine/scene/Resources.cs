namespace Roadforge.Engine;

/// <summary>Resources by path. The Find operations return null for an unknown path; the others fail with its name.</summary>
public static class Resources
{
    static IContent Content => World.Current.Host.Content;

    public static Sprite? FindSprite(string path) => Content.FindSprite(path);

    public static Template? FindTemplate(string path) => World.Current.Templates.GetValueOrDefault(path);

    public static Sprite Sprite(string path) => FindSprite(path) ?? throw Missing("sprite", path);

    public static Template Template(string path) => FindTemplate(path) ?? throw Missing("template", path);

    public static AudioClip Clip(string path) => Content.FindClip(path) ?? throw Missing("clip", path);

    public static string Text(string path) => Content.FindText(path) ?? throw Missing("file", path);

    /// <summary>Gives a template a resource path; its nodes are named after the path's last step.</summary>
    /// <param name="recycles">See <see cref="Engine.Template"/>.</param>
    public static Template Register(string path, Action<Node> build, bool recycles = false) =>
        World.Current.Templates[path] = new(path[(path.LastIndexOf('/') + 1)..], build, recycles);

    static ContentException Missing(string kind, string path) => new($"The {kind} \"{path}\" is missing.");
}
