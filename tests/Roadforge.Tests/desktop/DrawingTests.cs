/*
 * Checks how pictures are put together and how their memory is handled: batching quads, choosing
 * texture levels, finding sprites on a page, giving memory pages back, and building, keeping,
 * culling and auditing texts. Many tests compare a quick result with a slow or fresh one, such as
 * page sets worked out texel by texel, or a kept text against a newly made one. The random cases
 * use fixed seeds, so a failure repeats. Tests that paint build a world with BareWorld and read
 * the vertices back from a DrawList, while the batching tests go through Batch, which numbers the
 * quads so that their order can be recovered.
 */
using System.Runtime.InteropServices;
using Roadforge.Desktop;

namespace Roadforge.Tests;

public sealed class DrawingTests
{
    [Fact]
    public void Batching_keeps_every_quad_on_its_page_and_over_all_it_overlaps()
    {
        var random = new Random(1);
        // The upper bound of Next is exclusive, so pages run from -1 to 2 and sizes from 0 to 199,
        // which lets empty quads in as well.
        var quads = Enumerable.Range(0, 600).Select(_ => (
            Page: random.Next(-1, 3),
            Rect: Rect.Around(new(random.Next(-100, 1200), random.Next(-100, 2000)), new(random.Next(200), random.Next(200)))))
            .ToList();

        var (batcher, order) = Batch(quads);

        // Sorted, the drawn numbers must be 0 to 599 again: no quad lost and none drawn twice.
        Assert.Equal(Enumerable.Range(0, quads.Count), order.Order());
        foreach (var batch in Enumerable.Range(0, batcher.Count).Select(i => batcher[i]))
            Assert.All(order.AsSpan(batch.FirstQuad, batch.Quads).ToArray(), quad => Assert.Equal(batch.Page, quads[quad].Page));
        // A quad's number is its place in the order given. Whatever is drawn before a quad may
        // have a higher number only if the two do not overlap; otherwise the picture would change.
        foreach (var (place, upper) in order.Index())
            Assert.DoesNotContain(order[..place], lower => lower > upper && quads[lower].Rect.Overlaps(quads[upper].Rect));
    }

    [Fact]
    public void A_board_of_labelled_cells_takes_one_batch_a_page()
    {
        // Cells stand 205 apart and their largest layer is 200 wide, so neighbours never overlap
        // and equal layers can be joined. Within a cell the three layers do overlap and must keep
        // their order. Drawn as listed, the page would change at each of the 120 quads.
        var quads = Enumerable.Range(0, 40).SelectMany(cell => new[] { (0, 200), (1, 160), (-1, 60) }.Select(layer =>
            (layer.Item1, Rect.Around(new Vector2(cell % 5, cell / 5) * 205 + new Vector2(110), new(layer.Item2)))));

        Assert.Equal(3, Batch([.. quads]).Batcher.Count);
    }

