using Roadforge.Desktop;

namespace Roadforge.Lab;

/// <summary>The baked content with some of its text files replaced.</summary>
public sealed class PatchedContent(IReadOnlyDictionary<string, string> files) : IContent
{
    static readonly Lazy<BakedContent> Baked = new(() => new());

    public string? FindText(string path) => files.GetValueOrDefault(path) ?? Baked.Value.FindText(path);

    public Sprite? FindSprite(string path) => Baked.Value.FindSprite(path);

    public AudioClip? FindClip(string path) => Baked.Value.FindClip(path);
}
