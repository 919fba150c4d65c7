namespace Roadforge.Game;

/// <summary>Turns its node counterclockwise in game time, so that it slows with the pause.</summary>
public sealed class Whirl(float degreesPerSecond) : Component
{
    protected override bool Rewinds => true;

    protected override void Frame() => Node.LocalRotation += degreesPerSecond * Time.Delta;
}

/// <summary>Swings its node's scale about the one it starts with, by shares of that scale.</summary>
public sealed class Throb(Vector2 shares, float timesPerSecond) : Component
{
    Vector2 restingScale;
    float phase;

    protected override bool Rewinds => true;

    protected override void Rewind() => (restingScale, phase) = (default, 0);

    protected override void Started()
    {
        restingScale = Node.LocalScale;

        // Neighbours, such as two exhausts, would otherwise beat in time.
        phase = Node.Position.X * 3;
    }

    protected override void Frame()
    {
        phase = (phase + 2 * timesPerSecond * Time.Delta) % 2;
        Node.LocalScale = restingScale * (Vector2.One + shares * float.SinPi(phase));
    }
}

/// <summary>Lights a picture up for a moment by adding it to itself.</summary>
public sealed class HitFlash(SpriteRenderer picture, float strength) : Graphic
{
    const float Seconds = 0.12f;

    /// <summary>Light adds too little to dark paint in one pass.</summary>
    const int Passes = 2;

    float timeLeft;

    protected override bool Rewinds => true;

    protected override void Rewind() => timeLeft = 0;

    public static HitFlash Over(SpriteRenderer picture, float strength = 1) =>
        picture.Node.AddChild("HitFlash").Add(new HitFlash(picture, strength) { IsAdditive = true });

    /// <summary>A flash that still shows runs out first, so that steady fire flickers instead of bleaching.</summary>
    public void Play()
    {
        if (timeLeft <= 0)
            timeLeft = Seconds;
    }

    protected override void Frame() => timeLeft = Math.Max(0, timeLeft - Time.Delta);

    protected override void BuildMesh(Mesh mesh)
    {
        if (timeLeft <= 0 || picture.Sprite is not { } sprite)
            return;
        var rect = Rect.Around(Vector2.Zero, sprite.Size / picture.PixelsPerUnit);
        for (var i = 0; i < Passes; i++)
            mesh.AddQuad(rect, sprite.Area, Color.WithAlpha(strength * timeLeft / Seconds));
    }
}