    // A tenth of a page of 1000 x 1000 texels, drawn at half a pixel a canvas unit so that it has this many texels a pixel.
    [Theory]
    [InlineData(0f, 4f, 2, 2)]
    [InlineData(0f, 2.2f, 1, 1)]
    [InlineData(0f, 2f, 1, 1)]
    // The rasteriser's estimate of 1.85 may fall under the 1.8 at which it picks the finest level, or over it.
    [InlineData(0f, 1.85f, 0, 1)]
    [InlineData(0f, 1.6f, 0, 0)]
    [InlineData(0f, 1f, 0, 0)]
    // Turned, each axis crosses the texels at 0.71 times the rate along the sprite, which a rasteriser may measure
    // as the rate along it.
    [InlineData(45f, 2f, 0, 1)]
    [InlineData(45f, 4f, 1, 2)]
    [InlineData(45f, 1.2f, 0, 0)]
    public void A_quad_is_drawn_from_the_levels_that_its_texels_per_pixel_can_pick(
        float degrees, float texelsPerPixel, int finest, int coarsest)
    {
        const float PixelsPerUnit = 0.5f;
        // A hundred texels at 4 a pixel cover 25 pixels, which is 50 canvas units at half a pixel
        // a unit.
        var (turn, side) = (Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)), 100 / texelsPerPixel / PixelsPerUnit);
        // Dividing by 10 makes the quad span a tenth of the page, 100 of its 1000 texels, whatever
        // its size on the canvas.
        Vertex Corner(float x, float y) => new(Vector2.Transform(new Vector2(x, y) * side, turn), 0, new(x / 10, y / 10));
        var quad = new[] { Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1) };
        // Clipping can repeat a corner; the quad's other triangle then tells.
        var clipped = new[] { Corner(0, 0), Corner(1, 0), Corner(1, 0), Corner(0, 1) };

        // Each level halves the texels, so 4 texels a pixel match level 2 and 2 match level 1.
        // Where the estimate may fall on either side, both levels have to be reported.
        Assert.Equal((finest, coarsest), Renderer.LevelsSampled(quad, new(1000), PixelsPerUnit));
        Assert.Equal((finest, coarsest), Renderer.LevelsSampled(clipped, new(1000), PixelsPerUnit));
    }

    // Two cells side by side and one that reaches over a square of the lookup, in texels of the finest level.
    [Theory]
    [InlineData(10, 10, 50, 50, 0)]
    [InlineData(0, 0, 60, 60, 0)]
    [InlineData(59, 10, 61, 20, -1)]
    [InlineData(61, 10, 110, 20, 1)]
    [InlineData(130, 100, 300, 190, 2)]
    [InlineData(119, 100, 300, 190, -1)]
    [InlineData(10, 70, 50, 90, -1)]
    [InlineData(-1, 10, 50, 50, -1)]
    public void A_quad_is_found_in_the_cell_that_holds_all_it_samples(int left, int top, int right, int bottom, int cell)
    {
        var places = new SpritePlaces();
        places.Add(0, 0, 60, 60);
        places.Add(60, 0, 120, 60);
        places.Add(120, 60, 400, 200);

        // The result is the number of the cell in the order added, or -1. A quad may touch the
        // border, as 0 to 60 does, but 59 to 61 crosses from the first cell into the second and
        // belongs to neither.
        Assert.Equal(cell, places.Holding(new Vector2(left, top), new Vector2(right, bottom)));
    }

    [Fact]
    public void The_sprites_read_ahead_are_those_that_reading_now_finds()
    {
        SpritePlaces.ReadAhead();
        // The first call takes what was read ahead and the second has to read anew. That the
        // objects differ, as checked below, shows that two readings were really compared.
        var (ahead, now) = (SpritePlaces.OfEveryPage(), SpritePlaces.OfEveryPage());

        // Two empty results would also agree, so something must have been found.
        Assert.NotEmpty(now);
        Assert.Equal(Counts(now), Counts(ahead));
        Assert.All(now.Keys, page => Assert.NotSame(now[page], ahead[page]));
    }

    /// <summary>
    /// Reduces each page to its number of sprites, which can be compared by value where the lookups
    /// themselves cannot.
    /// </summary>
    static Dictionary<int, int> Counts(Dictionary<int, SpritePlaces> pages) =>
        pages.ToDictionary(page => page.Key, page => page.Value.Count);

    [Theory]
    [InlineData(0, 1000, 1000, 123, 61, 245, 98)]
    [InlineData(1, 500, 500, 61, 30, 123, 50)]
    [InlineData(2, 250, 250, 30, 15, 62, 25)]
    [InlineData(0, 300, 100, 123, 61, 177, 39)]
    public void A_cell_on_a_coarser_level_covers_every_texel_that_it_overlaps_within_the_page(
        int level, int pageWidth, int pageHeight, int left, int top, int width, int height)
    {
        var places = new SpritePlaces();
        places.Add(123, 61, 368, 159);

        // Left and top round down, right and bottom round up. On level 1, 123 to 368 becomes 61 to
        // 184, so 123 wide, and 61 to 159 becomes 30 to 80, so 50 high. On the page of 300 x 100
        // the cell is cut at the edges, leaving 177 x 39.
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(left, top, width, height), places.Cell(0, level, pageWidth, pageHeight));
    }

    // Cells on three levels of a chain that starts part way into a page, written and dropped in random turns; a page goes
    // back when a dropped cell leaves no written one on it, and never the first or the last, which may hold the
    // allocator's own.
    [Theory]
    [InlineData(2048, 24, 1)]
    [InlineData(1024, 40, 2)]
    [InlineData(1608, 30, 3)]
    [InlineData(12, 200, 4)]
    public void Memory_pages_go_back_where_no_written_cell_is_left(int width, int height, int seed)
    {
        const long Start = 0x40000 + 64;
        var starts = new long[3];
        starts[0] = Start;
        // Each level follows straight after the one before, at four bytes a texel. With 2048 x 24,
        // level 1 begins 196608 bytes after level 0.
        for (var level = 1; level < starts.Length; level++)
            starts[level] = starts[level - 1] + 4L * (width >> (level - 1)) * (height >> (level - 1));
        var end = starts[2] + 4L * (width >> 2) * (height >> 2);
        // The end is exclusive, so the last page is that of the byte before it.
        var (firstPage, lastPage) = (Start / TextureStorage.PageBytes, (end - 1) / TextureStorage.PageBytes);
        var given = new HashSet<long>();
        // Stands in for the real release: it only records page numbers, and fails on an address
        // that is not the start of a page or on a page named twice in one round.
        var pages = new TexelPages(starts, width, height, (first, count) =>
        {
            Assert.Equal(0, first % TextureStorage.PageBytes);
            for (var page = 0; page < count; page++)
                Assert.True(given.Add(first / TextureStorage.PageBytes + page), "a page given back twice at once");
        });
        var chance = new Random(seed);
        // The test's own list of what is written, kept in step with Hold and Drop so that the
        // expected pages can be worked out without TexelPages.
        var written = new List<(int Level, Microsoft.Xna.Framework.Rectangle Cell)>();
        for (var round = 0; round < 40; round++)
        {
            for (var cell = chance.Next(4); cell > 0; cell--)
            {
                var level = chance.Next(3);
                var (w, h) = (width >> level, height >> level);
                var (left, top) = (chance.Next(w), chance.Next(h));
                // The 1 + keeps a cell from being empty, and the bound keeps it within its level:
                // from left, at most w - left texels remain. Cells may overlap, so a page can be
                // held several times.
                var rectangle = new Microsoft.Xna.Framework.Rectangle(left, top, 1 + chance.Next(w - left), 1 + chance.Next(h - top));
                pages.Hold(level, rectangle);
                written.Add((level, rectangle));
            }
            var dropped = new HashSet<long>();
            // Drops up to three cells but never more than are written; with none written, Next(1)
            // gives 0.
            for (var cell = chance.Next(Math.Min(3, written.Count) + 1); cell > 0; cell--)
            {
                var at = chance.Next(written.Count);
                pages.Drop(written[at].Level, written[at].Cell);
                dropped.UnionWith(PagesOf(written[at].Level, written[at].Cell));
                written.RemoveAt(at);
            }
            // Taken after the drops, so a page shared by a dropped and a remaining cell still
            // counts as held.
            var held = written.SelectMany(cell => PagesOf(cell.Level, cell.Cell)).ToHashSet();
            // Emptied each round, because a page that went back may be written again later and
            // then rightly go back a second time.
            given.Clear();

            var count = pages.GiveBack();
            Assert.Equal(given.Count, count);
            // Only pages touched by this round's drops are expected. One that no cell ever covered
            // is not given back, though nothing holds it.
            Assert.Equal(dropped.Where(page => !held.Contains(page) && page != firstPage && page != lastPage).Order(), given.Order());
        }

        // Works the pages out the slow way, from the first and last byte of each texel. Rows of a
        // cell lie a whole level's width apart, so the pages between them may be untouched.
        // Numbers repeat, and the callers collect them in sets.
        IEnumerable<long> PagesOf(int level, Microsoft.Xna.Framework.Rectangle cell)
        {
            for (var y = cell.Top; y < cell.Bottom; y++)
            {
                for (var x = cell.Left; x < cell.Right; x++)
                {
                    var texel = starts[level] + 4L * (y * (width >> level) + x);
                    yield return texel / TextureStorage.PageBytes;
                    yield return (texel + 3) / TextureStorage.PageBytes;
                }
            }
        }
    }

    // A cell given back more often than it was written, which only a fault can do, leaves its page alone.
    [Fact]
    public async Task Giving_back_ends_and_keeps_a_page_whose_count_went_below_none()
    {
        var pages = new TexelPages([0x40000 + 64], 2048, 8, (_, _) => Assert.Fail("a page went back"));
        var cell = new Microsoft.Xna.Framework.Rectangle(0, 2, 100, 2);
        pages.Hold(0, cell);
        pages.Drop(0, cell);
        // The second drop takes the count below zero, where a test for zero alone might miss it or
        // a loop might never end.
        pages.Drop(0, cell);

        // Runs on another thread with a time limit, so that an endless loop fails this test
        // instead of hanging the whole run.
        var given = await Task.Run(pages.GiveBack).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(0, given);
    }

    /// <summary>
    /// Says where the texture's texels lie in relation to the mappings offered: inside the only
    /// one, inside the second of two, in other memory, in other memory with the first write also
    /// showing up in the mapping, or in other memory while the mapping's range has nothing behind
    /// it.
    /// </summary>
    public enum Storage
    {
        TheMapping,
        TheSecondMapping,
        Elsewhere,
        ElsewhereWithTheFirstTexelsCopiedIntoTheMapping,
        Unmapped,
    }

    // A mapping of a texture's size may be another's, while the texture came from memory that was already there; only a
    // mapping that holds the texture is given back, and no other.
    [Theory]
    [InlineData(Storage.TheMapping, true)]
    [InlineData(Storage.TheSecondMapping, true)]
    [InlineData(Storage.Elsewhere, false)]
    [InlineData(Storage.ElsewhereWithTheFirstTexelsCopiedIntoTheMapping, false)]
    [InlineData(Storage.Unmapped, false)]
    public void Only_a_mapping_that_holds_the_texture_is_given_back(Storage storage, bool isGivenBack)
    {
        const int Page = 4096;
        const int Bytes = 64 * Page;
        // Two pages more than the texture: rounding the start up can cost nearly one, and the
        // mapping reaches one page beyond the texture's size.
        var (mapped, elsewhere) = (Marshal.AllocHGlobal(Bytes + 2 * Page), Marshal.AllocHGlobal(Bytes + 2 * Page));
        try
        {
            // Filled with 0x5A so that pages given back, which read as zeros, stand out from
            // untouched ones.
            var full = Enumerable.Repeat((byte)0x5A, Bytes + 2 * Page).ToArray();
            Marshal.Copy(full, 0, mapped, full.Length);
            Marshal.Copy(full, 0, elsewhere, full.Length);
            // Rounds up to a page boundary: with pages of 0x1000 bytes, 0x1010 becomes 0x2000.
            var (start, other) = ((mapped + Page - 1) / Page * Page, (elsewhere + Page - 1) / Page * Page);
            var texels = storage is Storage.TheMapping or Storage.TheSecondMapping ? start + 64 : elsewhere + 64;
            var writes = 0;
            // Plays the part of uploading texels, always to where the texture really lies. In the
            // copied case the first write alone also lands in the mapping, so a single matching
            // look is no proof; only a later write tells the two apart.
            void Write(uint[] written)
            {
                Marshal.Copy(Array.ConvertAll(written, texel => (int)texel), 0, texels, written.Length);
                if (storage == Storage.ElsewhereWithTheFirstTexelsCopiedIntoTheMapping && writes++ == 0)
                    Marshal.Copy(Array.ConvertAll(written, texel => (int)texel), 0, start + 64, written.Length);
            }
            // The low addresses of the unmapped case belong to no memory, so looking there must
            // end in a refusal, not a crash.
            var mapping = storage == Storage.Unmapped
                ? new TextureStorage.Mapping(Page, Page + Bytes + Page)
                : new TextureStorage.Mapping(start, start + Bytes + Page);
            // The mapping that does not hold the texture comes first, so the search has to go on
            // past it.
            TextureStorage.Mapping[] mappings = storage == Storage.TheSecondMapping
                ? [new(other, other + Bytes + Page), mapping]
                : [mapping];

            Assert.Equal(isGivenBack, TextureStorage.GiveBack(mappings, Bytes, Write));

            var seen = new byte[Bytes];
            // Skips the first page, which holds the texels written as a probe, and looks at the
            // whole pages after it. They read zero if given back and keep their 0x5A if not.
            Marshal.Copy(start + Page, seen, 0, Bytes - Page);
            Assert.All(seen[..(Bytes - Page)], texel => Assert.Equal(isGivenBack ? 0 : 0x5A, texel));
            // The other buffer was never to be given back, so its pages keep their filling in
            // every case.
            Marshal.Copy(other + Page, seen, 0, Bytes - Page);
            Assert.All(seen[..(Bytes - Page)], texel => Assert.Equal(0x5A, texel));
            // These texels began as 0x5A and must end as zero whether or not the mapping was
            // accepted, so the probing leaves no pattern in the texture.
            var first = new int[2];
            Marshal.Copy(texels, first, 0, 2);
            Assert.Equal(new[] { 0, 0 }, first);
        }
        finally
        {
            Marshal.FreeHGlobal(mapped);
            Marshal.FreeHGlobal(elsewhere);
        }
    }

    [Theory]
    [InlineData("7f12a0000000-7f12a2a00000 rw-p 00000000 00:00 0 ", 0x7f12a0000000, 0x7f12a2a00000)]
    [InlineData("7f12a0000000-7f12a2a00000 rw-p 00000000 00:00 0", 0x7f12a0000000, 0x7f12a2a00000)]
    [InlineData("55d0c1a00000-55d0c1c21000 rw-p 00000000 00:00 0                          [heap]", 0, 0)]
    [InlineData("7f12a0000000-7f12a2a00000 r--p 00000000 00:00 0 ", 0, 0)]
    [InlineData("7f12a0000000-7f12a2a00000 rw-s 00000000 00:01 1041                       /dev/zero (deleted)", 0, 0)]
    [InlineData("7f12a3000000-7f12a3021000 rw-p 0002a000 fd:01 3932 /usr/lib/a library.so", 0, 0)]
    [InlineData("7f12a3000000-7f12a3021000 rw-p 00000000 fd:01 3932 /usr/lib/libm.so.6", 0, 0)]
    [InlineData("", 0, 0)]
    public void Only_private_writable_memory_of_no_file_is_taken_from_the_memory_map(string line, long start, long end)
    {
        var mapping = TextureStorage.MappingOf(System.Text.Encoding.ASCII.GetBytes(line));

        // A start of 0 in the cases stands for no mapping. Lines are turned down for a name such
        // as [heap], for lacking the write right, for being shared, or for naming a file, even at
        // offset 0. The space at the end of the line makes no difference.
        Assert.Equal(start == 0 ? null : new TextureStorage.Mapping(start, end), mapping);
    }

    [Fact]
    public void No_letter_is_lost_when_the_glyph_sheet_fills_up()
    {
        using var fonts = new SkiaFonts();
        var world = BareWorld(fonts);
        // 120 Han characters and one letter each of Latin, Cyrillic and kana, 123 in all, so that
        // the sheet fills quickly.
        var letters = string.Concat(Enumerable.Range(0x4e00, 120).Select(code => (char)code)) + "AЖあ";
        world.Canvas.AddChild("Text", 0, 0, 1000, 1800).Add(new Text(letters) { FontSize = 70, Outline = Color.Black });
        var list = new DrawList();

        // As a window is dragged larger: old sizes clog the sheet, and the last needs more than it holds.
        for (list.PixelsPerUnit = 0.3f; list.PixelsPerUnit < 2; list.PixelsPerUnit += 0.15f)
        {
            fonts.Paint(world, list);
            // An outlined letter gives two quads, outline and face, so 246 are expected at each
            // size. A letter dropped for want of room would lower the count.
            Assert.Equal(2 * letters.Length, list.Pages.Length);
        }

        // The first painting at this size may still make glyphs. The second finds everything in
        // place and must allocate nothing.
        list.PixelsPerUnit = 1;
        fonts.Paint(world, list);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        fonts.Paint(world, list);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Room_made_for_words_finds_their_letters_so_that_laying_them_out_later_allocates_nothing()
    {
        using var fonts = new SkiaFonts();
        var tip = BareWorld(fonts).Canvas.AddChild("Tip", 0, 0, 1000, 200).Add(new Text("A tip"));
        // Letters that no text has shown: finding one makes its shape.
        const string Later = "Жёлтый знак: ещё!";
        // Has to come before the measurement: it makes the letters' shapes, which Advance would
        // otherwise make, and allocate for, at first use.
        tip.MakeRoom(Later);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        foreach (var letter in Later)
            fonts.Advance(letter);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>A text keeps its glyphs from picture to picture; after each change it must draw what a new one draws.</summary>
    [Theory]
    [InlineData("text")]
    [InlineData("number")]
    [InlineData("colour")]
    [InlineData("outline")]
    [InlineData("font size")]
    [InlineData("size")]
    [InlineData("alignment")]
    [InlineData("position")]
    [InlineData("parent")]
    [InlineData("parent's scale")]
    [InlineData("window")]
    [InlineData("han style")]
    public void A_kept_text_draws_what_a_new_one_draws_after_a_change(string change)
    {
        using var fonts = new SkiaFonts();
        var world = BareWorld(fonts);
        // The uneven offsets put the text between whole pixels, so a kept glyph that is wrongly
        // rounded after a move would show.
        var (left, right) = (world.Canvas.AddChild("Left", -300.3f, -400, 400, 400), world.Canvas.AddChild("Right", 200, 300, 400, 400));
        var list = new DrawList { PixelsPerUnit = 0.5f };
        // The same change is later applied to the kept text and to the new one. An unknown name
        // throws, so a mistyped case cannot pass by changing nothing.
        Action<Text> apply = change switch
        {
            "text" => text => text.Value = "Kept 直 13",
            "number" => text => text.ShowNumber(1234, NumberForms.Whole),
            "colour" => text => text.Color = Color.Hex(0x3080ff).WithAlpha(0.5f),
            "outline" => text => text.Outline = Color.White,
            "font size" => text => text.FontSize = 30,
            "size" => text => text.Node.Size = new(150, 120),
            "alignment" => text => text.Alignment = Align.Right,
            "position" => text => text.Node.LocalPosition += new Vector2(0.7f, 0.4f),
            "parent" => text => text.Node.SetParent(right),
            "parent's scale" => text => text.Node.Parent!.SetScale(1.5f),
            "window" => _ => list.PixelsPerUnit = 0.75f,
            "han style" => _ => fonts.HanStyle = HanStyle.Japanese,
            _ => throw new ArgumentException(change),
        };

        var kept = Make();
        // Painting before the change is what makes the text keep its glyphs; without it there
        // would be nothing stale to find.
        var before = Quads();
        apply(kept);
        var after = Quads();
        // Hidden, so that the last painting shows the new text alone. The parent's scale, the
        // window's and the Han style outlive the kept text and are set back, so that the new one
        // starts from the same state.
        kept.Node.Hide();
        (left.LocalScale, list.PixelsPerUnit, fonts.HanStyle) = (Vector2.One, 0.5f, HanStyle.Simplified);
        // Changed before it is ever painted, so it cannot carry anything over from an earlier
        // picture.
        var made = Make();
        apply(made);

        Assert.NotEmpty(after);
        // The change has to be visible, or a text that ignored it would pass as well.
        Assert.NotEqual(before, after);
        Assert.Equal(Quads(), after);

        // The character 直 is drawn differently in Chinese and Japanese style, which makes the
        // change of Han style visible.
        Text Make() => left.AddChild("Text", 10.2f, 20, 300, 120)
            .Add(new Text("Kept 直 12") { FontSize = 48, Outline = Color.Black, Color = Color.Red });

        Vertex[] Quads()
        {
            fonts.Paint(world, list);
            // Copied, since the next painting refills the same list.
            return list.Vertices.ToArray();
        }
    }

    /// <summary>
    /// What lies wholly outside the screen or a clipping list is left out before it is built. An effect, which may move
    /// the vertices, keeps every quad until the list cuts it, so the same graphics with one must draw the very same quads.
    /// </summary>
    [Fact]
    public void Only_what_cannot_show_is_left_out_before_it_is_built()
    {
        using var fonts = new SkiaFonts();
        var world = BareWorld(fonts);
        var list = world.Canvas.AddChild("List", -100, 200, 500, 400);
        list.ClipsChildren = true;
        var turned = world.Canvas.AddChild("Turned", 300, -700);
        turned.LocalRotation = 30;
        var graphics = new List<Graphic>();
        // Each of the four placements runs through all four kinds of graphic, because the kind
        // moves on by one each round. The uneven steps bring edges to many fractional positions,
        // where a cull that is slightly too eager would show.
        for (var i = 0; i < 240; i++)
        {
            // Across the screen's left and top edges, the list's edges, and the screen's corner, turned.
            var along = i * 3.7f - 400;
            Add(world.Canvas, along - 320, 300 + i % 3 * 7.3f, i);
            Add(world.Canvas, -200 + i % 4 * 11.1f, along + 640, i + 1);
            Add(list, along / 2, along / 3 - 40, i + 2);
            Add(turned, along, along / 2 + 300, i + 3);
        }
        var drawn = new DrawList { PixelsPerUnit = 0.5f };

        fonts.Paint(world, drawn);
        // This is the picture with early culling at work, copied before the list is painted again.
        var left = drawn.Vertices.ToArray();
        graphics.ForEach(graphic => graphic.Effect = new Untouched());
        fonts.Paint(world, drawn);

        Assert.Equal(drawn.Vertices.ToArray(), left);
        Assert.NotEmpty(left);

        void Add(Node parent, float x, float y, int kind)
        {
            var node = parent.AddChild($"Graphic {graphics.Count}", x, y, 130, 70);
            graphics.Add(node.Add<Graphic>((kind % 4) switch
            {
                0 => new Image(Resources.Sprite("Sprites/ui/tile")),
                1 => new Image(Resources.Sprite("Sprites/ui/circle")),
                2 => new Text("Edge 7") { Outline = Color.Black },
                _ => new SpriteRenderer(Resources.Sprite("Sprites/effects/glow")) { PixelsPerUnit = 1 },
            }));
        }
    }

    /// <summary>
    /// Does nothing to the vertices; its mere presence keeps the quads from being culled early.
    /// </summary>
    sealed class Untouched : IMeshEffect
    {
        public void ModifyMesh(Span<MeshVertex> vertices) { }
    }

    [Theory]
    [InlineData(QZ_Config.Lang.English, HanStyle.Simplified)]
    [InlineData(QZ_Config.Lang.Chinese, HanStyle.Simplified)]
    [InlineData(QZ_Config.Lang.TraditionalChinese, HanStyle.Traditional)]
    [InlineData(QZ_Config.Lang.Spain, HanStyle.Simplified)]
    [InlineData(QZ_Config.Lang.Portugal, HanStyle.Simplified)]
    [InlineData(QZ_Config.Lang.Russian, HanStyle.Simplified)]
    [InlineData(QZ_Config.Lang.Japanese, HanStyle.Japanese)]
    public void No_letter_of_a_language_reaches_into_the_next(QZ_Config.Lang language, HanStyle style)
    {
        // Large enough that the clear pixel round each glyph hardly counts; the outlines are not hinted, so the
        // letters keep their proportions at every size the game draws.
        const int Pixels = 200;
        using var fonts = new SkiaFonts { HanStyle = style };
        var path = LanguageFile.PathOf(language);
        // Takes neighbouring letters within one entry: "abc" gives ab and bc, a single letter
        // gives none, and no pair spans two entries. Each pair is measured once, however often it
        // occurs.
        var pairs = LanguageFile.Entries(path, Resources.Text(path))
            .SelectMany(entry => entry.Text.Zip(entry.Text.Skip(1)))
            .Distinct();

        // Allows 6 in 100 of the font size, so 12 pixels at size 200, before a pair counts as
        // touching.
        var touching = pairs.Where(pair => Overlap(pair.First, pair.Second) > 0.06f * Pixels)
            .Select(pair => $"{pair.First}{pair.Second}");

        Assert.Empty(touching);

        // Pixels by which the first letter's ink passes the start of the second's.
        float Overlap(char first, char second)
        {
            var (left, right) = (fonts.GetGlyph(first, Pixels, 0).Bounds, fonts.GetGlyph(second, Pixels, 0).Bounds);
            // A glyph without ink, such as a space, cannot touch anything.
            if (left.IsEmpty || right.IsEmpty)
                return 0;
            // The 1s take off the clear pixel round each glyph. With a right edge of 105, an
            // advance of 0.5 and a second glyph starting at -1, the ink ends at 104 and the next
            // begins at 100, which makes 4 pixels of overlap.
            return left.Max.X - 1 - (fonts.Advance(first) * Pixels + right.Min.X + 1);
        }
    }

    [Fact]
    public void The_audit_reports_unreadable_texts_of_the_top_screen_only()
    {
        using var fonts = new SkiaFonts();
        var canvas = BareWorld(fonts).Canvas;
        // This empty text would be a fault, but the full-screen image added after it covers it, so
        // the audit must pass over it.
        Add(canvas, "dimmed", 0, 0, "");
        canvas.AddChild("Dimmer", 0, 0, 1080, 1920).Add(new Image(Resources.Sprite("Sprites/ui/white")) { Stretches = true });
        Add(canvas, "sound", 0, 800, "<color=#ff0000>Ok</color> Ж 金");
        Add(canvas, "empty", 0, 700, " ");
        Add(canvas, "small", 0, 600, new string('i', 60));
        // The canvas is 1080 wide about its centre, so its edge is at 540 and a text placed around
        // 520 runs over it.
        Add(canvas, "edge", 520, 500, "Edge");
        Add(canvas, "under", 0, 400, "Under");
        // Lies ten units from "under" and collides with it. Only the later of the two is reported.
        Add(canvas, "over", 40, 410, "Over");
        // U+FFFF is a noncharacter that no font has a letter for.
        Add(canvas, "glyph", 0, 300, "\uffff");
        Add(canvas, "banner", 0, -840, "Low");
        var list = canvas.AddChild("List", 0, 0, 400, 200);
        list.ClipsChildren = true;
        list.Add(new ScrollView(list.AddChild("Rows")));
        // The list is 200 high, so its lower edge cuts this row in half. It is no fault, as
        // scrolling can bring it into view; the row below, wholly out of sight, is not reported
        // either, though "banner" at the same height is.
        Add(list[0], "half scrolled out", 0, -100, "Row");
        Add(list[0], "scrolled out", 0, -840, "Row");

        // The audit is handed World.Current, so this relies on the world made by BareWorld being
        // the current one.
        var faulty = TextAudit.Run(World.Current).Select(fault => fault.Node.Name);
        Assert.Equal(["empty", "small", "edge", "over", "glyph", "banner"], faulty);

        static void Add(Node parent, string name, float x, float y, string text) =>
            parent.AddChild(name, x, y, 300, 50).Add(new Text(text));
    }

    /// <summary>
    /// Borrows the host of a launched headless game and swaps in the given fonts, which gives an
    /// otherwise empty world with a fixed seed. The caller keeps the fonts and disposes them.
    /// </summary>
    static World BareWorld(IFonts fonts) => new(TestGame.Launch().World.Host with { Fonts = fonts }, seed: 0);

    /// <summary>Gives the quads' numbers in the order they would be drawn.</summary>
    static (Batcher Batcher, int[] Order) Batch(List<(int Page, Rect Rect)> quads)
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        // Each quad's number travels in the colour of its four vertices, which sorting must carry
        // along unchanged.
        var vertices = quads.SelectMany((quad, i) => corners.Select(at => new Vertex(quad.Rect.At(at), (uint)i, default)))
            .ToArray();
        var (batcher, sorted) = (new Batcher(), new Vertex[vertices.Length]);
        batcher.Sort(vertices, CollectionsMarshal.AsSpan(quads.ConvertAll(quad => quad.Page)), sorted);
        // After sorting, each run of four vertices is one quad, and the colour of its first gives
        // back the quad's number.
        return (batcher, [.. sorted.Chunk(4).Select(quad => (int)quad[0].Color)]);
    }
}
