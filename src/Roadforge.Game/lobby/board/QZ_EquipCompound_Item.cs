namespace Roadforge.Game;

/// <summary>A slot of the merge board, or the button that stands for the next locked slot.</summary>
public sealed partial class QZ_EquipCompound_Item : Component
{
    public const float MergeSeconds = 0.5f;

    const float PopSeconds = 0.2f;

    /// <summary>Marks the slot as a twin of the piece in the hand.</summary>
    public required Node m_Prompt_Img_Obj;

    public required Node m_Equip_Img_Obj;
    public required Image m_Light_Img;
    public required Text m_Level_Text;

    public int id;

    /// <summary>
    /// The merge level on show, 0 for none. The store is a step ahead during a merge and under a bought box: it already
    /// holds the piece to come, so that ending the game then loses nothing.
    /// </summary>
    public int level;

    /// <summary>The tutorial has fixed this slot: its piece stays, and can only receive a merge.</summary>
    public bool isCur;

    public bool isAnim;
    public bool isDrag;

    /// <summary>The slot that a tap on the locked-slot button offers.</summary>
    int itemId;

    int isUnlock;

    public bool HasGift { get; private set; }

    static QZ_EquipCompound Board => QZ_EquipCompound.instance;

    public void Init(int id, int itemId)
    {
        (this.id, this.itemId) = (id, itemId);
        Prompt_Img_Obj_False();
        ShowLocked(id == QZ_EquipCompound.SlotCount);
        if (id == QZ_EquipCompound.SlotCount)
        {
            ShowPiece(false);
        }
        else if (!HasGift && !isAnim && !isDrag)
        {
            // A busy slot stays out of the board's lists, and files itself when it is done.
            level = UserData.GetEquipCompound_Item(id);
            IsHaveEquip();
        }
    }

    /// <summary>Shows the slot for its level, starts its production anew and files it with the board.</summary>
    public void IsHaveEquip()
    {
        isDrag = false;
        isAdd = level != 0;
        ShowPiece(level != 0);
        if (level == 0)
        {
            Board.Add_NoHasEquipItemList(this);
        }
        else
        {
            StartProduction();
            m_Equip_Img_Obj.Get<Image>().Sprite = MergeLevels.Sprite(level);
            m_Equip_Img_Obj.DrawnScale = PieceKit.Growth(level);
            m_Light_Img.Color = PieceKit.LightOf(level);
            m_Level_Text.Value = QZ_Config.GetLevelText(level);
            Board.Add_HasEquipItemList(this);
        }
        Prompt_Img_Obj_False();
        IsCurEquip();
    }

    public void IsCurEquip()
    {
        isCur = id == 0 && QZ_Game.instance.isNewbie;
        m_Equip_Img_Obj.Opacity = 1;
    }

    public void OnChange_Compound_Item(int level)
    {
        UserData.SetEquipCompound_Item(id, level);
        this.level = level;
        IsHaveEquip();
    }

    /// <summary>The end of a merge.</summary>
    public void OnChange_Compound_Item_2(int level)
    {
        Gain(level);
        m_Equip_Img_Obj.SetScale(1.5f);
        m_Equip_Img_Obj.TweenScale(1, PopSeconds).Eased(Ease.InQuad);
        Board.m_MergeFlash_Prefab.Instantiate(Board.m_CompoundAnim_Tra, m_Equip_Img_Obj.Position);
    }

    /// <summary>A gift box opens.</summary>
    public void OnChange_Compound_Item_3(int level)
    {
        HasGift = false;
        Gain(level);
        PopIn();
        Sparkle();
    }

    /// <summary>Takes the piece in hand, if there is one, and returns its level.</summary>
    public int GetCurLevel()
    {
        if (level == 0)
            return 0;
        isDrag = true;
        Board.Remove_HasEquipItemList(this);
        m_Equip_Img_Obj.Opacity = 0.5f;
        return level;
    }

    public void OnRestore() => IsHaveEquip();

    public void OnCompoundAnim()
    {
        if (!MergeLevels.CanMerge(level))
            return;
        isAnim = true;
        Board.Remove_HasEquipItemList(this);
        UserData.SetEquipCompound_Item(id, level + 1);
        StatisticData.OnStatistic_CompoundEquipLevel_Sum(level + 1);
        Run(IOnCompoundAnim());
    }

