namespace Roadforge.Game;

/// <summary>A strip of road tiles that scrolls at the road's speed. A tile that has passed goes round to the top.</summary>
public sealed class QZ_GameMap : Component
{
    public required Node[] map;

    /// <summary>The height of a tile.</summary>
    public required float endsence;

    /// <summary>Other pictures that a tile may take when it goes round.</summary>
    public Sprite[] m_Map_Sprites = [];

    protected override void Frame()
    {
        var lowest = endsence * (map.Length / 2 - map.Length);
        foreach (var tile in map)
        {
            var y = tile.LocalPosition.Y - Time.Delta * QZ_Game.instance.speed;
            if (y <= lowest)
            {
                y += endsence * map.Length;
                Recycle(tile);
            }
            tile.LocalPosition = tile.LocalPosition with { Y = y };
        }
    }

    void Recycle(Node tile)
    {
        tile.SiblingIndex = 0;
        if (m_Map_Sprites.Length > 0)
            tile.Get<SpriteRenderer>().Sprite = Chance.Pick(m_Map_Sprites);
        tile.GetOrNull<Scenery>()?.Scatter();
    }
}
