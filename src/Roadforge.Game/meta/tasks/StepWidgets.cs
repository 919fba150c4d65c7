namespace Roadforge.Game;

/// <summary>A badge for one step of an achievement, which a row may carry. Its button does nothing.</summary>
public abstract class StepWidget : Component
{
    /// <summary>The row, which carries a <see cref="QZ_AchieveItem"/>.</summary>
    public required Node m_Parent_Obj;

    public required Node m_BG_Obj;

    protected int targetid;

    protected bool IsTaken => UserData.IsDrawAchive(m_Parent_Obj.Get<QZ_AchieveItem>().itemid, targetid);

    protected void Light(bool isLit)
    {
        m_BG_Obj.SetActive(isLit);
        Node.Get<Button>().IsInteractable = isLit;
    }
}

/// <summary>The equipment that a step awards; it stays in shade until the step is claimed.</summary>
public sealed class QZ_TargetAward_Btn : StepWidget
{
    public required Image m_Award_Img_Obj;
    public required Image m_Shade_Img_Obj;

    /// <summary>Says that the step is claimed.</summary>
    public required Node m_Prompt_Text_1_Obj;

    /// <summary>Says which step has yet to be reached.</summary>
    public required Text m_Prompt_Text_2_Obj;

    /// <summary>Says that the step can be claimed.</summary>
    public required Node m_Prompt_Text_3_Obj;

    public void Init(int _equipid, int _targetid, bool isReach)
    {
        targetid = _targetid;
        m_Award_Img_Obj.Sprite = m_Shade_Img_Obj.Sprite = QZ_Config.LoadEquipSprite(_equipid);
        m_Prompt_Text_2_Obj.Value = $"完成第 {targetid + 1} 步可得";
        m_Prompt_Text_2_Obj.Node.SetActive(!isReach);
        OnIsDraw(isReach);
    }

    public void OnClickDraw() { }

    protected override void Created() => Node.OnClick(OnClickDraw);

    void OnIsDraw(bool isReach)
    {
        var isOwned = isReach && IsTaken;
        Light(isOwned);
        m_Shade_Img_Obj.Node.SetActive(!isOwned);
        m_Prompt_Text_1_Obj.SetActive(isOwned);
        m_Prompt_Text_3_Obj.SetActive(isReach && !isOwned);
    }
}

/// <summary>A step's icon and number, which wiggles while the step can be claimed.</summary>
public sealed class QZ_TargetNum_Item : StepWidget
{
    /// <summary>Carries the wiggle.</summary>
    public required Image m_Image_1_Obj;

    /// <summary>Dims the icon while there is nothing to claim.</summary>
    public required Image m_Image_2_Obj;

    public required Text m_Text_Obj;

    public void Init(int _targetid, Sprite _sprite, string _text, bool isReach)
    {
        targetid = _targetid;
        m_Image_1_Obj.Sprite = m_Image_2_Obj.Sprite = _sprite;
        m_Text_Obj.Value = _text;
        OnIsDraw(isReach);
    }

    public void OnClickDraw_Btn() { }

    protected override void Created() => Node.OnClick(OnClickDraw_Btn);

    void OnIsDraw(bool isReach)
    {
        var isDraw = isReach && !IsTaken;
        Light(isDraw);
        m_Image_2_Obj.Node.SetActive(!isDraw);
        var wiggle = m_Image_1_Obj.Node.Get<QZ_RotateAndScale_Anim>();
        if (isDraw)
            wiggle.OnPlay();
        else
            wiggle.OnPause();
    }
}
