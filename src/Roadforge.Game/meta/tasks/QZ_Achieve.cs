/*
 * Lists the daily tasks or the achievements in one set of rows, which is filled again whenever the
 * tab changes, the screen opens or the game returns from the background. Select stores the tab,
 * and ShowGoals fills the rows and starts the routine that sorts and fades them in. A claim comes
 * from a row through OnDraw, which stores and pays it and then slides that row out and back with
 * its next step. The shield and the row layout are switched together by LockList while the slide
 * runs.
 */
namespace Roadforge.Game;

/// <summary>The daily tasks and the achievements, on two tabs over one list.</summary>
public sealed class QZ_Achieve : GoalScreen
{
    const int TaskTab = 0;
    const int AchieveTab = 1;
    const float SortDelay = 0.1f;
    const float SlideSeconds = 0.5f;
    const float SlideDistance = 1200;

    public static QZ_Achieve instance = null!;

    public required Node m_Retrun_Btn_Obj;
    public required Node m_Content_Obj;
    public required TabBar m_Tabs;
    public required Node m_Task_RedDot_Obj;
    public required Node m_Achieve_RedDot_Obj;

    /// <summary>Stands in the place of a list whose rows are all claimed.</summary>
    public required Node m_AllDone_Obj;

    int tab;

    Node m_Task_Btn_Obj => m_Tabs.Node[TaskTab];
    Node m_Achieve_Btn_Obj => m_Tabs.Node[AchieveTab];
    Layout RowLayout => m_Content_Obj.Get<Layout>();

    public override void OpenPanel()
    {
        OnStart();
        base.OpenPanel();
    }

    public void OnStart()
    {
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_OpenAchieveVar);
        Init();
    }

    public void Init()
    {
        // A slide cut short by closing the screen never reaches its own unlock, so opening has to
        // lift the shield and turn the layout on again.
        LockList(false);
        OnClick_Task_Btn();
    }

    public void OnClick_Task_Btn() => Select(TaskTab);

    public void OnClick_Achieve_Btn() => Select(AchieveTab);

    public void OnDraw(int _itemid, int _targetid, Reward reward, int _id) =>
        OnDraw(_itemid, _targetid, OwedReward.Keep(reward, "Achieve"), _id);

    public void OnDraw(int _itemid, int _targetid, OwedReward reward, int _id)
    {
        // Stored before the row refreshes, because the row then looks for its first unclaimed
        // step. For an advert claim the step is already marked, and setting it again changes
        // nothing.
        UserData.SetAchiveIsDraw(_itemid, _targetid, 1);
        PayStep($"Achive_{_itemid}", _targetid, reward);
        Run(IOnRefreshList(_id));
    }

    public void OnClick_Close_Btn()
    {
        QZ_UIManager.CloseUI(Node);
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_CloseAchieveVar);
        QZ_Main.instance.OnShowRedDot_Achieve();
        QZ_Main.instance.OnEveryReturnMain();
    }

    protected override void Created()
    {
        instance = this;
        m_Retrun_Btn_Obj.OnClick(OnClick_Close_Btn);
        m_Task_Btn_Obj.OnClick(OnClick_Task_Btn);
        m_Achieve_Btn_Obj.OnClick(OnClick_Achieve_Btn);
    }

    protected override void ShowGoals()
    {
        m_Tabs.Select(tab);
        // The open tab gets no dot, as its claimable rows are already in view; the dot points to
        // the other tab.
        m_Task_RedDot_Obj.SetActive(tab != TaskTab && QZ_Config.IsDrawAchieve_Task());
        m_Achieve_RedDot_Obj.SetActive(tab != AchieveTab && QZ_Config.IsDrawAchieve_Achieve());
        if (tab == TaskTab)
            OnCreateList_Task();
        else
            OnCreateList_Achieves();
    }

    void OnCreateList_Task()
    {
        CreateList(QZ_Config.taskList);
        Run(IOnCreateList_Task());
    }

    void OnCreateList_Achieves()
    {
        CreateList(QZ_Config.achievesList);
        Run(IOnCreateList_Achiever());
    }

    Routine IOnCreateList_Task() => IOnSortList();

    Routine IOnCreateList_Achiever() => IOnSortList();

    void CreateList(IReadOnlyList<AchieveData> goals)
    {
        m_Content_Obj.FillRows<QZ_AchieveItem>(goals.Count, (row, i) =>
        {
            // The screen may have been closed in the middle of a slide.
            row.Node.KillTweens();
            row.Node.LocalPosition = row.Node.LocalPosition with { X = 0 };
            row.Init(goals[i], i);
        });
        // Init hides rows that have no step to show, so this check must follow the filling.
        ShowAllDone();
    }

    void Select(int newTab)
    {
        tab = newTab;
        // Both tabs share the scroll view, so without this a new tab would open at the old one's
        // scroll position.
        m_Content_Obj.Parent!.Get<ScrollView>().NormalizedPosition = 0;
        ShowGoals();
    }

    void ShowAllDone() => m_AllDone_Obj.SetActive(!m_Content_Obj.Children.Any(row => row.IsActive));

    void LockList(bool isLocked)
    {
        m_Panel_Obj.SetActive(isLocked);
        // The layout is off while a row slides, so that it does not set the row's position against
        // the tween.
        RowLayout.IsEnabled = !isLocked;
    }

    /// <summary>Lifts the claimable rows to the top, and only then fades the list in, so that no row is seen to jump.</summary>
    async Routine IOnSortList()
    {
        // Ends a fade still running from an earlier fill, which would otherwise bring the list
        // back into view before it is sorted.
        m_Content_Obj.KillTweens();
        m_Content_Obj.Opacity = 0;
        await Wait.Seconds(SortDelay);
        // Moving row i to the front shifts only the rows before it, so none is skipped. The
        // claimable rows end up in reverse: A, B, C, D with B and D claimable becomes B, A, C, D
        // and then D, B, A, C.
        for (var i = 0; i < m_Content_Obj.ChildCount; i++)
        {
            if (m_Content_Obj[i].IsActive && m_Content_Obj[i].Get<QZ_AchieveItem>().isDraw)
                m_Content_Obj[i].SiblingIndex = 0;
        }
        m_Content_Obj.Hide();
        m_Content_Obj.Show();
        m_Content_Obj.TweenOpacity(1, SortDelay);
    }

    /// <summary>Slides the claimed row out to the right, and in from the left with its next step.</summary>
    async Routine IOnRefreshList(int _id)
    {
        LockList(true);
        // Searched by id, because sorting has changed the sibling order and the id no longer tells
        // the row's place.
        var row = m_Content_Obj.GetAllInTree<QZ_AchieveItem>().First(item => item.id == _id);
        row.Node.TweenLocalX(SlideDistance, SlideSeconds);
        await Wait.Seconds(SlideSeconds);

        row.Node.KillTweens();
        row.Node.LocalPosition = row.Node.LocalPosition with { X = -SlideDistance };
        // Called while the row is off to the left, so the change of step is not seen. If no step
        // is left, the row hides itself here.
        row.OnRefresh();
        row.Node.TweenLocalX(0, SlideSeconds);
        await Wait.Seconds(SlideSeconds);

        LockList(false);
        // Checked again at the end, since the row just claimed may have been the last one visible.
        ShowAllDone();
    }
}
