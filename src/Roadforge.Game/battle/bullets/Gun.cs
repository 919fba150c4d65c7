namespace Roadforge.Game;

/// <summary>A gun that is loaded with one bullet record: the car's, a drone's or an enemy's.</summary>
public abstract class Gun : Component
{
    public BulletData bulletData = null!;
    public Color color;
    public Sprite? sprite;
    public Template m_Bullet_Obj = null!;

    public static Color GetColor(string text) => Color.TryParse(text, out var parsed) ? parsed : Color.White;

    public static Sprite? GetSprite(string path) => GameTools.LoadSprite(path);

    public static Template GetPrefab(string path) => GameTools.getObj(path);

    /// <summary>As before <see cref="Load"/>.</summary>
    protected void Unload() => (bulletData, color, sprite, m_Bullet_Obj) = (null!, default, null, null!);

    protected void Load(int bulletId)
    {
        bulletData = QZ_Config.GetBulletData(bulletId)!;
        color = GetColor(bulletData.color);
        sprite = GetSprite(bulletData.sprite);
        m_Bullet_Obj = GetPrefab(bulletData.prefab);
    }
}
