namespace Roadforge.Game;

/// <summary>The garage: a page for each merge level, from which any car reached so far can be chosen.</summary>
public sealed class QZ_ChangeCar : QZ_UIParent
{
    const float FirstJumpDelay = 0.15f;

    public static QZ_ChangeCar instance = null!;

    public required Node m_Retrun_Btn_Obj;
    public required Node m_Change_Btn_Obj;
    public required QZ_ScrollPageTool m_CurEquip_List_Obj;
    public required Text m_Level_Text;
    public required Text m_EquipName_Text;
    public required Text m_ShowAttack_Text;

    /// <summary>The mark of the current car, then that of a locked one.</summary>
    public required Node[] m_Info_Objs;

    int curEquipID;

    /// <summary>The screen has jumped to the current car. It does so once; later it stays on the page last seen.</summary>
    bool isStart;

    Node Pages => m_CurEquip_List_Obj.uUIGrid;

    public void OnShowCurPages(int curPage)
    {
        var page = Page(curPage);
        curEquipID = page.equipId;
        m_Level_Text.Value = $"LV.{curPage + 1}";
        m_EquipName_Text.Value = page.equipName;
        m_ShowAttack_Text.Value = QZ_Config.GetTxt(m_ShowAttack_Text.Node.Name).Replace("%n", page.showAttack);

        var mayChange = page.isUnlock && !page.isCur;
        m_Change_Btn_Obj.Get<Image>().Sprite = QZ_Game.instance.ClaimSprite(mayChange);
        m_Change_Btn_Obj.Get<Button>().IsInteractable = mayChange;
        m_Info_Objs[0].SetActive(page.isCur);
        m_Info_Objs[1].SetActive(!page.isUnlock);
    }

    public void OnClick_Change_Btn()
    {
        if (curEquipID <= 0)
            return;
        QZ_UIManager.CloseUI(Node);
        QZ_Game.instance.OnChangeCar(curEquipID);
    }

    public void OnClick_Retrun_Btn()
    {
        QZ_UIManager.CloseUI(Node);
        QZ_Main.instance.OnClick_ChangeRetrun_Btn();
    }

    protected override void Created() => instance = this;

    protected override void Enabled() => Run(IInit());

    QZ_ChangCar_Item Page(int index) => Pages[index].Get<QZ_ChangCar_Item>();

    async Routine IInit()
    {
        m_Retrun_Btn_Obj.Hide();
        var length = QZ_Config.compoundLevel.levelDatas.Length;
        Pages.FillRows<QZ_ChangCar_Item>(length, (page, index) => page.Init(index + 1));

        if (isStart)
        {
            OnShowCurPages(m_CurEquip_List_Obj.currentPage);
        }
        else
        {
            await Wait.Seconds(FirstJumpDelay);
            for (var i = 0; i < length && !isStart; i++)
            {
                isStart = Page(i).isCur;
                if (isStart)
                    m_CurEquip_List_Obj.SetCurrentPageIndex(i);
            }
        }
        m_Retrun_Btn_Obj.Show();
    }
}
