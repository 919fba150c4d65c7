using System.IO.Compression;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>
/// An atlas page's file, open while the page is loaded, from which any part of a level is decoded as often as pictures
/// need it. A level is stored in square tiles that inflate alone, so that a part costs about the tiles under it, wherever
/// on the page it lies. On Linux a tile is inflated by the system's zlib, which allocates nothing, so that a sprite drawn
/// for the first time, or again after its memory went back, does not make garbage in a steady frame.
/// </summary>
public sealed unsafe partial class PageFile : IDisposable
{
    /// <summary>Deflated data with neither header nor checksum, as the bake writes it.</summary>
    const int RawDeflate = -15;

    const int StreamEnd = 1;

    /// <summary>Width, height, level count and tile side.</summary>
    const int HeaderInts = 4;

    /// <summary>The fewest and the most texels that a tile's side may have.</summary>
    const int FewestSide = 8, MostSide = 256;

    static readonly bool HasZlib = OperatingSystem.IsLinux();

    readonly SafeFileHandle file;
    readonly bool isManaged;

    /// <summary>Of each level, from its first tile: where each tile's deflated texels start in the file, and one past the last.</summary>
    readonly long[][] starts;

    /// <summary>The most bytes of deflated tiles read at a time; a tile is refused if it does not fit.</summary>
    const int PackedBytes = 1 << 16;

    /// <summary>Made at the first decoding, since a file that is only opened for its size needs none.</summary>
    byte[]? packed;

    uint[]? tile;
    ZStream* stream;

