namespace Roadforge.Engine;

/// <summary>Where a text lies in its rectangle, as a share of the spare room: 0 is left or bottom, 1 right or top.</summary>
public static class Align
{
    public static Vector2 Centre => new(0.5f, 0.5f);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 TopLeft => new(0, 1);
}

/// <summary>
/// Text in its node's rectangle. It wraps where the height allows another line, shrinks where it still does not fit,
/// and understands &lt;color=#rrggbb&gt; and &lt;/color&gt;.
/// </summary>
public sealed class Text(string value = "") : Graphic
{
    const float SmallestSize = 12;

    /// <summary>From the middle of a line down to its baseline, in ems; it centres capitals and digits.</summary>
    const float BaselineDrop = 0.34f;

    const float OutlineEms = 0.09f;

    /// <summary>Room for most numbers; a longer one makes more, up to the most that a form may write.</summary>
    const int NumberRoom = 16, MostNumberRoom = 4096;

    readonly TextLayout layout = new();
    (int Edition, Vector2 Box, float FontSize) laidOut = (-1, default, 0);
    float fittedSize;

    /// <summary>Raised whenever the characters change.</summary>
    int edition;

    /// <summary>
    /// The glyphs last drawn, in the node's units, with what they were drawn for. Only the snap to the window's pixels is
    /// done anew for each picture.
    /// </summary>
    KeptLetter[] kept = [];
    int keptCount;

    /// <summary>What the kept glyphs cover before they are snapped.</summary>
    Rect keptReach;

    /// <summary>How many of the kept glyphs are the outline's, or -1 for a text without one.</summary>
    int keptOutline = -1;

    (
        (int, Vector2, float) LaidOut, Vector2 Size, Vector2 Pivot, Vector2 Alignment, int PixelSize, float PixelsPerUnit,
        Color? Outline, Color Color, IFonts? Fonts, int FontsEdition) keptFor;

    // The characters of the number last shown, and room to write the next one beside them.
    char[] number = [], nextNumber = [];
    int numberLength;
    (NumberForm? Form, double Number) shownNumber;

    /// <summary>Null while a number is shown and nobody has asked for its string.</summary>
    string? shownValue = value;

    /// <summary>
    /// The characters shown. While a number is shown, reading this makes a string of it once; the frame's own work reads
    /// the characters instead.
    /// </summary>
    public string Value
    {
        get => shownValue ??= new string(number, 0, numberLength);
        set
        {
            if (!ReferenceEquals(shownValue, value))
            {
                Making.Note();
                edition++;
            }
            shownValue = value;
            shownNumber = default;
        }
    }

    ReadOnlySpan<char> Characters => shownNumber.Form is null ? Value : number.AsSpan(0, numberLength);

    public float FontSize { get; set; } = 40;
    public Vector2 Alignment { get; set; } = Align.Centre;

    /// <summary>The colour of an outline, which is a little heavier below the letters; null for none.</summary>
    public Color? Outline { get; set; }

    /// <summary>Sets the node's height to what the lines need instead of shrinking them.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>The font size after shrinking.</summary>
    public float FittedSize
    {
        get
        {
            LayOut();
            return fittedSize;
        }
    }

    /// <summary>The room that the lines take, in the node's units.</summary>
    public Rect Extent
    {
        get
        {
            var size = FittedSize * layout.Size;
            var min = Node.LocalRect.Min + (Node.Size - size) * Alignment;
            return new(min, min + size);
        }
    }

    static IFonts Fonts => World.Current.Host.Fonts;

    (string Value, float FontSize, Vector2 Alignment, Color? Outline, bool FitsHeight) built;

    protected internal override bool Rewinds => true;

    protected internal override void Built() => built = (Value, FontSize, Alignment, Outline, FitsHeight);

    // The room for numbers and for the layout's letters stays, so that a text made again allocates nothing to show its
    // number.
    protected internal override void Rewind()
    {
        (shownValue, shownNumber, numberLength, edition) = (built.Value, default, 0, 0);
        (laidOut, fittedSize) = ((-1, default, 0), 0);
        layout.Clear();
        (keptFor, keptCount, keptOutline, keptReach) = (default, 0, -1, default);
        (FontSize, Alignment, Outline, FitsHeight) = (built.FontSize, built.Alignment, built.Outline, built.FitsHeight);
    }

    /// <summary>
    /// Shows a number in a form. It writes the characters only when the number or the form changes, and lays them out
    /// again only when they differ, and neither builds a string, so that a counter costs nothing while it ticks.
    /// </summary>
    public void ShowNumber(double value, NumberForm form)
    {
        if (ReferenceEquals(shownNumber.Form, form) && shownNumber.Number.Equals(value))
            return;
        int length;
        while (!form(value, nextNumber, out length))
            MakeNumberRoom(Math.Max(NumberRoom, nextNumber.Length * 2));
        var wasNumber = shownNumber.Form is not null;
        shownNumber = (form, value);
        if (wasNumber && nextNumber.AsSpan(0, length).SequenceEqual(number.AsSpan(0, numberLength)))
            return;
        (number, nextNumber, numberLength) = (nextNumber, number, length);
        shownValue = null;
        edition++;
        if (layout.Reserve(length))
            Making.Note();
    }

    void MakeNumberRoom(int length)
    {
        if (length > MostNumberRoom)
            throw new InvalidOperationException($"A form wrote more than {MostNumberRoom} characters for a number.");
        Making.Note();
        nextNumber = new char[length];
        if (number.Length < length)
        {
            var kept = number.AsSpan(0, numberLength);
            number = new char[length];
            kept.CopyTo(number);
        }
    }

