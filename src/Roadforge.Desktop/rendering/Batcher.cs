using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>
/// Sorts a frame's quads into few batches of one page each without changing the picture: a quad joins an earlier batch
/// of its page when nothing drawn after that batch lies under it. What a batch covers is kept on a coarse grid of bits.
/// </summary>
public sealed class Batcher
{
    const int Columns = 64;
    const int Rows = 128;

    /// <summary>
    /// Batches are kept from picture to picture; this many are made at once, so that a busy one allocates none.
    /// </summary>
    const int UsualMostBatches = 32;

    readonly List<Batch> batches = [.. Enumerable.Range(0, UsualMostBatches).Select(_ => new Batch())];
    Batch[] batchOfQuad = [];

    public int Count { get; private set; }

    public Batch this[int index] => batches[index];

    /// <summary>Makes room for pictures of up to this many quads, so that sorting them allocates nothing.</summary>
    public void Reserve(int quads)
    {
        if (batchOfQuad.Length < quads)
            batchOfQuad = new Batch[quads];
    }

    /// <summary>Copies the quads into <paramref name="sorted"/>, batch after batch.</summary>
    public void Sort(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> pages, Span<Vertex> sorted)
    {
        if (batchOfQuad.Length < pages.Length)
            batchOfQuad = new Batch[pages.Length * 2];
        Count = 0;
        for (var i = 0; i < pages.Length; i++)
            batchOfQuad[i] = Place(pages[i], Cells.Under(vertices.Slice(i * 4, 4)));

        for (int i = 0, first = 0; i < Count; i++)
        {
            batches[i].FirstQuad = first;
            first += batches[i].Quads;
            batches[i].Quads = 0;
        }
        for (var i = 0; i < pages.Length; i++)
            vertices.Slice(i * 4, 4).CopyTo(sorted[((batchOfQuad[i].FirstQuad + batchOfQuad[i].Quads++) * 4)..]);
    }

    Batch Place(int page, Cells cells)
    {
        Batch? earliest = null;
        for (var i = Count - 1; i >= 0; i--)
        {
            var batch = batches[i];
            if (batch.Page == page)
                earliest = batch;
            if (batch.Touches(cells))
                break;
        }
        earliest ??= Open(page);
        earliest.Add(cells);
        return earliest;
    }

    Batch Open(int page)
    {
        if (Count == batches.Count)
            batches.Add(new());
        batches[Count].Reset(page);
        return batches[Count++];
    }

    public sealed class Batch
    {
        readonly ulong[] covered = new ulong[Rows];

        // The columns and rows that the batch covers anywhere, which rule most quads out at once.
        ulong anyColumns;
        int lowestRow = Rows, highestRow = -1;

        public int Page { get; private set; }
        public int FirstQuad { get; internal set; }
        public int Quads { get; internal set; }

        internal void Reset(int page)
        {
            (Page, Quads) = (page, 0);
            (anyColumns, lowestRow, highestRow) = (0, Rows, -1);
            Array.Clear(covered);
        }

        internal bool Touches(Cells cells)
        {
            if ((anyColumns & cells.ColumnBits) == 0 || cells.FirstRow > highestRow
                || cells.FirstRow + cells.RowCount <= lowestRow)
            {
                return false;
            }
            foreach (var row in covered.AsSpan(cells.FirstRow, cells.RowCount))
            {
                if ((row & cells.ColumnBits) != 0)
                    return true;
            }
            return false;
        }

        internal void Add(Cells cells)
        {
            Quads++;
            if (cells.RowCount == 0)
                return;
            anyColumns |= cells.ColumnBits;
            (lowestRow, highestRow) = (Math.Min(lowestRow, cells.FirstRow), Math.Max(highestRow, cells.FirstRow + cells.RowCount - 1));
            foreach (ref var row in covered.AsSpan(cells.FirstRow, cells.RowCount))
                row |= cells.ColumnBits;
        }
    }

    internal readonly record struct Cells(int FirstRow, int RowCount, ulong ColumnBits)
    {
        public static Cells Under(ReadOnlySpan<Vertex> quad)
        {
            var bounds = Rect.Enclosing(quad[0].Position, quad[1].Position, quad[2].Position, quad[3].Position);
            var (left, right) = (Column(bounds.Min.X), Column(bounds.Max.X));
            var (bottom, top) = (Row(bounds.Min.Y), Row(bounds.Max.Y));
            return new(bottom, Math.Max(0, top - bottom + 1), ulong.MaxValue << left & ulong.MaxValue >> Columns - 1 - right);
        }

        static int Column(float x) => Math.Clamp((int)(x * (Columns / Screen.Width)), 0, Columns - 1);

        static int Row(float y) => Math.Clamp((int)(y * (Rows / Screen.Height)), 0, Rows - 1);
    }
}
