namespace Roadforge.Game;

// Building, placing and swapping the player's car.
public sealed partial class QZ_Game
{
    const float SwapSeconds = 0.5f;
    const float SwapExitY = 2;
    const float FarEntryY = -6.5f;

    public required Template m_ExperienceCar_Anim_Prefab;

    /// <summary>Null only while no car is stored.</summary>
    public Node? Car_Obj;

    public int CurCarID;

    /// <summary>A trial swap runs, during which nothing steers.</summary>
    public bool isExperienceCarAnim;

    int CurLeftID;
    int CurRightID;
    Template m_Car_Prefab = null!;
    Sprite? m_Car_Sprite;

    public QZ_Player Player => (Car_Obj ?? throw new InvalidOperationException("There is no car.")).Get<QZ_Player>();

    static Vector2 StartPlace => new(0, StaticData.startCarPos.Y);

    /// <summary>Where a car comes from when it rolls up to its start place.</summary>
    static Vector2 EntryPlace => StartPlace - new Vector2(0, 2);

    public void OnStartLaunch() => Car_Obj?.Get<QZ_Player>().OnStartLaunch();

    public void OnPauseLaunch()
    {
        if (Car_Obj is null)
            return;
        Player.OnPauseLaunch();
        Player.OnStopSound();
    }

    /// <summary>Stores another car. The old one drives off and the new one rolls up.</summary>
    public void OnChangeCar(int id)
    {
        if (id == CurCarID)
            return;
        CurCarID = id;
        UserData.SetCurCarEquip(id);
        Run(IOnChangeCar());
        QZ_Main.instance.OnChangeCar(id);
    }

    /// <summary>Swaps to a car for this level only, after a gap that the orbit effect fills.</summary>
    public void OnChangeCar_2(int id)
    {
        if (id == CurCarID)
            ResetCar();
        else
            Run(IOnChangeCar_2(id));
    }

    /// <summary>Lets another car roll up without storing it.</summary>
    public void OnChangeCar_3(int id)
    {
        if (id == CurCarID)
            return;
        CurCarID = id;
        ReplaceCar(id, new(0, FarEntryY));
        MoveCar(StartPlace.Y, SwapSeconds);
    }

    /// <summary>Shows any car at once, as the handbook's preview. Neither the stored car nor the current id changes.</summary>
    public void OnChangeCar_4(int id) => ReplaceCar(id, StartPlace);

    /// <summary>Swaps to the trial car on the level that granted it, and back to the stored car on any other.</summary>
    public void OnIsCreateCurCar()
    {
        var trialLevel = UserData.GetCurExperienceLevel(GameMode.Normal);
        var stage = UserData.GetExperienceLevelSlider(GameMode.Normal, trialLevel);
        Car_Obj?.Show();
        var isTrial = trialLevel + stage == m_levelId + 1 && stage < 3;
        var id = isTrial ? UserData.GetCurExperienceLevelEquioID() : UserData.GetCurCarEquip();
        if (isTrial && stage != 1 && UserData.IsHasEquip(id))
            return;
        if (id != CurCarID && Car_Obj is not null)
        {
            isExperienceCarAnim = true;
            var orbit = m_ExperienceCar_Anim_Prefab.Instantiate(m_Effect_Tra).Get<QZ_ExperienceCar_Anim>();
            orbit.Init(QZ_Config.LoadEquipSprite(CurCarID), QZ_Config.LoadEquipSprite(id), Car_Obj);
        }
        OnChangeCar_2(id);
    }

    public void OnCreateUAY() => Run(IOnCreateUAY());

    public void OnUseEquip(string type, int id)
    {
        switch (type)
        {
            case "Car": UserData.SetCurCarEquip(id); break;
            case "Left": UserData.SetCurLeftEquip(id); break;
            case "Right": UserData.SetCurRightEquip(id); break;
        }
    }

    /// <summary>Gives the car the guns of another.</summary>
    public void OnNextBullet(int id) => Player.Init(id, m_Player_Tra);

    /// <summary>An engine's tremble that dies away.</summary>
    public void OnShakeCar()
    {
        const float seconds = 2.5f;
        if (Car_Obj is not { } car)
            return;
        var reach = new Vector2(0.012f, 0.006f);
        car.TweenNumber(1, 0, seconds, strength => car.DrawnOffset = strength * reach * Angle.Direction(Chance.Range(0f, 360f)))
            .Eased(Ease.Linear);
    }

    // Hooks of the tremble for the scene; the game has nothing to do in either.
    public void IsShakeCar() { }

    public void OnShakeCarPause() { }

    void OnCreateCar()
    {
        var stored = UserData.GetCurCarEquip();
        if (Car_Obj is not null)
        {
            // The drive-off of a won level outlasts it, and would hide the car in the next one.
            Car_Obj.KillTweens();
            OnChangeCar(stored);
            ResetCar();
            m_Camera_Obj.Position = Vector2.Zero;
        }
        else if (stored != 0)
        {
            (CurCarID, CurLeftID, CurRightID) = (stored, UserData.GetCurLeftEquip(), UserData.GetCurRightEquip());
            ReplaceCar(stored, StartPlace);
        }
    }

    void ResetCar()
    {
        var car = Player.Node;
        car.Show();
        car.Get<Collider>().IsEnabled = true;
        car.Position = StartPlace;
        Player.Init(CurCarID, m_Player_Tra);
    }

    void OnCurSkin(int equipid)
    {
        m_Car_Prefab = QZ_Config.LoadObj(QZ_Config.GetEquipData(equipid)!.prefab);
        m_Car_Sprite = QZ_Config.LoadEquipSprite(equipid);
    }

    void ReplaceCar(int equipid, Vector2 place)
    {
        OnCurSkin(equipid);
        Car_Obj?.Destroy();
        Car_Obj = m_Car_Prefab.Instantiate(m_Player_Tra, place);
        if (m_Car_Sprite is not null)
            Car_Obj.Get<SpriteRenderer>().Sprite = m_Car_Sprite;
        Player.Init(equipid, m_Player_Tra);
    }

    /// <summary>Moves the car up or down the road on the default ease.</summary>
    Tween MoveCar(float y, float seconds) => Player.Node.TweenLocalY(y, seconds);

    void GrantTrialCar()
    {
        UserData.SetCurExperienceLevel(GameMode.Normal, m_levelId);
        UserData.SetCurExperienceLevelEquioID(isExp);
        UserData.SetExperienceLevelSlider(GameMode.Normal, m_levelId, 1);
    }

    async Routine IOnChangeCar()
    {
        if (Car_Obj is not null)
            MoveCar(SwapExitY, SwapSeconds);
        await Wait.Seconds(SwapSeconds);
        CurCarID = UserData.GetCurCarEquip();
        ReplaceCar(CurCarID, EntryPlace);
        MoveCar(StartPlace.Y, SwapSeconds);
    }

    async Routine IOnChangeCar_2(int id)
    {
        CurCarID = id;

        // Hidden and not yet destroyed, because pick-ups and missiles go on aiming at it.
        Car_Obj?.Hide();
        await Wait.Seconds(SwapSeconds);
        ReplaceCar(id, StartPlace);
        isExperienceCarAnim = false;
    }

    async Routine IOnCreateUAY()
    {
        await Wait.Seconds(0.5f);
        foreach (var mount in new[] { CurLeftID, CurRightID })
        {
            if (mount > 0)
                m_Car_Prefab.Instantiate(Player.m_UAY_Tar).Get<QZ_Player>().Init(CurCarID, Player.m_UAY_Tar);
        }
    }
}
