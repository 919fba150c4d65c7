namespace Roadforge.Engine;

/// <summary>
/// Counts what the scene makes as it runs: nodes, components, routines, tweens, new texts and stored values, and the glyphs
/// and textures that the host makes for it. A frame that makes none of these is meant to allocate nothing, so that
/// collections come only as often as things are made.
/// </summary>
public static class Making
{
    [ThreadStatic]
    static long count;

    /// <summary>How many this thread has made so far.</summary>
    public static long Count => count;

    /// <summary>Counts one more; the host counts what it makes for the scene, such as glyphs and textures.</summary>
    public static void Note() => count++;

    /// <summary>Counts one more if the list needs more room for one more item.</summary>
    internal static void NoteRoom<T>(List<T> list)
    {
        if (list.Count == list.Capacity)
            count++;
    }
}
