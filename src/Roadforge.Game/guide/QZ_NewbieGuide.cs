using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

public enum GuideKind
{
    TapAnywhere,
    TapTarget,
    Dialogue,
    DialogueThenTarget,
}

/// <summary>The tutorial: an overlay that walks a new player through the steps of its table.</summary>
public sealed partial class QZ_NewbieGuide : QZ_UIParent
{
    const float FrameMargin = 60;

    public static QZ_NewbieGuide instance = null!;

    public required HollowOutMask outMask;

    /// <summary>The holes: the first for a target in the interface, the others for an enemy, by target type.</summary>
    public required Node[] m_TargetMash_Objs;

    /// <summary>The frame around the hole.</summary>
    public required Node m_Prompt_Obj;

    /// <summary>An unseen shield that keeps a tap from running ahead of the step that asks for it.</summary>
    public required Node m_NewbieGuide_Panel_Obj;

    readonly List<Node> targetObj_List = [];
    NewbieGuideData step = null!;

    /// <summary>The screen on which the last step was found.</summary>
    UIs uiID;

    /// <summary>The step is on screen; false while it waits to become due.</summary>
    bool isNewbie;

    bool isCreateAnim;
    bool isFinish;
    bool isClose;

    static QZ_Game Game => QZ_Game.instance;

    static UIs CurrentScreen => QZ_Config.instance.temporary.uiID;

    GuideKind Kind => (GuideKind)step.guideType;

    Vector2 HoleSize => new((float)step.targetScale[0], (float)step.targetScale[1]);

    // The table gives its offsets for a screen of 1080 by 1920.
    public static float OnGameSize_X() => Screen.Width / 1080f;

    public static float OnGameSize_Y() => Screen.Height / 1920f;

    public void Init()
    {
        isNewbie = true;
        UserData.SetNewbieGuideCurStep(UserData.GetNewbieGuideRestoreStep());
        OnGetCurStepTerm();
    }

    public void OnGetNextStepTerm()
    {
        if (isDialogueAnim || isFinish)
            return;
        isFinish = true;
        Run(IOnGetNextStepTerm());
    }

    public void OnClick_Close() => QZ_UIManager.CloseUI(Node);

    protected override void Created()
    {
        instance = this;
        ClearStep();
        Init();
    }

    protected override void Frame()
    {
        if (isClose)
            return;
        IsShowCurNewbieGuideStep();
        OnClickUI();
        OnRound();
        OnDialogueAnim();
    }

    protected override void Step() => OnClose();

    void OnClose()
    {
        if (!isClose || !QZ_Main.instance.isMain || CurrentScreen != UIs.UI_Main)
            return;
        QZ_Main.instance.Init();
        OnClick_Close();
    }

    void OnGetCurStepTerm()
    {
        var curStep = UserData.GetNewbieGuideCurStep();
        isClose = curStep >= newbie.newbieGuide.Length;
        Game.isNewbie = !isClose;
        if (isClose)
        {
            m_NewbieGuide_Panel_Obj.Hide();
            return;
        }
        step = GetNewbieGuideData(curStep)!;
        UserData.SetNewbieGuideRestoreStep(step.restoreStep);
        LoadDialogue();
        isMeet = isFinish = isNewbie = false;
    }

    async Routine IOnGetNextStepTerm()
    {
        UserData.NextNewbieGuideCurStep();

        // What the step did is saved with this frame, so a restart must not ask for it again.
        if (GetNewbieGuideData(UserData.GetNewbieGuideCurStep()) is { } next)
            UserData.SetNewbieGuideRestoreStep(next.restoreStep);
        m_NewbieGuide_Panel_Obj.Show();
        await Wait.Seconds(0.05f);
        Time.Scale = 1;
        ClearStep();
        await Wait.Seconds(0.05f);
        if (uiID == UIs.UI_LevelUI)
            Game.OnGameContinue();
        OnGetCurStepTerm();
    }

    void ClearStep()
    {
        KillAnim();
        OnTarget_Img_ObjsInit();
        OnPromptAnim_Init();
        OnDialogueAnim_Init();
        outMask.Node.Hide();
    }

    void OnTarget_Img_ObjsInit()
    {
        outMask.SetTarget(null);
        foreach (var hole in m_TargetMash_Objs)
            hole.Hide();
    }

    void OnPromptAnim_Init() => m_Prompt_Obj.Hide();

    void IsShowCurNewbieGuideStep()
    {
        if (isNewbie || QZ_UIManager.IsOpen(UIs.UI_Logo))
            return;

        // A screen that no step has asked for must stay within reach, or nothing could close it.
        var isDue = Array.IndexOf(step.uiIds, (int)CurrentScreen) >= 0;
        m_NewbieGuide_Panel_Obj.SetActive(isDue || CurrentScreen == uiID);
        if (!isDue)
            return;
        if (step.targetType == 0)
            StartScreenStep();
        else if (CurrentScreen == UIs.UI_LevelUI && FindTargetEnemy() is { } enemy)
            Run(IOnShowGameStep(enemy));
    }

