/*
 * Builds a whole BMP file in memory: Encode fills a fixed-size array with header and pixels, and
 * Straight divides the alpha back out of each colour.
 */
namespace Roadforge.Bake;

/// <summary>The icon as a 32-bit BMP, the one image format that the window library reads by itself.</summary>
static class WindowIcon
{
    const int Side = 256;
    const int FileHeaderSize = 14, InfoHeaderSize = 108, PixelOffset = FileHeaderSize + InfoHeaderSize;
    const int PixelBytes = Side * Side * 4;
    const uint OnePlaneOf32Bits = 1 | 32 << 16, BitFields = 3, Srgb = 0x73524742;

    public static byte[] Encode(SvgSource source)
    {
        var file = new byte[PixelOffset + PixelBytes];
        using var writer = new BinaryWriter(new MemoryStream(file));
        uint[] header =
        [
            PixelOffset + PixelBytes, 0, PixelOffset,
            InfoHeaderSize, Side, Side, OnePlaneOf32Bits, BitFields, PixelBytes, 0, 0, 0, 0,
            0x00ff0000, 0x0000ff00, 0x000000ff, 0xff000000, Srgb,
        ];
        writer.Write("BM"u8);
        // After the 2 bytes above, 18 fields of 4 bytes end at byte 74; the 48 bytes up to
        // PixelOffset keep the array's zeros.
        foreach (var field in header)
            writer.Write(field);

        // Rows run bottom up, as BGRA that is not premultiplied.
        writer.Seek(PixelOffset, SeekOrigin.Begin);
        var texels = source.Render(Side, Side).Bytes;
        for (var y = Side - 1; y >= 0; y--)
        {
            for (var x = 0; x < Side; x++)
            {
                var rgba = texels.Slice((y * Side + x) * 4, 4);
                var alpha = rgba[3];
                writer.Write([Straight(rgba[2], alpha), Straight(rgba[1], alpha), Straight(rgba[0], alpha), alpha]);
            }
        }
        return file;
    }

    /// <summary>
    /// Channel 64 at alpha 128 gives 64 * 255 / 128 = 127. Alpha 0 must skip the division, and the
    /// cap keeps a channel above its alpha from wrapping in the cast.
    /// </summary>
    static byte Straight(byte channel, byte alpha) => (byte)(alpha == 0 ? 0 : Math.Min(255, channel * 255 / alpha));
}
