/*
 * Checks the drawing, layout and pointer input of the canvas inside the test process, without a
 * window. Each test builds nodes under World.Canvas, moves time on with the helpers of Stage, and
 * then looks either at Notes, where buttons and witnesses write what reached them, or at the
 * vertices from Draw, four to a quad. Pointer events are queued and take effect as frames run, so
 * a check must follow a frame.
 */
namespace Roadforge.Tests;

public class InterfaceTests : Stage
{
    static readonly Vector2 Middle = Screen.Size / 2;

    [Fact]
    public void Cells_drawn_in_layers_put_all_their_own_pictures_under_all_their_children()
    {
        var grid = World.Canvas.AddChild("grid");
        grid.DrawsChildrenInLayers = true;
        foreach (var (x, children) in new[] { (100, 1), (200, 2), (300, 1) })
        {
            var cell = grid.AddImage(Square, x, 0, 10, 10).Node;
            for (var child = 1; child <= children; child++)
                cell.AddImage(Square, child, 0, 10, 10);
        }
        grid[2].Hide();

        // The mean of a quad's four corners is its middle; taking off half the screen's width
        // gives back the x it was placed at.
        var middles = Draw().Chunk(4).Select(quad => quad.Average(vertex => vertex.Position.X) - Screen.Width / 2);

        // Both cells come first and then their children, where drawing node by node would give
        // 100, 101, 200. The hidden cell at 300 and its child are missing.
        Assert.Equal([100, 200, 101, 201, 202], middles);
    }

    [Fact]
    public void Clicks_queued_within_one_frame_all_arrive()
    {
        AddButton(World.Canvas, "button");
        for (var i = 0; i < 20; i++)
        {
            World.Pointer.Press(Middle);
            World.Pointer.Release(Middle);
        }

        // One frame for each of the 40 queued events, enough even if a frame takes only one.
        Frames(40);

        Assert.Equal(20, Notes.Count);
    }

    [Fact]
    public void A_press_goes_to_the_top_graphic_that_takes_it_and_bubbles_up()
    {
        var screen = World.Canvas.AddChild("screen");
        screen.Add(new Witness(Notes));
        AddButton(screen, "covered");
        screen.AddShield("cover");
        // Lies above the shield, but a plain image does not take presses, so the shield is the top
        // graphic that does.
        screen.AddImage(Square, 0, 0, 500, 500, "decoration");
        Frames();
        // Drops what was noted before the press.
        Notes.Clear();

        Stroke(Middle, Middle);

        // The single note also shows that the button under the shield was not clicked.
        Assert.Equal("screen pressed on cover", TakeNotes());
    }

    [Fact]
    public void A_list_scrolls_by_drag_without_clicking_glides_on_and_is_clipped()
    {
        var rows = World.Canvas.AddList(0, 0, 400, 400, new LineLayout { FitsChildren = true });
        for (var i = 0; i < 10; i++)
            AddButton(rows, $"row {i}");
        Frames();
        // The list reaches 200 from its middle, while its ten rows of 150 go on beyond. A row
        // outside the clip must not be hit.
        Assert.Null(World.Pointer.Raycast(Middle - new Vector2(0, 250)));

        Stroke(Middle, Middle + new Vector2(0, 90));
        var released = rows.Position.Y;
        Play(0.2f);
        // The stroke began on a button, but having become a drag it must not click it.
        Assert.Empty(Notes);
        Assert.True(rows.Position.Y > released);
        Assert.All(Draw(), vertex => Assert.InRange(vertex.Position.Y, Middle.Y - 200.01f, Middle.Y + 200.01f));

        // Far more than the list can scroll, so it stops at its end. The next press is 10 inside
        // the edge, on the last row.
        World.Pointer.Wheel(-100);
        Play(1);
        Stroke(Middle - new Vector2(0, 190), Middle - new Vector2(0, 190));
        Assert.Equal("row 9", TakeNotes());
    }

    // Every letter is half an em wide.
    [Theory]
    [InlineData("aaaa bbbb", 100, 100, 40, 80, 88)]
    [InlineData("aaaa bbbb", 90, 40, 20, 90, 20)]
    [InlineData("<color=#ff0000>aaaa</color>", 100, 100, 40, 80, 40)]
    [InlineData("あいうえ。お", 80, 100, 40, 60, 88)]
    [InlineData("aaaaaaaaaa", 100, 400, 20, 100, 20)]
    public void Text_wraps_where_it_may_and_shrinks_where_it_must(
        string words, float width, float height, float size, float usedWidth, float usedHeight)
    {
        // At size 40 a letter is 20 wide, so "aaaa bbbb" needs 180 and breaks into two lines of
        // 80, together 88 high. In a height of 40 it shrinks to 20, where it fits on one line of
        // 90. Colour tags take no width. The Japanese stop may not begin a line, so the fourth
        // letter moves down with it and both lines are 60 wide. Ten letters without a break can
        // only shrink.
        var text = World.Canvas.AddChild("text", 0, 0, width, height).Add(new Text(words) { FontSize = 40 });

        Assert.Equal((size, new Vector2(usedWidth, usedHeight)), (text.FittedSize, Vector2.Round(text.Extent.Size)));
    }

    /// <summary>
    /// 0.625 of a turn is two and a half quarters, so it also cuts through a quarter.
    /// </summary>
    [Theory]
    [InlineData(Fill.Horizontal, 0.3f)]
    [InlineData(Fill.Radial, 0.25f)]
    [InlineData(Fill.Radial, 0.625f)]
    public void A_filled_image_covers_its_share(Fill fill, float amount)
    {
        World.Canvas.AddChild("image", 0, 0, 100, 100).Add(new Image(Square) { Fill = fill, FillAmount = amount });

        // Half the cross product of the diagonals is a quad's area, and also holds when two
        // corners coincide. Abs makes the winding irrelevant.
        var area = Draw().Chunk(4).Sum(quad =>
            Math.Abs(Vector2.Cross(quad[2].Position - quad[0].Position, quad[3].Position - quad[1].Position)) / 2);

        Assert.Equal(amount * 100 * 100, area, 1f);
    }

    [Fact]
    public void A_second_camera_draws_the_field_into_its_rectangle()
    {
        World.Field.AddChild("far away", 100, 0).Add(new SpriteRenderer(Square));
        var camera = World.Field.AddChild("camera", 100, 0).Add(new Camera { Size = 0.5f });
        World.Canvas.AddChild("view", 200, 0, 100, 100).Add(new CameraView(camera));

        var quad = Draw();

        // The view's middle is at 540 + 200 = 740 and 960, and the sprite spans 50 around it. Four
        // vertices mean one quad: the main camera, far from the sprite, does not draw it too.
        Assert.Equal((4, new Vector2(715, 935), new Vector2(765, 985)), (quad.Length, quad[0].Position, quad[2].Position));
    }

    void AddButton(Node parent, string name) => parent.AddButton(name, Square, 0, 0, 400, 150).OnClick(() => Notes.Add(name));

    /// <summary>
    /// Moves in four steps, at 0, 1/3, 2/3 and 1 of the way, with a frame after each so that a drag
    /// is seen to progress. With equal ends it is a click.
    /// </summary>
    void Stroke(Vector2 from, Vector2 to)
    {
        World.Pointer.Press(from);
        for (var i = 0; i <= 3; i++)
        {
            World.Pointer.Move(Vector2.Lerp(from, to, i / 3f));
            Frames();
        }
        World.Pointer.Lift();
        Frames();
    }
}
