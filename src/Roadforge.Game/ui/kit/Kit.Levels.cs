namespace Roadforge.Game;

public static partial class Kit
{
    /// <summary>
    /// The road's level on its gold-rimmed plate, with the chequered flag when there is room: the one look of a road's
    /// level, as the blue badge is a car's. Returns the plate's text.
    /// </summary>
    public static Text AddRoadLevel(this Node parent, float x, float y, float width, float height, bool withFlag = true)
    {
        var plate = parent.AddImage(Art.Ui("plate_road"), x, y, width, height, "Plate").Node;
        var flag = withFlag ? height * 0.9f : 0;
        if (withFlag)
            plate.AddIcon("finish", flag / 2 + 10 - width / 2, 4, flag);
        return plate.AddText("Level_Text", flag / 2, 0, width - flag - 44, height * 0.72f, MathF.Round(height * 0.56f));
    }
}
