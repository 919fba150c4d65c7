namespace Roadforge.Game;

// The hand that shows an idle player what to do next.
public sealed partial class QZ_Main
{
    const float HintBeat = 0.2f;
    const float HintDragSeconds = 1.5f;

    /// <summary>
    /// The buy button lies at the bottom edge, where an upright hand would reach under the banner, so the hand comes
    /// down from its upper right and touches the button beside its price, leaving the price readable.
    /// </summary>
    const float SlantedHand = 135;

    static readonly Vector2 BuyTouch = new(178, 38);

    public required Node m_PromptAnim_Obj;
    public required Node m_PromptHand_Obj;
    public required Image m_PromptHand_Img;

    // Made once, so that a hint that comes again allocates nothing.
    readonly Action liftHand, pressHand;

    TweenHandle promptAnim;
    float promptCoolTime;
    bool isPrompt;

    void IsPromptAnim()
    {
        if (StaticData.isPrompt != 1 || IsTutorial || !isMain)
            return;
        if (!isPrompt && (promptCoolTime -= Time.Delta) <= 0)
            OnPromptAnim();
        if (Pointer.Current.IsHeld)
            StopHint();
    }

    void OnPromptAnim()
    {
        isPrompt = true;
        var board = QZ_EquipCompound.instance;
        if (board.IsCompound() && !board.isCanAutomaticMode)
            HintDrag(board.m_PromptCompound_List[0].Node.Position, board.m_PromptCompound_List[1].Node.Position);
        else if (board.buyPrice < UserData.Gold && board.m_NoHasEquipItem_List.Count > 0)
            HintTap(board.m_BuyEquip_Btn_Obj.Position + BuyTouch, SlantedHand);
        else
            HintTap(m_StartGame_Btn_Obj.Position, 0);
    }

    void HintTap(Vector2 target, float angle) =>
        promptAnim = PressHandAt(target, angle).Call(liftHand).Wait(HintBeat).Looped(Tween.Forever);

    void HintDrag(Vector2 promptAnimStartPos, Vector2 promptAnimEndPos) =>
        promptAnim = PressHandAt(promptAnimStartPos, 0)
            .Then(m_PromptHand_Obj.TweenPosition(promptAnimEndPos, HintDragSeconds))
            .Call(liftHand).Wait(HintBeat).Looped(Tween.Forever);

    /// <summary>Shows the hand and returns the opening that both hints share.</summary>
    Sequence PressHandAt(Vector2 position, float angle)
    {
        m_PromptHand_Obj.Position = position;
        m_PromptHand_Obj.LocalRotation = angle;
        LiftHand();
        m_PromptAnim_Obj.Show();
        return m_PromptAnim_Obj.Sequence().Wait(HintBeat).Call(pressHand).Wait(HintBeat);
    }

    void LiftHand() => m_PromptHand_Img.Sprite = QZ_Game.instance.m_HandAnim_Sprites[0];

    void PressHand() => m_PromptHand_Img.Sprite = QZ_Game.instance.m_HandAnim_Sprites[1];

    void StopHint()
    {
        isPrompt = false;
        promptCoolTime = StaticData.promptCoolTime;
        promptAnim.Kill();
        m_PromptAnim_Obj.Hide();
    }
}
