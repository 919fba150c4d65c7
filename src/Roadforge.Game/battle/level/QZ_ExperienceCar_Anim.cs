namespace Roadforge.Game;

/// <summary>The swap to a trial car: the old and the new car trade places in half a turn of a circle.</summary>
public sealed class QZ_ExperienceCar_Anim : Component
{
    const float speed = 360;
    const float radius = 2.5f;

    public required SpriteRenderer m_OldEquip_Obj;
    public required SpriteRenderer m_NewEquip_Obj;

    bool isAnim;
    float angle;

    public void Init(Sprite? oldEquipSprite, Sprite? newEquipSprite, Node tra)
    {
        (m_OldEquip_Obj.Sprite, m_NewEquip_Obj.Sprite) = (oldEquipSprite, newEquipSprite);
        Node.Position = tra.Position - new Vector2(0, radius);
        isAnim = true;
        PlaceCars();
    }

    protected override void Frame()
    {
        if (isAnim)
            OnAnim();
    }

    void OnAnim()
    {
        angle += speed * Time.Delta;
        PlaceCars();
        if (angle >= 180)
            Node.Destroy();
    }

    void PlaceCars()
    {
        m_OldEquip_Obj.Node.LocalPosition = radius * Orbit.Direction(angle + 90);
        m_NewEquip_Obj.Node.LocalPosition = radius * Orbit.Direction(angle + 270);
    }
}

/// <summary>The circle of the trial effects, which is laid out with pi cut to 3.14.</summary>
static class Orbit
{
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * 3.14f / 180);
        return new(cos, sin);
    }
}