    /// <param name="mayAllocate">
    /// Whether decoding may make garbage, a little for each tile, to use the runtime's own inflater, which inflates
    /// whole levels, as at the start, in about two thirds of the time that the system's takes.
    /// </param>
    /// <exception cref="ContentException">It is missing or malformed.</exception>
    public PageFile(string path, int levelCount, bool mayAllocate = false)
    {
        (Path, isManaged) = (path, mayAllocate || !HasZlib);
        try
        {
            file = File.OpenHandle(path);
            Span<int> header = stackalloc int[HeaderInts];
            ReadFully(MemoryMarshal.AsBytes(header), 0);
            (Width, Height, TileSide) = (header[0], header[1], header[3]);
            if (header[2] != levelCount || Width is <= 0 or > 4096 || Height is <= 0 or > 8192
                || TileSide is < FewestSide or > MostSide)
                throw new InvalidDataException("Its header makes no sense.");
            starts = new long[levelCount][];
            var counts = 0;
            for (var level = 0; level < levelCount; level++)
            {
                var (columns, rows) = Tiles(level);
                starts[level] = new long[columns * rows + 1];
                counts += columns * rows;
            }
            var lengths = new int[counts];
            var at = (long)HeaderInts * sizeof(int);
            ReadFully(MemoryMarshal.AsBytes(lengths.AsSpan()), at);
            at += (long)counts * sizeof(int);
            var next = 0;
            foreach (var level in starts)
            {
                for (var i = 0; i + 1 < level.Length; i++)
                {
                    var length = lengths[next++];
                    if (length is <= 0 or > PackedBytes)
                        throw new InvalidDataException("A tile's length makes no sense.");
                    level[i] = at;
                    at += length;
                }
                level[^1] = at;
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

    /// <summary>The side of the squares in which each level is stored, in texels of that level.</summary>
    public int TileSide { get; }

    /// <summary>The level's size in texels.</summary>
    public (int Width, int Height) SizeOf(int level) => (Math.Max(1, Width >> level), Math.Max(1, Height >> level));

    /// <summary>
    /// Inflates a rectangle of a level into <paramref name="target"/>, row by row, <paramref name="width"/> texels each.
    /// Each tile under it is inflated once.
    /// </summary>
    /// <exception cref="ContentException">A tile is malformed.</exception>
    public void Decode(int level, int left, int top, int width, int height, Span<uint> target)
    {
        var (levelWidth, levelHeight) = SizeOf(level);
        if (left < 0 || top < 0 || width <= 0 || height <= 0 || left + width > levelWidth || top + height > levelHeight
            || target.Length < width * height)
            throw new ArgumentOutOfRangeException(nameof(width), "The rectangle is not within the level.");
        var columns = (levelWidth + TileSide - 1) / TileSide;
        var (packed, tile) = (this.packed ??= new byte[PackedBytes], this.tile ??= new uint[TileSide * TileSide]);
        try
        {
            for (var row = top / TileSide; row * TileSide < top + height; row++)
            {
                var (first, last, rowStart) = (left / TileSide, (left + width - 1) / TileSide, row * columns);
                // The part of the file that the buffer holds.
                var (at, end) = (0L, 0L);
                for (var column = first; column <= last; column++)
                {
                    var (start, next) = (starts[level][rowStart + column], starts[level][rowStart + column + 1]);
                    if (next > end)
                    {
                        (at, end) = (start, RunEnd(level, rowStart, column, last));
                        ReadFully(packed.AsSpan(0, (int)(end - at)), at);
                    }
                    var (tileLeft, tileTop) = (column * TileSide, row * TileSide);
                    var (tileWidth, tileHeight) = (Math.Min(TileSide, levelWidth - tileLeft), Math.Min(TileSide, levelHeight - tileTop));
                    Inflate(packed.AsSpan((int)(start - at), (int)(next - start)), tile.AsSpan(0, tileWidth * tileHeight));
                    var (fromX, toX) = (Math.Max(left, tileLeft), Math.Min(left + width, tileLeft + tileWidth));
                    var (fromY, toY) = (Math.Max(top, tileTop), Math.Min(top + height, tileTop + tileHeight));
                    for (var y = fromY; y < toY; y++)
                    {
                        tile.AsSpan((y - tileTop) * tileWidth + fromX - tileLeft, toX - fromX)
                            .CopyTo(target[((y - top) * width + fromX - left)..]);
                    }
                }
            }
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new ContentException($"The atlas page {Path} cannot be read: {failure.Message}", failure);
        }
    }

    /// <summary>Inflates a whole level into <paramref name="target"/>.</summary>
    /// <exception cref="ContentException">A tile is malformed.</exception>
    public void Decode(int level, Span<uint> target)
    {
        var (width, height) = SizeOf(level);
        Decode(level, 0, 0, width, height, target);
    }

    public void Dispose()
    {
        file.Dispose();
        if (stream is not null)
        {
            _ = inflateEnd(stream);
            NativeMemory.Free(stream);
            stream = null;
        }
    }

    (int Columns, int Rows) Tiles(int level)
    {
        var (width, height) = SizeOf(level);
        return ((width + TileSide - 1) / TileSide, (height + TileSide - 1) / TileSide);
    }

    /// <summary>The end of the longest run of the row's tiles from <paramref name="column"/> that fits the buffer.</summary>
    long RunEnd(int level, int rowStart, int column, int last)
    {
        var (start, end) = (starts[level][rowStart + column], starts[level][rowStart + column + 1]);
        for (var next = column + 1; next <= last && starts[level][rowStart + next + 1] - start <= PackedBytes; next++)
            end = starts[level][rowStart + next + 1];
        return end;
    }

    void Inflate(ReadOnlySpan<byte> input, Span<uint> output)
    {
        if (isManaged)
        {
            fixed (byte* bytes = input)
            {
                using var packedTile = new UnmanagedMemoryStream(bytes, input.Length);
                using var texels = new DeflateStream(packedTile, CompressionMode.Decompress);
                texels.ReadExactly(MemoryMarshal.AsBytes(output));
                if (texels.Read(stackalloc byte[1]) != 0)
                    throw new InvalidDataException("A tile holds more texels than it should.");
            }
            return;
        }
        if (stream is null)
        {
            stream = (ZStream*)NativeMemory.AllocZeroed((nuint)sizeof(ZStream));
            fixed (byte* version = "1.2.11\0"u8)
            {
                if (inflateInit2_(stream, RawDeflate, version, sizeof(ZStream)) != 0)
                {
                    NativeMemory.Free(stream);
                    stream = null;
                    throw new InvalidDataException("Its texels cannot be inflated.");
                }
            }
        }
        else if (inflateReset(stream) != 0)
            throw new InvalidDataException("Its texels cannot be inflated.");
        fixed (byte* from = input)
        fixed (uint* to = output)
        {
            stream->NextIn = from;
            stream->AvailableIn = (uint)input.Length;
            stream->NextOut = (byte*)to;
            stream->AvailableOut = (uint)(output.Length * sizeof(uint));
            var result = inflate(stream, 0);
            if (result != StreamEnd || stream->AvailableOut != 0)
                throw new InvalidDataException("Its texels are damaged.");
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
    private static partial int inflateReset(ZStream* stream);

    [LibraryImport("libz.so.1")]
    private static partial int inflate(ZStream* stream, int flush);

    [LibraryImport("libz.so.1")]
    private static partial int inflateEnd(ZStream* stream);
}
