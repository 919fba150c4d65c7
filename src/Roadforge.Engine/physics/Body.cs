namespace Roadforge.Engine;

/// <summary>Moves its node like a thrown thing, in world units per second.</summary>
public sealed class Body : Component
{
    const float Gravity = 9.81f;

    public Vector2 Velocity { get; set; }
    public float GravityScale { get; set; } = 1;

    (Vector2 Velocity, float GravityScale) built;

    protected internal override bool Rewinds => true;

    protected internal override void Built() => built = (Velocity, GravityScale);

    protected internal override void Rewind() => (Velocity, GravityScale) = built;

    /// <summary>A force that acts for one step.</summary>
    public void Push(Vector2 force) => Velocity += force * Time.StepSeconds;

    protected internal override void Step()
    {
        Velocity -= Vector2.UnitY * (Gravity * GravityScale * Time.StepSeconds);
        Node.Position += Velocity * Time.StepSeconds;
    }

    // Drawn ahead by the time since the last step, so that slow motion stays smooth.
    protected internal override void LateFrame()
    {
        var ahead = Velocity * (float)World.Current.Clock.SecondsSinceStep;
        Node.DrawnOffset = Node.Parent!.ToLocal(Node.Position + ahead) - Node.LocalPosition;
    }
}
