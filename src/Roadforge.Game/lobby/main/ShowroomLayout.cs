namespace Roadforge.Game;

/// <summary>The player's car on its podium.</summary>
public static class ShowroomLayout
{
    const float PodiumY = 540;
    const float PodiumSize = 590;

    /// <returns>The shine that plays while the car stands still, and the car's picture.</returns>
    public static (Node Effect, Image Car) Build(Node background)
    {
        background.AddRays(Theme.Cyan.WithAlpha(0.45f), 0, PodiumY, 1700);
        background.AddPodium(0, PodiumY, PodiumSize);
        var lane = background.AddChild("Lane", 0, PodiumY - QZ_Main.CarRest.Y);
        var car = lane.AddImage(null, 0, QZ_Main.CarRest.Y, 352, 480, "Car");
        return (background.AddSparkles(0, PodiumY, 290), car);
    }

    public static Node AddPodium(this Node parent, float x, float y, float size)
    {
        var podium = parent.AddImage(Art.Ui("podium"), x, y, size, size, "Podium").Node;
        podium.AddImage(Art.Ui("podium_ring"), 0, 0, size, size, "Ring").Node.Add(new Spin(24));

        // A pool of light, so that a dark car stands out too.
        podium.AddGlow(Theme.Cyan.WithAlpha(0.75f), 0, 0, size * 1.15f);
        return podium;
    }
}
