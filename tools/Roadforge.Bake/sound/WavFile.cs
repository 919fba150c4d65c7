/*
 * Writes a signal as a WAV file and tells a clip's length from its file size alone. Both rely on
 * the same fixed header, so a change to the layout must reach both.
 */
namespace Roadforge.Bake;

/// <summary>16-bit mono PCM behind the plain 44-byte header.</summary>
static class WavFile
{
    const int HeaderSize = 44, FormatSize = 16;
    const short Pcm = 1, Channels = 1, SampleSize = sizeof(short);

    public static byte[] Encode(Signal signal)
    {
        var file = new byte[HeaderSize + signal.Length * SampleSize];
        using var writer = new BinaryWriter(new MemoryStream(file));
        // The u8 literals go out as raw bytes; a string would get a length prefix.
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own tag and size field, 8 bytes.
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Signal.Rate);
        writer.Write(Signal.Rate * SampleSize);
        writer.Write(SampleSize);
        writer.Write((short)(SampleSize * 8));
        writer.Write("data"u8);
        writer.Write(file.Length - HeaderSize);
        // Samples must lie within -1 to 1 to fit 16 bits.
        foreach (var sample in signal.Samples)
            writer.Write((short)MathF.Round(sample * short.MaxValue));
        return file;
    }

    public static double Seconds(string file) => (double)(new FileInfo(file).Length - HeaderSize) / (SampleSize * Signal.Rate);
}
