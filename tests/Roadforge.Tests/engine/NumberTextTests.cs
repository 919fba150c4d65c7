using System.Globalization;

namespace Roadforge.Tests;

public sealed class NumberTextTests : Stage
{
    const float Size = 40;

    /// <summary>The block fonts' advance, in ems.</summary>
    const float Advance = 0.5f;

    static readonly NumberForm Count = (number, into, out written) =>
        ((long)number).TryFormat(into, out written, default, CultureInfo.InvariantCulture);

    /// <summary>The number forty times over, which needs more room than a text keeps at first.</summary>
    static readonly NumberForm Long = (number, into, out written) =>
    {
        written = 0;
        for (var i = 0; i < 40; i++)
        {
            if (!((long)number).TryFormat(into[written..], out var length, default, CultureInfo.InvariantCulture))
                return false;
            written += length;
        }
        return true;
    };

    /// <summary>What the forms are there to avoid.</summary>
    static readonly NumberForm Building = (number, into, out written) =>
    {
        var text = ((long)number).ToString(CultureInfo.InvariantCulture);
        written = text.Length;
        return text.TryCopyTo(into);
    };

    readonly Text text;

    public NumberTextTests() => text = World.Canvas.AddChild("count", 0, 0, 1000, 100)
        .Add(new Text("words") { FontSize = Size, Alignment = Align.Left });

    float Width => text.Extent.Size.X;

    [Fact]
    public void A_number_text_shows_what_its_form_writes_and_a_string_after_it()
    {
        text.ShowNumber(1234, Count);
        Assert.Equal(("1234", 4 * Advance * Size), (text.Value, Width));

        text.ShowNumber(123456, Count);
        Assert.Equal(("123456", 6 * Advance * Size), (text.Value, Width));

        text.ShowNumber(7, Long);
        Assert.Equal((new string('7', 40), 40 * Advance * Size), (text.Value, Width));

        text.Value = "words";
        Assert.Equal(5 * Advance * Size, Width);

        // The same number as before the string is written anew.
        text.ShowNumber(7, Long);
        Assert.Equal(new string('7', 40), text.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_number_text_allocates_nothing_as_its_number_changes(bool buildsStrings)
    {
        var form = buildsStrings ? Building : Count;
        var list = new DrawList();
        // As long as the longest to come, which takes room once.
        text.ShowNumber(99999, form);
        Frames(2);
        World.Draw(list);
        var (made, before) = (Making.Count, GC.GetAllocatedBytesForCurrentThread());
        for (var frame = 1; frame <= 600; frame++)
        {
            text.ShowNumber(frame * 37, form);
            Frames();
            World.Draw(list);
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(made, Making.Count);
        Assert.Equal(buildsStrings, bytes > 0);
        Assert.Equal(5, list.Vertices.Length / 4);
    }

    [Fact]
    public void A_text_that_shows_late_a_number_that_grows_and_words_that_take_turns_allocate_nothing()
    {
        // A label that shows only later in its screen's life, with an outline, which doubles its glyphs.
        var label = World.Canvas.AddChild("label", 0, 200, 1000, 100);
        var words = label.Add(new Text("Gift!") { Outline = Color.Black });
        label.SetActive(false);
        // Words that take turns, up to the longest of them.
        var tip = World.Canvas.AddChild("tip", 0, -200, 1000, 100).Add(new Text("A tip") { Outline = Color.Black });
        tip.MakeRoom(40);
        text.Outline = Color.Black;
        text.ShowNumber(7, Count);
        // The painter's room for one graphic's quads is made by a text as long as the longest here, drawn once.
        var longest = World.Canvas.AddChild("longest", 0, 0, 1000, 100);
        longest.Add(new Text(new string('x', 40)) { Outline = Color.Black });
        var list = new DrawList();
        Frames(2);
        World.Draw(list);
        longest.SetActive(false);
        Frames(2);
        World.Draw(list);
        var before = GC.GetAllocatedBytesForCurrentThread();

        label.SetActive(true);
        text.ShowNumber(1234567890, Count);
        tip.Value = "A longer tip, one of forty letters.";
        Frames();
        World.Draw(list);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // All of them are drawn: each letter and its outline, and no space.
        Assert.Equal(2 * ("Gift!".Length + 10 + tip.Value.Count(letter => letter != ' ')), list.Vertices.Length / 4);
    }

    [Fact]
    public void Room_made_for_longer_words_leaves_the_words_drawn_as_they_were()
    {
        text.Outline = Color.Black;
        var list = new DrawList();
        Frames(2);
        World.Draw(list);
        var drawn = list.Vertices.ToArray();

        text.MakeRoom(200);
        Frames();
        World.Draw(list);

        Assert.Equal(2 * "words".Length, drawn.Length / 4);
        Assert.Equal(drawn, list.Vertices.ToArray());
    }
}
