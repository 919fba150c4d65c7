namespace Roadforge.Game;

public static partial class Kit
{
    /// <summary>A ground of deep violet that hides what is behind, so that rays shine on it.</summary>
    public static Node AddStage(this Node parent)
    {
        var ground = parent.AddDimmer().Tinted(Color.Hex(0x1b1150));
        ground.HidesAllBehind = true;
        return ground.Node;
    }

    /// <summary>Confetti that bursts from a point whenever it is shown.</summary>
    public static Node AddConfetti(this Node parent, float x, float y)
    {
        const int Scraps = 56;
        Color[] colors = [Theme.Gold, Theme.Cyan, Theme.Red, Theme.Green, Theme.Violet, Color.White];
        var burst = parent.AddChild("Confetti", x, y);
        for (var i = 0; i < Scraps; i++)
            burst.AddImage(Art.Ui("confetti"), 0, 0, 22 + i % 5 * 4, 22 + i % 5 * 4).Tinted(colors[i % colors.Length]);
        return burst.Add(new Confetti()).Node;
    }

    /// <summary>An arch of twinkling stars to stand over a reward, open below for its words.</summary>
    public static Node AddSparkles(this Node parent, float x, float y, float radius)
    {
        const int Stars = 7;
        var arch = parent.AddChild("Sparkles", x, y);
        for (var i = 0; i < Stars; i++)
        {
            var place = Angle.Direction(-35 + 250f * i / (Stars - 1)) * radius * (i % 2 == 0 ? 1 : 0.82f);
            var size = radius * (0.13f + 0.04f * (i % 3));
            var star = arch.AddImage(Art.Ui("sparkle"), place.X, place.Y, size, size);
            star.IsAdditive = true;
            star.Node.Add(new Breathe(0.6f, 1 + 0.17f * i));
        }
        return arch;
    }

    /// <summary>Makes the node spring up from almost nothing whenever it is shown.</summary>
    public static Node Springing(this Node node) => node.Add(new PopIn(from: 0.1f, seconds: 0.3f)).Node;
}
