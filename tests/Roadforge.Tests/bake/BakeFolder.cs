/*
 * Keeps sources and baked output side by side under one temporary root, which Dispose deletes with
 * everything in it, so read results before disposing.
 */
using System.Runtime.InteropServices;
using Roadforge.Bake;

namespace Roadforge.Tests;

/// <summary>A throw-away folder of sources, and what the bake makes of them.</summary>
sealed class BakeFolder : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("roadforge-bake-");

    /// <summary>
    /// The path is made absolute and normalised because tests compare it with the file named in a
    /// bake error.
    /// </summary>
    public string Source(string path) => Path.GetFullPath(Path.Combine(root.FullName, "sources", path));

    public string Baked(string path) => Path.Combine(root.FullName, "content", path);

    public void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(path))!);
        File.WriteAllText(Source(path), text);
    }

    /// <summary>
    /// Every run gets a new Bakery, so no instance carries knowledge from one run to the next.
    /// </summary>
    public BakeReport Bake() => new Bakery(Source("."), root.FullName).Run();

    public void Dispose() => root.Delete(recursive: true);

    public static string Tile(int width, int height, string colour = "#fff", string attributes = "") => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" {attributes}>
          <rect width="{width}" height="{height}" fill="{colour}"/>
        </svg>
        """;

    /// <summary>
    /// Skips a 44-byte header and reads the rest as 16-bit samples, scaled so that 32767 becomes 1.
    /// </summary>
    public static float[] Samples(string wavFile) =>
        [.. MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(wavFile).AsSpan(44)).ToArray().Select(value => value / 32767f)];
}
