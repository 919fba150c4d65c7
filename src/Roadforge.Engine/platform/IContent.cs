namespace Roadforge.Engine;

/// <summary>The game's resources, by paths without an extension, such as "Config/Levels". Null means there is none.</summary>
public interface IContent
{
    string? FindText(string path);

    Sprite? FindSprite(string path);

    AudioClip? FindClip(string path);
}

/// <summary>A resource is missing or malformed. The message names the file and the place.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
