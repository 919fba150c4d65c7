/*
 * Loads an SVG file, validates it and draws it as premultiplied texels. The constructor does the
 * checking, from the root's name and measurements to the elements below it, and throws at the
 * first mistake with its line. An instance that exists has therefore passed, and Render can draw
 * it repeatedly at different sizes, since it works on a copy of the tree.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Roadforge.Bake;

/// <summary>One SVG file, checked for the mistakes that a renderer would silently draw as nothing.</summary>
sealed partial class SvgSource
{
    /// <summary>In texels. Without it, rounding can leave the last row or column of a tile slightly transparent.</summary>
    const float Overscan = 0.002f;

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// Compared with local names at any depth below the root, whatever their namespace.
    /// </summary>
    static readonly string[] Unsupported = ["text", "image", "style"];

    readonly string file;
    readonly XElement root;

    public SvgSource(string file)
    {
        this.file = file;
        root = Load(file);
        if (root.Name != Svg + "svg")
            throw Fault(root, $"the root element must be <svg xmlns=\"{Svg}\">");

        (Width, Height) = Numbers("viewBox", "") is [_, _, > 0 and var width, > 0 and var height]
            ? (width, height)
            : throw Fault(root, "viewBox must be \"0 0 WIDTH HEIGHT\"");
        Density = Numbers("data-density", "1") is [> 0 and var density]
            ? density
            : throw Fault(root, "data-density must be a number above 0");
        // Needs Width and Height set first. Opposite borders may meet but not overlap: in a
        // viewBox 20 wide, left 10 and right 10 pass, 10 and 11 do not.
        Border = Numbers("data-border", "0 0 0 0") is [>= 0, >= 0, >= 0, >= 0] border
            && border[0] + border[2] <= Width && border[1] + border[3] <= Height
            ? border
            : throw Fault(root, "data-border must be \"LEFT TOP RIGHT BOTTOM\" and fit inside the viewBox");
        CheckElements();
    }

    public float Width { get; }
    public float Height { get; }

    /// <summary>Texels per viewBox unit.</summary>
    public float Density { get; }

    /// <summary>Nine-slice borders: left, top, right, bottom.</summary>
    public float[] Border { get; }

    /// <summary>Stretches the viewBox over exactly these texels, so that a tile covers its edge texels in full.</summary>
    public Raster Render(int width, int height)
    {
        // The copy leaves root as loaded, so one size does not carry over to the next.
        var sized = new XElement(root);
        sized.SetAttributeValue("width", width);
        sized.SetAttributeValue("height", height);
        // Without this the drawing would keep its proportions and leave a margin when rounded
        // texel sizes differ slightly from the viewBox's shape.
        sized.SetAttributeValue("preserveAspectRatio", "none");

        using var svg = new SKSvg();
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Each axis grows by 0.002 texels in all: a width of 100 is drawn as 100.002.
        canvas.Scale(1 + Overscan / width, 1 + Overscan / height);
        try
        {
            canvas.DrawPicture(svg.FromSvg(sized.ToString()));
        }
        catch (Exception exception)
        {
            throw new SourceException(file, 0, $"cannot be drawn: {exception.Message}");
        }

        var raster = new Raster(width, height);
        // A plain byte copy works because the bitmap was created with Raster's size, channel order
        // and premultiplied alpha.
        bitmap.GetPixelSpan().CopyTo(raster.Bytes);
        return raster;
    }

    static XElement Load(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            // Line info must be kept here, or Fault would have no line to report.
            return XElement.Load(stream, LoadOptions.SetLineInfo);
        }
        catch (XmlException exception)
        {
            throw new SourceException(file, exception.LineNumber, exception.Message);
        }
    }

    void CheckElements()
    {
        // Gathered before the checks, so an element may refer to an id defined further down.
        var ids = root.DescendantsAndSelf().Attributes("id").Select(id => id.Value).ToHashSet();
        foreach (var element in root.Descendants())
        {
            if (Unsupported.Contains(element.Name.LocalName))
                throw Fault(element, $"<{element.Name.LocalName}> is not supported in sprites");
            // The empty string stands for an attribute that refers to nothing.
            if (element.Attributes().Select(Referenced).FirstOrDefault(id => id != "" && !ids.Contains(id)) is { } missing)
                throw Fault(element, $"no element has the id \"{missing}\"");
        }
    }

    /// <summary>
    /// The local name covers both href and xlink:href. Elsewhere "url(#glow)" yields "glow", and a
    /// failed match yields an empty group.
    /// </summary>
    static string Referenced(XAttribute attribute) =>
        attribute.Name.LocalName == "href" ? attribute.Value.TrimStart('#') : UrlPattern().Match(attribute.Value).Groups[1].Value;

    /// <summary>
    /// Unreadable words become NaN, which fails the constructor's &gt; 0 and &gt;= 0 patterns, so a
    /// bad size, density or border ends in its own message.
    /// </summary>
    float[] Numbers(string attribute, string fallback) =>
    [
        .. (root.Attribute(attribute)?.Value ?? fallback).Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN),
    ];

    SourceException Fault(IXmlLineInfo place, string message) => new(file, place.LineNumber, message);

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlPattern();
}
