namespace Roadforge.Desktop;

/// <summary>
/// The memory pages of a texture's levels, which lie one after another in this process, each row after row of four
/// bytes a texel. For each page it counts the rows of written cells that have texels on it; a page that a dropped cell
/// leaves with none may be given back, and then reads as clear.
/// </summary>
public sealed class TexelPages
{
    readonly long[] starts;
    readonly int[] widths;
    readonly long firstPage;
    readonly int[] holders;
    readonly bool[] freed;
    readonly Action<long, int> giveBack;
    int lowestFreed = int.MaxValue, highestFreed = -1;

    /// <param name="levelStarts">Where each level's first texel lies.</param>
    /// <param name="width">Of the first level, in texels.</param>
    /// <param name="height">Of the first level, in texels.</param>
    /// <param name="giveBack">Gives back that many pages from an address.</param>
    public TexelPages(long[] levelStarts, int width, int height, Action<long, int> giveBack)
    {
        (starts, widths, this.giveBack) = (levelStarts, new int[levelStarts.Length], giveBack);
        var end = levelStarts[^1];
        for (var level = 0; level < levelStarts.Length; level++)
        {
            widths[level] = Math.Max(1, width >> level);
            end = levelStarts[level] + 4L * widths[level] * Math.Max(1, height >> level);
        }
        firstPage = levelStarts[0] / TextureStorage.PageBytes;
        holders = new int[(end - 1) / TextureStorage.PageBytes - firstPage + 1];
        freed = new bool[holders.Length];
        // The first and the last page may hold what is not texels of these levels.
        holders[0]++;
        holders[^1]++;
    }

    /// <summary>A cell of a level has been written: the pages under it keep what they hold.</summary>
    public void Hold(int level, Microsoft.Xna.Framework.Rectangle cell) => Count(level, cell, 1);

    /// <summary>A cell of a level that was written is no longer wanted: the pages that no other holds may go back.</summary>
    public void Drop(int level, Microsoft.Xna.Framework.Rectangle cell) => Count(level, cell, -1);

    /// <summary>Gives back, in runs, every page that a dropped cell left with no holder.</summary>
    /// <returns>How many pages were given back.</returns>
    public int GiveBack()
    {
        var given = 0;
        for (var page = lowestFreed; page <= highestFreed;)
        {
            if (!freed[page] || holders[page] != 0)
            {
                freed[page++] = false;
                continue;
            }
            var first = page;
            for (; page <= highestFreed && freed[page] && holders[page] == 0; page++)
                freed[page] = false;
            giveBack((firstPage + first) * TextureStorage.PageBytes, page - first);
            given += page - first;
        }
        (lowestFreed, highestFreed) = (int.MaxValue, -1);
        return given;
    }

    /// <summary>About how many pages a cell of a level lies on.</summary>
    public int PagesUnder(int level, Microsoft.Xna.Framework.Rectangle cell) =>
        cell.Height * (1 + 4 * cell.Width / TextureStorage.PageBytes);

    void Count(int level, Microsoft.Xna.Framework.Rectangle cell, int by)
    {
        if (cell.Width <= 0)
            return;
        var width = widths[level];
        for (var row = cell.Top; row < cell.Bottom; row++)
        {
            var left = starts[level] + 4L * ((long)row * width + cell.Left);
            var (from, to) = ((int)(left / TextureStorage.PageBytes - firstPage),
                (int)((left + 4L * cell.Width - 1) / TextureStorage.PageBytes - firstPage));
            for (var page = from; page <= to; page++)
            {
                holders[page] += by;
                if (holders[page] == 0)
                    freed[page] = true;
            }
            if (by < 0)
                (lowestFreed, highestFreed) = (Math.Min(lowestFreed, from), Math.Max(highestFreed, to));
        }
    }
}