    void StartScreenStep()
    {
        uiID = CurrentScreen;
        if (uiID == UIs.UI_LevelUI)
            Game.OnGamePause();
        Run(Kind is GuideKind.Dialogue or GuideKind.DialogueThenTarget ? IOnShowDialogueStep() : IOnShowUIStep());
    }

    QZ_Enemy? FindTargetEnemy()
    {
        if (step.targetNames[0].ToInt() != Game.m_levelId)
            return null;
        var id = step.targetNames[1].ToInt();
        for (var i = 0; i < Game.m_Enemy_Tra.ChildCount; i++)
        {
            if (Game.m_Enemy_Tra[i].GetOrNull<QZ_Enemy>() is { } enemy && enemy.enemyData.id == id)
                return enemy;
        }
        return null;
    }

    async Routine IOnShowUIStep()
    {
        isNewbie = isCreateAnim = true;
        CoverScreen();
        FindTargets();

        // Time for the screen to finish its entrance, so that the targets are where they will stay.
        await Wait.Seconds(0.9f);
        var hole = m_TargetMash_Objs[0];
        OnTargetPos(hole);
        await Wait.Seconds(0.1f);
        m_Prompt_Obj.Size = HoleSize + new Vector2(FrameMargin);
        m_Prompt_Obj.SetActive(HoleSize.X > 0 || HoleSize.Y > 0);
        OpenHole(hole);
        await Wait.Seconds(0.1f);
        AwaitPlayer();
    }

    async Routine IOnShowGameStep(QZ_Enemy enemy)
    {
        isNewbie = isCreateAnim = true;
        Node.MoveToFront();
        enemy.IsInvincible_True();
        // Once gone, the enemy's node may be made again as another: the step then stays where it was last seen.
        var (life, place, rect) = (enemy.Node.Life, enemy.Node.Position, ScreenRectOf(enemy));
        await Wait.Seconds(1);
        Game.isNewbie = true;
        CoverScreen();
        if (enemy.Node.Life == life)
            (place, rect) = (enemy.Node.Position, ScreenRectOf(enemy));
        targetEnemyRect = rect;
        m_Hand_Obj.Position = OnRim(targetEnemyRect.Value);
        m_Hand_Obj.Show();
        await Wait.Seconds(0.5f);
        var hole = m_TargetMash_Objs[step.targetType];
        if (enemy.Node.Life == life)
            (place, rect) = (enemy.Node.Position, ScreenRectOf(enemy));
        hole.Position = animStartPos = Camera.Main.WorldToScreen(place);
        targetEnemyRect = rect;
        OpenHole(hole);
        CaptionPlate.SetActive(dialogueText != "");
        AwaitPlayer();
    }

    static Rect ScreenRectOf(QZ_Enemy enemy)
    {
        var half = (enemy.Node.GetOrNull<BoxCollider>()?.Size ?? Vector2.One) * enemy.Node.WorldScale / 2;
        var position = enemy.Node.Position;
        return new(Camera.Main.WorldToScreen(position - half), Camera.Main.WorldToScreen(position + half));
    }

    void CoverScreen()
    {
        Node.MoveToFront();
        outMask.SetTarget(null);
        outMask.Node.Show();
        m_NewbieGuide_Panel_Obj.Show();
    }

    void FindTargets()
    {
        var screen = QZ_UIManager.GetUi(uiID)!;
        targetObj_List.Clear();
        foreach (var path in step.targetNames.Where(path => path != "").Distinct())
            targetObj_List.Add(screen.Find(path) ?? throw new ContentException($"The tutorial finds no {screen}/{path}."));
    }

    void OnTargetPos(Node hole)
    {
        if (targetObj_List.Count > 0)
            animStartPos = targetObj_List[0].Position;
        if (targetObj_List.Count > 1)
            animEndPos = targetObj_List[1].Position;
        var origin = targetObj_List.Count > 0 ? animStartPos : Node.Position;
        var offset = new Vector2((float)step.targetOffset[0] * OnGameSize_X(), (float)step.targetOffset[1] * OnGameSize_Y());
        hole.Position = m_Prompt_Obj.Position = origin + offset;
    }

    void OpenHole(Node hole)
    {
        hole.Size = HoleSize;
        hole.Show();
        outMask.SetTarget(hole);
    }

    void AwaitPlayer()
    {
        m_NewbieGuide_Panel_Obj.Hide();
        PlayAnim();
        isCreateAnim = false;
    }
}
