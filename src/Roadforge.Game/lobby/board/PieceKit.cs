namespace Roadforge.Game;

/// <summary>How a piece looks wherever it is shown.</summary>
public static class PieceKit
{
    /// <summary>Pieces lean to the right by this angle.</summary>
    public const float Tilt = -56;

    public const float BoardSize = 220;

    /// <summary>A car of the top level is drawn a quarter bigger than one of the first, and still fits its slot.</summary>
    public static float Growth(int level) => MergeLevels.Growth(level, step: 0.011f);

    static readonly Color[] Lights = [Theme.Gold, Theme.Cyan, Theme.Red, Theme.Green, Theme.Violet];

    /// <summary>The light under a piece differs from its neighbouring levels', which makes twins easy to spot.</summary>
    public static Color LightOf(int level) => Lights[(level - 1) % Lights.Length].WithAlpha(0.7f);

    /// <summary>A leaning picture of a car, which code fills.</summary>
    public static Image AddCar(this Node parent, float x, float y, float size)
    {
        var car = parent.AddImage(null, x, y, size, size, "Car");
        car.Node.LocalRotation = Tilt;
        return car;
    }

    /// <summary>Returns the badge's text; the badge is that text's parent.</summary>
    public static Text AddLevelBadge(this Node parent, float x, float y, float size) =>
        parent.AddImage(Art.Ui("badge"), x, y, size, size, "Badge").Node.AddText("Level", 0, 1, size, size, size * 0.52f);
}
