/*
 * Walks the node tree in drawing order and lists each graphic with the clip that applies to it.
 * Texts that are out of view or covered by something drawn later are dropped. Each remaining text
 * is checked by itself and against the texts drawn before it, and each problem becomes one
 * TextFault.
 */
using System.Text.RegularExpressions;

namespace Roadforge.Lab;

public sealed record TextFault(Node Node, string Problem)
{
    /// <summary>
    /// Line breaks are written as \n, which keeps a fault on one line of the report.
    /// </summary>
    public override string ToString() => $"{Node}: \"{Node.Get<Text>().Value.ReplaceLineEndings("\\n")}\" {Problem}";
}

/// <summary>Finds the texts of the top screen that a player could not read well. Needs no window.</summary>
public static partial class TextAudit
{
    const float SmallestSize = 22;

    /// <summary>What is fainter than this neither counts as shown nor covers anything.</summary>
    const float Faint = 0.3f;

    /// <summary>The part of a line's height, above and below, that letters hardly reach.</summary>
    const float BlankEms = 0.12f;

    /// <summary>Forgives rounding.</summary>
    static readonly Vector2 Slack = new(1);

    /// <summary>
    /// Only items later in the list can cover a text, hence the Skip. The test is whether the
    /// centre of the text's visible part lies under the cover, so a half-covered text may still be
    /// checked.
    /// </summary>
    public static List<TextFault> Run(World world)
    {
        List<Shown> shown = [];
        Collect(world.Canvas, 1, Screen.Rect, shown);
        var texts = shown.Where((item, i) => item.Graphic is Text && IsInView(item) && !shown.Skip(i + 1).Any(item.IsCoveredBy))
            .ToList();

        List<TextFault> faults = [];
        // Comparing with earlier texts only reports an overlapping pair once, under the text drawn
        // later.
        foreach (var (i, item) in texts.Index())
        {
            var overlaps = texts.Take(i).Where(item.Overlaps).Select(other => $"overlaps {other.Node}");
            faults.AddRange(Problems(item, world.Host.Fonts).Concat(overlaps).Select(text => new TextFault(item.Node, text)));
        }
        return faults;
    }

    /// <summary>In the order of drawing.</summary>
    static void Collect(Node node, float opacity, Rect clip, List<Shown> shown)
    {
        // Opacity multiplies down the tree: a node at 0.5 in a parent at 0.5 has 0.25, which is
        // below Faint even with an opaque colour.
        opacity *= node.Opacity;
        if (!node.IsActive)
            return;
        // A clipping node cuts its children but not its own graphic, which is listed with the clip
        // it was given.
        var childClip = node.ClipsChildren ? clip.Intersect(node.WorldRect) : clip;
        foreach (var child in node.Children.Where(child => child.DrawsBehindParent))
            Collect(child, opacity, childClip, shown);
        if (node.Graphic is { IsEnabled: true } graphic && graphic.Color.A * opacity >= Faint && node.WorldScale.X != 0)
            shown.Add(new(graphic, clip));
        foreach (var child in node.Children.Where(child => !child.DrawsBehindParent))
            Collect(child, opacity, childClip, shown);
    }

    static bool IsInView(Shown item) => !item.Clip.IsEmpty && item.Clip.Overlaps(item.Ink);

    static IEnumerable<string> Problems(Shown item, IFonts fonts)
    {
        var text = (Text)item.Graphic;
        // Tags are not drawn, so they need no glyphs, and a text made of nothing but tags counts
        // as empty.
        var letters = ColorTags().Replace(text.Value, "");
        if (string.IsNullOrWhiteSpace(letters))
        {
            yield return "is empty";
            yield break;
        }
        if (string.Concat(letters.Where(letter => letter != '\n' && !fonts.Has(letter)).Distinct()) is not "" and var missing)
            yield return $"has no glyph for \"{missing}\"";
        if (text.FittedSize < SmallestSize)
            yield return $"is only {text.FittedSize} high";
        if (!Holds(text.Node.LocalRect, text.Extent))
            yield return "does not fit its box";

        // Only a list may cut a text, and only where its rows scroll out.
        var isListed = Ancestors(item.Node).Any(node => node.GetOrNull<ScrollView>() is not null);
        // A clip equal to the screen means that no parent has narrowed it, which decides the
        // wording.
        if (!isListed && !Holds(item.Clip, item.Ink))
            yield return item.Clip == Screen.Rect ? "is cut off by the screen" : "is cut off by a clipping parent";
        // The visible part is tested, so a text whose upper rows are clipped away below the strip
        // passes.
        if (!item.IsBanner && item.Visible.Min.Y < Theme.BannerHeight - Slack.Y)
            yield return "reaches into the banner's strip";
    }

    /// <summary>
    /// The outer box grows by 1 on every side, so an overhang of 0.9 passes and one of 1.5 does
    /// not.
    /// </summary>
    static bool Holds(Rect outer, Rect inner) => new Rect(outer.Min - Slack, outer.Max + Slack).Contains(inner);

    static IEnumerable<Node> Ancestors(Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            yield return parent;
    }

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex ColorTags();

    sealed record Shown(Graphic Graphic, Rect Clip)
    {
        public Node Node => Graphic.Node;

        /// <summary>What it paints on the screen, before clipping.</summary>
        public Rect Ink { get; } = Graphic is Text text
            ? Rect.Around(text.Extent.Centre, text.Extent.Size - new Vector2(0, 2 * BlankEms * text.FittedSize))
                .Transformed(text.Node.WorldMatrix)
            : Graphic.Node.WorldRect;

        public Rect Visible => Ink.Intersect(Clip);

        /// <summary>
        /// The node itself is tested along with its ancestors, so the banner's own graphic counts
        /// as well as what lies in it.
        /// </summary>
        public bool IsBanner => Ancestors(Node).Prepend(Node).Any(node => node is { Name: "Banner", Parent.Name: "Adverts" });

        /// <summary>By a dimmer or a panel. The banner does not count: to lie under it is a fault.</summary>
        public bool IsCoveredBy(Shown other) =>
            other.Graphic is Image { Sprite: { } sprite, IsAdditive: false } image
            && (image.Stretches || image.HidesAllBehind || image.TakesPointer || sprite.IsNineSlice)
            && other.Visible.Contains(Visible.Centre) && !other.IsBanner;

        /// <summary>
        /// The shared area must exceed 1 in both directions: 0.8 by 40 is a touch, not an overlap.
        /// </summary>
        public bool Overlaps(Shown other) => Vector2.GreaterThanAll(Visible.Intersect(other.Visible).Size, Slack);
    }
}
