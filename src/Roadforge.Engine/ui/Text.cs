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

    readonly TextLayout layout = TextLayout.WithRoom(value.Length);
    (int Edition, Vector2 Box, float FontSize) laidOut = (-1, default, 0);
    float fittedSize;

    /// <summary>Raised whenever the characters change.</summary>
    int edition;

    /// <summary>
    /// The numbers of the glyphs last drawn, for as long as what they were drawn for holds: each letter's outline, if it
    /// has one, and then each letter. Only their places are worked out anew for each picture.
    /// </summary>
    int[] keptGlyphs = value.Length == 0 ? [] : new int[GlyphRoom(value.Length)];

    /// <summary>What the kept glyphs cover before they are snapped, or null for none.</summary>
    Rect? keptReach;

    (
        (int, Vector2, float) LaidOut, Vector2 Size, Vector2 Pivot, Vector2 Alignment, int PixelSize, float PixelsPerUnit,
        bool HasNoOutline, IFonts? Fonts, int FontsEdition) keptFor;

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
                Reserve(value.Length);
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
        (keptFor, keptReach) = (default, null);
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
        // Room for any number that the characters' room holds, so that a number that grows by a digit allocates nothing.
        if (Reserve(number.Length))
            Making.Note();
    }

    /// <summary>Makes room for texts of up to this many characters, such as the longest of those that take turns here.</summary>
    public void MakeRoom(int characters)
    {
        if (Reserve(characters))
            Making.Note();
    }

    /// <summary>
    /// Makes room for words that take turns here later, and has the fonts find their letters, so that showing them
    /// allocates nothing even where they hold a letter that no text has shown before.
    /// </summary>
    public void MakeRoom(string words)
    {
        MakeRoom(words.Length);
        var fonts = Fonts;
        foreach (var letter in words)
            fonts.Advance(letter);
    }

    /// <summary>
    /// Makes room for the layout of a text of this many characters and for its glyphs' numbers, an outline's included,
    /// so that laying it out and drawing it later allocate nothing.
    /// </summary>
    /// <returns>Whether it had to make more room.</returns>
    bool Reserve(int characters)
    {
        var isGrown = layout.Reserve(characters);
        if (keptGlyphs.Length >= GlyphRoom(layout.Room))
            return isGrown;
        // The glyphs kept for what is drawn now still serve it until it changes.
        Array.Resize(ref keptGlyphs, GlyphRoom(layout.Room));
        return true;
    }

    /// <summary>Each letter's glyph and that of its outline.</summary>
    static int GlyphRoom(int letters) => letters * 2;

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
        var glyphs = (laidOut, Node.Size, Node.Pivot, Alignment, pixelSize, pixelsPerUnit, Outline is null, fonts, fonts.Edition);
        if (glyphs != keptFor)
        {
            keptFor = glyphs;
            KeepGlyphs(fonts, pixelSize, pixelsPerUnit);
        }

        // Snapping moves a glyph by half a pixel at most.
        var snap = new Vector2(1 / mesh.PixelsPerUnit);
        if (keptReach is not { } reach || mesh.CannotShow(new(reach.Min - snap, reach.Max + snap)))
            return;
        var next = 0;
        if (Outline is { } outline)
        {
            AddLetters(fonts, mesh, next, pixelSize, pixelsPerUnit, OutlinePixels(pixelSize), outline);
            mesh.EndBacking();
            next = layout.Letters.Length;
        }
        AddLetters(fonts, mesh, next, pixelSize, pixelsPerUnit, 0, Color);
    }

    static int OutlinePixels(int pixelSize) => Math.Max(1, (int)MathF.Round(pixelSize * OutlineEms));

    /// <summary>Moves a point onto the window's pixel grid if the text stands upright at its own size.</summary>
    static Vector2 Snap(Vector2 point, Mesh mesh)
    {
        if (mesh.Matrix is not { M11: 1, M12: 0, M21: 0, M22: 1, Translation: var origin })
            return point;
        return Vector2.Round((origin + point) * mesh.PixelsPerUnit) / mesh.PixelsPerUnit - origin;
    }

    void KeepGlyphs(IFonts fonts, int pixelSize, float pixelsPerUnit)
    {
        // Room for each letter and its outline. It stays with the text, also when the text is made again.
        var room = layout.Letters.Length * (Outline is null ? 1 : 2);
        if (keptGlyphs.Length < room)
        {
            Making.Note();
            keptGlyphs = new int[Math.Max(room, GlyphRoom(layout.Room))];
        }
        keptReach = null;
        var next = 0;
        if (Outline is { } outline)
        {
            AddLetters(fonts, null, next, pixelSize, pixelsPerUnit, OutlinePixels(pixelSize), outline);
            next = layout.Letters.Length;
        }
        AddLetters(fonts, null, next, pixelSize, pixelsPerUnit, 0, Color);
    }

    /// <summary>Adds the letters' quads to a mesh, or with none, looks their glyphs up and keeps them.</summary>
    /// <param name="first">Where the letters' glyph numbers begin among those kept.</param>
    void AddLetters(IFonts fonts, Mesh? mesh, int first, int pixelSize, float pixelsPerUnit, int outlinePixels, Color color)
    {
        var extent = Extent;
        var drop = new Vector2(0, outlinePixels / 2);
        var baseline = extent.Max.Y - fittedSize * (0.5f + BaselineDrop);
        var letters = layout.Letters;
        foreach (var line in layout.Lines)
        {
            var x = extent.Min.X + (extent.Size.X - line.Width * fittedSize) * Alignment.X;
            for (var i = line.Start; i < line.End; i++)
            {
                var letter = letters[i];
                if (mesh is null)
                    keptGlyphs[first + i] = fonts.FindGlyph(letter.Character, pixelSize, outlinePixels);
                if (fonts.GlyphAt(keptGlyphs[first + i]) is { Bounds.IsEmpty: false } glyph)
                {
                    var pen = mesh is null ? new(x, baseline) : Snap(new(x, baseline), mesh);
                    var rect = new Rect(
                        pen + (glyph.Bounds.Min - drop) / pixelsPerUnit, pen + (glyph.Bounds.Max - drop) / pixelsPerUnit);
                    if (mesh is null)
                    {
                        keptReach = keptReach is { } reach
                            ? new(Vector2.Min(reach.Min, rect.Min), Vector2.Max(reach.Max, rect.Max))
                            : rect;
                    }
                    else
                    {
                        var tint = outlinePixels == 0 ? letter.Color ?? color : color;
                        mesh.AddQuad(rect, glyph.Area, tint.WithAlpha(Color.A));
                    }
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
}
