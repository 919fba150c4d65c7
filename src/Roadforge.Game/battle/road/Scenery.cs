namespace Roadforge.Game;

/// <summary>The props on both verges of a road tile.</summary>
public sealed class Scenery(Sprite[] props, float tileHeight) : Component
{
    const int PlacesPerSide = 2;
    const float Kerb = 2.98f;
    const float EmptyPlaceOdds = 0.12f;

    /// <summary>Picks new props and new spots for them.</summary>
    public void Scatter()
    {
        var pitch = tileHeight / PlacesPerSide;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var (prop, side) = (Node[i], i % 2 == 0 ? -1 : 1);
            var sprite = prop.Get<SpriteRenderer>().Sprite = Chance.Pick(props);
            var scale = Chance.Range(0.85f, 1.1f);
            var size = sprite.Size * scale / SpriteRenderer.FieldPixelsPerUnit;

            // Each prop stays within its own stretch, so it meets neither a neighbour nor the next tile.
            var y = pitch * (i / 2) - tileHeight / 2 + Chance.Range(size.Y / 2, pitch - size.Y / 2);
            prop.LocalPosition = new(side * (Kerb + size.X / 2 + Chance.Range(0, 0.2f)), y);
            prop.SetScale(scale);
            prop.SetActive(Chance.Range(0, 1f) > EmptyPlaceOdds);
        }
    }

    protected override void Created()
    {
        for (var i = 0; i < 2 * PlacesPerSide; i++)
            Node.AddChild("Prop").Add(new SpriteRenderer());
        Scatter();
    }
}
