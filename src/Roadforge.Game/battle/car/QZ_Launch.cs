namespace Roadforge.Game;

/// <summary>A gun mount of the car or of a drone. Its own picture is the muzzle flash.</summary>
public sealed class QZ_Launch : Gun
{
    const float FlashSeconds = 0.07f;

    public required SpriteRenderer muzzle;

    public Sprite? anim;
    public float interval, intervalTime;
    public bool isLaunch;
    public float delay;

    /// <summary>The one bullet of a beam or pulse gun.</summary>
    public Node? bulletObj;

    public BulletOwner type;
    public int equipID;
    public bool isDelay;
    public float delayTime;
    public AudioSource? audioSource;

    /// <summary>The last source, kept after it stopped, so that steady fire plays one source again and again.</summary>
    AudioSource? spentSound;

    float flashTime;

    /// <summary>Puts a gun at each point, using the mounts that the parent already has before making more.</summary>
    public static void BuildSet(Node parent, int[] bulletIds, Vector2[] points, BulletOwner owner, int equipId)
    {
        for (var i = 0; i < bulletIds.Length; i++)
        {
            var mount = i < parent.ChildCount ? parent[i] : QZ_Game.instance.m_Launch_Obj.Instantiate(parent);
            mount.Show();
            mount.Get<QZ_Launch>().Init(bulletIds[i], StaticData.Player, points[i].X, points[i].Y, owner, equipId);
        }
    }

    public void Init(int id, string _tag, float x, float y, BulletOwner _type, int _equipid)
    {
        OnStopFire();
        Node.Tag = Node.Layer = _tag;
        Node.LocalPosition = new(x, y);
        Load(id);
        muzzle.Sprite = anim = GetSprite(bulletData.anim);
        (delay, type, equipID) = ((float)bulletData.delay, _type, _equipid);
        interval = 1 / ((float)bulletData.frequency * (type < BulletOwner.Enemy ? StaticData.launchVar : 1));
        if (QZ_Game.instance.isPlay)
            OnLaunch();
    }

    public void OnLaunch()
    {
        isDelay = delay > 0;
        if (!isDelay)
            OnStartFire();
    }

    public void OnStartFire() => isLaunch = true;

    public void OnStopFire()
    {
        (isDelay, delayTime, isLaunch) = (false, 0, false);
        ShowFlash(0);
        OnStopPlaySound();
        bulletObj?.Destroy();
        bulletObj = null;
    }

    public async Routine IOnDelayLaunch()
    {
        intervalTime = interval;
        await Wait.Seconds(delay);
        OnStartFire();
    }

    public void OnPlayPlaySound()
    {
        if (audioSource is not { IsPlaying: true })
            audioSource = QZ_Bullet.PlayFiringSound(bulletData.type, audioSource ?? spentSound);
    }

    public void OnStopPlaySound()
    {
        audioSource?.Remove();
        (spentSound, audioSource) = (audioSource ?? spentSound, null);
    }

    protected override void Enabled() => OnStopFire();

    // A beam's hum loops on the sound service and would outlive a mount that goes with its car.
    protected override void Disabled() => OnStopFire();

    protected override void Step()
    {
        if (isDelay && (delayTime += Time.StepSeconds) > delay)
            (isDelay, isLaunch) = (false, true);
    }

    protected override void Frame()
    {
        if (!isLaunch)
            return;
        ShowFlash(Math.Max(0, flashTime - Time.Delta));
        intervalTime -= Time.Delta;
        if (intervalTime <= 0)
            OnFire();
    }

    void OnFire()
    {
        OnPlayPlaySound();
        intervalTime = interval;
        if (bulletObj is { IsDoomed: false, IsActive: true })
            return;

        var bullet = bulletObj is { IsDoomed: false } ? bulletObj : m_Bullet_Obj.Instantiate(QZ_Game.instance.m_PlayerButtle_Tra);
        bulletObj = bulletData.StaysOnGun ? bullet : null;
        bullet.Show();
        bullet.Get<QZ_Bullet>().Init(Node.Tag, bulletData.id, color, sprite, Node, type, equipID, Node.Position, 0);
        ShowFlash(FlashSeconds);
    }

    void ShowFlash(float secondsLeft)
    {
        flashTime = secondsLeft;
        muzzle.Color = Color.White.WithAlpha(Math.Min(1, 2 * secondsLeft / FlashSeconds));
        Node.DrawnScale = 0.8f + 0.7f * secondsLeft / FlashSeconds;
    }
}