    protected internal override void LateFrame()
    {
        if (FitsHeight)
            Node.Size = Node.Size with { Y = Extent.Size.Y };
        else
            base.LateFrame();
    }

    protected internal override void BuildMesh(Mesh mesh)
    {
        // Three sizes of glyph serve a text that is being scaled, instead of a new one every frame.
        var scale = Math.Max(mesh.Matrix.X.Length(), mesh.Matrix.Y.Length());
        var pixelsPerUnit = mesh.PixelsPerUnit * (scale > 1.3f ? 2 : scale < 0.55f ? 0.5f : 1);
        var pixelSize = Math.Max(1, (int)MathF.Round(FittedSize * pixelsPerUnit));
        var fonts = Fonts;
        var letters = (laidOut, Node.Size, Node.Pivot, Alignment, pixelSize, pixelsPerUnit, Outline, Color, fonts, fonts.Edition);
        if (letters != keptFor)
        {
            keptFor = letters;
            KeepLetters(fonts, pixelSize, pixelsPerUnit);
        }

        // Snapping moves a glyph by half a pixel at most.
        var snap = new Vector2(1 / mesh.PixelsPerUnit);
        if (mesh.CannotShow(new(keptReach.Min - snap, keptReach.Max + snap)))
            return;
        var isSnapped = mesh.Matrix is { M11: 1, M12: 0, M21: 0, M22: 1 };
        for (var i = 0; i < keptCount; i++)
        {
            if (i == keptOutline)
                mesh.EndBacking();
            ref readonly var letter = ref kept[i];
            var pen = isSnapped ? Snap(letter.Pen, mesh.Matrix.Translation, mesh.PixelsPerUnit) : letter.Pen;
            mesh.AddQuad(new(pen + letter.Low, pen + letter.High), letter.Area, letter.Tint);
        }
        if (keptOutline == keptCount)
            mesh.EndBacking();
    }

    /// <summary>Moves a point onto the window's pixel grid, for a text that stands upright at its own size.</summary>
    static Vector2 Snap(Vector2 point, Vector2 origin, float pixelsPerUnit) =>
        Vector2.Round((origin + point) * pixelsPerUnit) / pixelsPerUnit - origin;

    /// <summary>Looks up the glyphs of the outline, if any, and of the letters, and keeps where each lies before it is snapped.</summary>
    void KeepLetters(IFonts fonts, int pixelSize, float pixelsPerUnit)
    {
        // Room for each letter and its outline. It stays with the text, also when the text is made again.
        var room = layout.Letters.Length * (Outline is null ? 1 : 2);
        if (kept.Length < room)
        {
            Making.Note();
            kept = new KeptLetter[room];
        }
        keptCount = 0;
        keptOutline = -1;
        if (Outline is { } outline)
        {
            var outlinePixels = Math.Max(1, (int)MathF.Round(pixelSize * OutlineEms));
            KeepLetters(fonts, pixelSize, pixelsPerUnit, outlinePixels, outline);
            keptOutline = keptCount;
        }
        KeepLetters(fonts, pixelSize, pixelsPerUnit, 0, Color);
        keptReach = default;
        for (var i = 0; i < keptCount; i++)
        {
            ref readonly var letter = ref kept[i];
            var (low, high) = (letter.Pen + letter.Low, letter.Pen + letter.High);
            keptReach = i == 0 ? new(low, high) : new(Vector2.Min(keptReach.Min, low), Vector2.Max(keptReach.Max, high));
        }
    }

    void KeepLetters(IFonts fonts, int pixelSize, float pixelsPerUnit, int outlinePixels, Color color)
    {
        var extent = Extent;
        var drop = new Vector2(0, outlinePixels / 2);
        var baseline = extent.Max.Y - fittedSize * (0.5f + BaselineDrop);
        foreach (var line in layout.Lines)
        {
            var x = extent.Min.X + (extent.Size.X - line.Width * fittedSize) * Alignment.X;
            foreach (var letter in layout.Letters[line.Start..line.End])
            {
                if (fonts.GetGlyph(letter.Character, pixelSize, outlinePixels) is { Bounds.IsEmpty: false } glyph)
                {
                    var tint = outlinePixels == 0 ? letter.Color ?? color : color;
                    kept[keptCount++] = new(
                        new(x, baseline), (glyph.Bounds.Min - drop) / pixelsPerUnit, (glyph.Bounds.Max - drop) / pixelsPerUnit,
                        glyph.Area, tint.WithAlpha(Color.A));
                }
                x += letter.Advance * fittedSize;
            }
            baseline -= fittedSize * TextLayout.LineHeight;
        }
    }

    void LayOut()
    {
        var box = FitsHeight ? Node.Size with { Y = float.PositiveInfinity } : Node.Size;
        if (laidOut == (edition, box, FontSize))
            return;
        laidOut = (edition, box, FontSize);
        layout.Read(Characters, Fonts);
        for (fittedSize = FontSize; ; fittedSize--)
        {
            layout.Wrap(box.X / fittedSize);
            if (Vector2.LessThanOrEqualAll(layout.Size * fittedSize, box) || fittedSize <= SmallestSize)
                return;
        }
    }

    /// <param name="Pen">Where the glyph's pen stands on its line, before it is snapped.</param>
    /// <param name="Low">The glyph's bottom left corner, from the pen.</param>
    readonly record struct KeptLetter(Vector2 Pen, Vector2 Low, Vector2 High, TextureArea Area, Color Tint);
}
