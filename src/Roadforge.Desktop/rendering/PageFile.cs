using System.IO.Compression;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>
/// An atlas page's file, open while the page is loaded, from which its levels are decoded as often as pictures need
/// parts of them. On Linux a level is inflated by the system's zlib straight from the file into its memory, which
/// allocates nothing, so that a sprite drawn finer for the first time does not make garbage in a steady frame.
/// </summary>
public sealed unsafe partial class PageFile : IDisposable
{
    /// <summary>Deflated data with neither header nor checksum, as the bake writes it.</summary>
    const int RawDeflate = -15;

    const int StreamEnd = 1;

    static readonly bool HasZlib = OperatingSystem.IsLinux();

    readonly SafeFileHandle file;
    readonly (long Start, int Bytes)[] levels;
    readonly byte[] packed = new byte[1 << 16];

    /// <exception cref="ContentException">It is missing or malformed.</exception>
    public PageFile(string path, int levelCount)
    {
        Path = path;
        try
        {
            file = File.OpenHandle(path);
            Span<int> header = stackalloc int[3];
            ReadFully(MemoryMarshal.AsBytes(header), 0);
            (Width, Height) = (header[0], header[1]);
            if (header[2] != levelCount || Width is <= 0 or > 4096 || Height is <= 0 or > 8192)
                throw new InvalidDataException("Its header makes no sense.");
            levels = new (long, int)[levelCount];
            var at = 3L * sizeof(int);
            Span<int> length = stackalloc int[1];
            for (var level = 0; level < levelCount; level++)
            {
                ReadFully(MemoryMarshal.AsBytes(length), at);
                levels[level] = (at + sizeof(int), length[0]);
                at += sizeof(int) + (long)length[0];
            }
            if (at != RandomAccess.GetLength(file))
                throw new InvalidDataException("Its length is wrong.");
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            file?.Dispose();
            throw new ContentException($"The atlas page {path} cannot be read: {failure.Message}", failure);
        }
    }

    public string Path { get; }

    /// <summary>Of the finest level, in texels.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Inflates as much of a level as fills <paramref name="target"/>.</summary>
    /// <exception cref="ContentException">The level is malformed or shorter.</exception>
    public void Decode(int level, Span<byte> target)
    {
        try
        {
            if (HasZlib)
            {
                fixed (byte* texels = target)
                    Inflate(levels[level], texels, target.Length);
            }
            else
            {
                using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
                stream.Position = levels[level].Start;
                using var texels = new DeflateStream(stream, CompressionMode.Decompress);
                texels.ReadExactly(target);
            }
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new ContentException($"The atlas page {Path} cannot be read: {failure.Message}", failure);
        }
    }

    public void Dispose() => file.Dispose();

    void Inflate((long Start, int Bytes) level, byte* target, long bytes)
    {
        var stream = default(ZStream);
        fixed (byte* version = "1.2.11\0"u8)
        {
            if (inflateInit2_(&stream, RawDeflate, version, sizeof(ZStream)) != 0)
                throw new InvalidDataException("Its texels cannot be inflated.");
        }
        try
        {
            var (at, left) = (level.Start, (long)level.Bytes);
            fixed (byte* input = packed)
            {
                while (bytes > 0)
                {
                    if (stream.AvailableIn == 0)
                    {
                        var read = left == 0 ? 0 : RandomAccess.Read(file, packed.AsSpan(0, (int)Math.Min(packed.Length, left)), at);
                        if (read <= 0)
                            throw new InvalidDataException("Its texels end too soon.");
                        (at, left) = (at + read, left - read);
                        stream.NextIn = input;
                        stream.AvailableIn = (uint)read;
                    }
                    var room = (uint)Math.Min(bytes, uint.MaxValue);
                    stream.NextOut = target;
                    stream.AvailableOut = room;
                    var result = inflate(&stream, 0);
                    var written = room - stream.AvailableOut;
                    target += written;
                    bytes -= written;
                    if (result == StreamEnd && bytes > 0 || result is not (0 or StreamEnd))
                        throw new InvalidDataException("Its texels are damaged.");
                }
            }
        }
        finally
        {
            _ = inflateEnd(&stream);
        }
    }

    void ReadFully(Span<byte> into, long at)
    {
        while (into.Length > 0)
        {
            var read = RandomAccess.Read(file, into, at);
            if (read <= 0)
                throw new InvalidDataException("It ends too soon.");
            into = into[read..];
            at += read;
        }
    }

    /// <summary>zlib's stream, as laid out where a long has the size of a pointer.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct ZStream
    {
        public byte* NextIn;
        public uint AvailableIn;
        public nuint TotalIn;
        public byte* NextOut;
        public uint AvailableOut;
        public nuint TotalOut;
        public byte* Message;
        public void* State;
        public void* Allocate;
        public void* Free;
        public void* Opaque;
        public int DataType;
        public nuint Adler;
        public nuint Reserved;
    }

    [LibraryImport("libz.so.1")]
    private static partial int inflateInit2_(ZStream* stream, int windowBits, byte* version, int streamSize);

    [LibraryImport("libz.so.1")]
    private static partial int inflate(ZStream* stream, int flush);

    [LibraryImport("libz.so.1")]
    private static partial int inflateEnd(ZStream* stream);
}