    /// <param name="levelIds">The levels that the box may open to, separated by "/"; exactly one for a bought box.</param>
    public void OnCreateGift(string levelIds, GiftKind kind)
    {
        isAdd = false;
        if (kind == GiftKind.Bought)
        {
            OnChange_Compound_Item(0);
            UserData.SetEquipCompound_Item(id, levelIds.ToInt());
        }
        HasGift = true;
        Board.Remove_NoHasEquipItemList(this);
        var box = Board.m_FreeGift_But_Prefabs[(int)kind - 1].Instantiate(Board.m_OpenGift_Tra);
        box.Get<QZ_OpenGIft_Btn>().Init(id, levelIds, Node.Position);
    }

    public void PopIn()
    {
        m_Equip_Img_Obj.SetScale(0.3f);
        m_Equip_Img_Obj.TweenScale(1, PopSeconds).Eased(Ease.OutBack);
    }

    /// <summary>Lets a piece that the hand has put down sink into its slot.</summary>
    public void Settle()
    {
        m_Equip_Img_Obj.SetScale(1.3f);
        m_Equip_Img_Obj.TweenScale(1, PopSeconds).Eased(Ease.OutBack);
    }

    /// <summary>Shakes the piece like a head, to show that it stays where it is.</summary>
    public void Refuse()
    {
        const float Degrees = 9;
        const float Seconds = 0.06f;
        m_Equip_Img_Obj.KillTweens();
        (m_Equip_Img_Obj.LocalRotation, m_Equip_Img_Obj.LocalScale) = (PieceKit.Tilt, Vector2.One);
        m_Equip_Img_Obj.Sequence()
            .Then(m_Equip_Img_Obj.TweenRotationBy(Degrees, Seconds))
            .Then(m_Equip_Img_Obj.TweenRotationBy(-2 * Degrees, 2 * Seconds))
            .Then(m_Equip_Img_Obj.TweenRotationBy(Degrees, Seconds));
    }

    public void Sparkle() => Board.m_OpenGift_Effect_Prefab.Instantiate(Node, m_Equip_Img_Obj.Position).SiblingIndex = 0;

    public void Prompt_Img_Obj_True() => m_Prompt_Img_Obj.Show();

    public void Prompt_Img_Obj_False() => m_Prompt_Img_Obj.Hide();

    public void OnIsPromptCompound(int level)
    {
        if (level == this.level)
            Prompt_Img_Obj_True();
    }

    public void OnPausePrompt_Anim() => Prompt_Img_Obj_False();

    public void IsAnim_True() => isAnim = true;

    public void IsAnim_False() => isAnim = false;

    public void OnClick_IsUnlock()
    {
        if (!QZ_Game.instance.isNewbie && isUnlock != 1)
            Board.OnShow_Unlock_Compound(itemId);
    }

    public void OnUnlock()
    {
        UserData.SetUnlock_EquipCompound(itemId, 1);
        isUnlock = UserData.GetUnlock_EquipCompound(itemId);
        ShowLocked(false);
    }

    protected override void Created() => Node.OnClick(OnClick_IsUnlock);

    void ShowPiece(bool isShown)
    {
        m_Equip_Img_Obj.SetActive(isShown);
        m_Light_Img.Node.SetActive(isShown);
        m_Level_Text.Node.Parent!.SetActive(isShown);
    }

    void ShowLocked(bool isLocked)
    {
        Node.Get<Image>().Sprite = isLocked ? Board.m_Item_Sprite_2 : Board.m_Item_Sprite_1;
        Node.Get<Button>().IsEnabled = isLocked;
    }

    /// <summary>Takes a piece that counts towards the tasks and the price like a bought one.</summary>
    void Gain(int level)
    {
        if (level != 0)
            UserData.SetBuyEquipLevelSum(level);
        OnChange_Compound_Item(level);
    }

    async Routine IOnCompoundAnim()
    {
        ShowPiece(false);
        Node[] halves = [SlideIn(-1), SlideIn(1)];
        await Wait.Seconds(MergeSeconds);
        foreach (var half in halves)
            half.Destroy();
        OnChange_Compound_Item_2(level + 1);
        Board.m_Panel.Hide();
        isAnim = false;
    }

    Node SlideIn(int side)
    {
        const float Reach = 150;
        var meeting = Node.Position + new Vector2(0, 33.8f);
        var half = Board.CreateLoosePiece(level, Board.m_CompoundAnim_Tra, meeting + new Vector2(side * Reach, 0));
        half.TweenLocalPosition(Board.m_CompoundAnim_Tra.ToLocal(meeting), MergeSeconds).Eased(Ease.InQuad);
        return half;
    }
}
