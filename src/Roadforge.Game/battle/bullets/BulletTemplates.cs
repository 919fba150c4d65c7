namespace Roadforge.Game;

/// <summary>One template for each build of bullet. The record gives the picture, and the collider is fitted to it.</summary>
static class BulletTemplates
{
    const string Folder = "Prefabs/Bullets/";
    const float SawDegreesPerSecond = -900;

    // The lengths of a laser's pictures as drawn, and on the field, in world units.
    const float BeamPictureLength = 0.16f, BeamLength = 12;
    const float PulsePictureLength = 4, PulseLength = 7;

    public static void Register()
    {
        // Those that fly are made again once they are gone; a gun keeps its beam or pulse for as long as it fires.
        Resources.Register(Folder + "Shot", node => Bullet(node, node, new(0.65f, 0.55f)), recycles: true);
        Resources.Register(Folder + "Missile", node => Bullet(node, node, new(0.6f, 0.6f)), recycles: true);
        Resources.Register(Folder + "EnemyShot", node => Bullet(node, node, new(0.38f, 0.42f)), recycles: true);
        Resources.Register(Folder + "Saw", node =>
        {
            var blade = node.AddChild("Blade");
            blade.Add(new Whirl(SawDegreesPerSecond));
            Bullet(node, blade, new(0.7f));
        }, recycles: true);
        Resources.Register(Folder + "Beam", node => Laser(node, BeamPictureLength, BeamLength, swell: 1.15f));
        Resources.Register(Folder + "Pulse", node => Laser(node, PulsePictureLength, PulseLength, swell: 1.25f));
    }

    static QZ_Bullet Bullet(Node node, Node pictured, Vector2 solidShare) => node.Add(new QZ_Bullet
    {
        picture = pictured.Add(new SpriteRenderer()),
        area = node.Add(new BoxCollider(0, 0)),
        solidShare = solidShare,
    });

    /// <summary>A picture stretched ahead of the gun, with a flare over its root.</summary>
    static void Laser(Node node, float pictureLength, float length, float swell)
    {
        var look = node.AddChild("Look");
        var ray = look.AddChild("Ray", y: length / 2);
        ray.LocalScale = new(1, length / pictureLength);
        Bullet(node, ray, new(0.8f, ray.LocalScale.Y)).area.Offset = ray.LocalPosition;
        var flare = look.AddChild("Flare").Draw("shots/beam_flare").Node;

        const float Hum = 0.16f, Shrink = QZ_Bullet.ShrinkSeconds;
        look.Add(new Animator(
            new AnimationClip(QZ_Bullet.BeamClip, Hum, repeats: 0)
                .Animate(look, Channel.Opacity, (0, 1))
                .Animate(ray, Channel.ScaleX, (0, 0.9f), (Hum / 2, swell), (Hum, 0.9f))
                .Animate(flare, Channel.Scale, (0, 1.3f), (Hum / 2, 1), (Hum, 1.3f)),
            new AnimationClip(QZ_Bullet.ShrinkClip, Shrink)
                .Animate(look, Channel.Opacity, (0.1f, 1), (Shrink, 0))
                .Animate(ray, Channel.ScaleX, (0, 0.8f), (0.07f, swell), (Shrink, 0.3f))
                .Animate(flare, Channel.Scale, (0, 2), (Shrink, 0.5f))));
    }
}
