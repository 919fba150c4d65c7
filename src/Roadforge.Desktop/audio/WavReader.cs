using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>A baked clip's file: 16-bit mono samples behind the shortest of headers.</summary>
sealed class WavReader : IDisposable
{
    const int HeaderBytes = 44;
    const int SampleRateAt = 24;

    readonly FileStream file;

    /// <exception cref="ContentException">The file is missing or malformed.</exception>
    public WavReader(string path)
    {
        try
        {
            file = File.OpenRead(path);
            Span<byte> header = stackalloc byte[HeaderBytes];
            file.ReadExactly(header);
            SampleRate = BitConverter.ToInt32(header[SampleRateAt..]);
            if (!header.StartsWith("RIFF"u8) || SampleRate is < 8000 or > 48000 || SampleBytes == 0 || SampleBytes % 2 != 0)
                throw new InvalidDataException("It is not a WAV file.");
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            file?.Dispose();
            throw new ContentException($"The clip {path} cannot be read: {failure.Message}", failure);
        }
    }

    public int SampleRate { get; }

    public int SampleBytes => (int)file.Length - HeaderBytes;

    /// <summary>Fills the buffer, or as much of it as there are samples left; returns the bytes read.</summary>
    public int Read(Span<byte> samples) => file.ReadAtLeast(samples, samples.Length, throwOnEndOfStream: false);

    public void Rewind() => file.Position = HeaderBytes;

    public void Dispose() => file.Dispose();
}
