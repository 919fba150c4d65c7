namespace Roadforge.Game;

/// <summary>The roads, in the order in which the campaign drives them.</summary>
static class Roads
{
    const float TileHeight = 4;

    /// <summary>Enough to cover y from -10 to 10: the lobby's camera sees down to -9.1, a sprint's up to 7.2.</summary>
    const int TileCount = 6;

    /// <summary>Tiles overlap by a hair, or rounding would open cracks between them.</summary>
    const float Overlap = 1.002f;

    // A prop that is listed more than once turns up more often.
    public static Template[] Build() =>
    [
        Road("desert", "cactus", "cactus", "agave", "agave", "rock", "rock", "palm", "skull"),
        Road("forest", "pine", "pine", "oak", "oak", "maple", "bush", "bush", "stump"),
        Road("snow", "pine", "pine", "pine", "rock", "rock", "crystal", "cabin", "snowman"),
        Road("city", "planter", "planter", "sign", "taxi", "parasol", "fountain"),
        Road("volcano", "rock", "rock", "columns", "crystal", "tree", "crater"),
    ];

    static Template Road(string land, params string[] propNames) => new(land, road =>
    {
        Sprite[] props = [.. propNames.Select(name => Resources.Sprite($"Sprites/roads/{land}_{name}"))];
        for (var i = 0; i < TileCount; i++)
        {
            var tile = road.AddChild("Tile", 0, TileHeight * (TileCount / 2 - i));
            var picture = tile.Add(new SpriteRenderer(Resources.Sprite($"Sprites/roads/{land}")));
            picture.PixelsPerUnit /= Overlap;
            tile.Add(new Scenery(props, TileHeight));
        }
        road.Add(new QZ_GameMap { map = [.. road.Children], endsence = TileHeight });
    });
}
