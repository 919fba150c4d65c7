namespace Roadforge.Desktop;

/// <summary>
/// The memory pages of a texture's levels, which lie one after another in this process, each row after row of four
/// bytes a texel. A page may be given back once no cell that is kept has a texel on it: it then reads as clear.
/// </summary>
public sealed class TexelPages
{
    readonly long[] starts;
    readonly int[] widths;
    readonly long firstPage;
    readonly bool[] kept;
    readonly bool[] unwanted;
    readonly Action<long, int> giveBack;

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
        kept = new bool[(end - 1) / TextureStorage.PageBytes - firstPage + 1];
        unwanted = new bool[kept.Length];
    }

    /// <summary>Forgets the cells of the last round.</summary>
    public void Begin()
    {
        Array.Clear(kept);
        Array.Clear(unwanted);
        // The first and the last page may hold what is not texels of these levels.
        kept[0] = kept[^1] = true;
    }

    /// <summary>The pages under a cell of a level keep what they hold.</summary>
    public void Keep(int level, Microsoft.Xna.Framework.Rectangle cell) => Mark(kept, level, cell);

    /// <summary>The pages under a cell of a level may be given back, unless a kept cell is on them too.</summary>
    public void Drop(int level, Microsoft.Xna.Framework.Rectangle cell) => Mark(unwanted, level, cell);

    /// <summary>Gives back every page that was dropped and not kept, in runs.</summary>
    /// <returns>How many pages were given back.</returns>
    public int GiveBack()
    {
        var given = 0;
        for (var page = 0; page < kept.Length;)
        {
            if (!unwanted[page] || kept[page])
            {
                page++;
                continue;
            }
            var first = page;
            while (page < kept.Length && unwanted[page] && !kept[page])
                page++;
            giveBack((firstPage + first) * TextureStorage.PageBytes, page - first);
            given += page - first;
        }
        return given;
    }

    void Mark(bool[] pages, int level, Microsoft.Xna.Framework.Rectangle cell)
    {
        if (cell.Width <= 0)
            return;
        var width = widths[level];
        for (var row = cell.Top; row < cell.Bottom; row++)
        {
            var left = starts[level] + 4L * ((long)row * width + cell.Left);
            var (from, to) = (left / TextureStorage.PageBytes - firstPage, (left + 4L * cell.Width - 1) / TextureStorage.PageBytes - firstPage);
            pages.AsSpan((int)from, (int)(to - from + 1)).Fill(true);
        }
    }
}
