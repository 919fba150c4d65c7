/*
 * Lays out the merge board and wires it to its QZ_EquipCompound component. Build adds nodes from
 * back to front, since later ones lie over earlier ones: frame and shutters, auto-merge strip,
 * slots, buy button and trash, then the effect layers. The component comes after the nodes it
 * refers to, and the click handlers and BuyCallout come after the component because they need it.
 * All slot positions come from PlaceOf, so shutters and slots line up.
 */
namespace Roadforge.Game;

public static class BoardLayout
{
    public const float BottomRowY = -745;

    const int Columns = 4;
    const float FirstRowY = -38;
    const float StripY = -594;

    /// <summary>
    /// Distance between the centres of neighbouring slots. SlotSize takes 8 off each side length,
    /// which gives slots of 244 by 198 with a gap of 8.
    /// </summary>
    static readonly Vector2 Pitch = new(252, 206);

    public static Vector2 SlotSize => Pitch - new Vector2(8);

    /// <summary>The board with its buy button and trash. Its unlock panel becomes a sibling, so that it can cover all.</summary>
    public static Node Build(Node parent)
    {
        var node = parent.AddChild("Board");
        node.AddImage(Art.Ui("board"), 0, -285, 1060, 740, "Frame");
        foreach (var place in Enumerable.Range(0, QZ_EquipCompound.SlotCount).Select(PlaceOf))
            node.AddImage(Art.Ui("slot_locked"), place.X, place.Y, SlotSize.X, SlotSize.Y, "Shutter").Node.Opacity = 0.55f;
        var (strip, time) = AddAutoMergeStrip(node);

        var slots = node.AddChild("Equip_List");
        slots.DrawsChildrenInLayers = true;
        for (var id = 0; id < QZ_EquipCompound.SlotCount; id++)
            AddSlot(slots, id);
        // One slot more than SlotCount, with the id SlotCount itself. It carries the lock and its
        // label, and dragging refuses it as a target because it accepts ids below SlotCount.
        var lockedSlot = AddSlot(slots, QZ_EquipCompound.SlotCount);

        var buy = node.AddButton("BuyEquip_Btn", Art.Button(ButtonStyle.Green), 0, BottomRowY, 400, 140);
        var callout = buy.AddChild("Callout");
        // The callout is a child of the button, so it follows it, yet its glow must shine from
        // behind the button's face.
        callout.DrawsBehindParent = true;
        callout.AddGlow(Theme.Gold, 0, 0, 620).Node.Add(new Breathe(0.1f, 1.2f));
        callout.AddRays(Theme.Gold.WithAlpha(0.5f), 0, 0, 480);
        var buyPiece = buy.AddCar(-116, 12, 146);
        var bin = node.AddInset(460, BottomRowY, 128, 128);
        var trash = bin.AddImage(Art.Icon("trash"), 0, 14, 100, 100, "DeleteEquip_Img");
        // Without this the pointer would not find the picture, and OnEndDrag compares the hovered
        // node with exactly this one to discard a piece.
        trash.TakesPointer = true;
        bin.AddLabel("txt_board_trash", 0, -54, 156, 34, 28);

        var price = buy.AddAmount(Art.Icon("gold"), 72, Kit.FaceY, 230, 68);
        var (panel, close, options, prices) = AddUnlockPanel(parent);
        var board = node.Add(new QZ_EquipCompound
        {
            m_Equip_List = slots,
            m_DeleteEquip_Img_Obj = trash.Node,
            m_BuyEquip_Btn_Obj = buy,
            m_BuyEquip_Img = buyPiece,
            m_BuyLevel_Text = buy.AddLevelBadge(-72, -24, 54),
            m_BuyPrice_Icon = price.Icon,
            m_BuyPrice_Text = price.Text,
            m_Item_Sprite_1 = Art.Ui("slot"),
            m_Item_Sprite_2 = Art.Ui("slot_locked"),
            m_LockedSlot_Img = lockedSlot.AddIcon("lock", 0, 22, 104),
            m_LockedSlot_Text = lockedSlot.AddLabel("txt_board_slot_unlock", 0, -56, 200, 44, 32).Tinted(Theme.Gold),
            m_AutoMode_Obj = strip,
            m_AutoMode_Time_Text = new(time, NumberForms.Hours),
            m_AddAutoMode_Time_Btn_obj = strip,

            // Each of these four layers lies over the one before.
            m_OpenGift_Tra = node.AddChild("Gifts"),
            m_AddGoldAnim_Tra = node.AddChild("Income"),
            m_Panel = BoardEffects.AddMergeCover(node),
            m_CompoundAnim_Tra = node.AddChild("Merges"),

            m_equip_Prefab = BoardEffects.LoosePiece(),
            m_MergeFlash_Prefab = BoardEffects.MergeFlash(),
            m_OpenGift_Effect_Prefab = UiTemplates.Burst(Theme.Gold, 290, sparkles: 8),
            m_FreeGift_But_Prefabs =
            [
                BoardEffects.GiftBox("gift_free", Theme.Gold),
                BoardEffects.GiftBox("gift_advert", Theme.Cyan),
                BoardEffects.GiftBox("gift_bought", Theme.Violet),
            ],
            m_Unlock_Compound_Obj = panel,
            m_Unlock_Btn_Objs = options,
            m_Unlock_Price_Texts = prices,
        });
        // Switches the callout every frame, and shows it while no slot holds a car and the gold
        // covers the price.
        buy.Add(new BuyCallout(board, callout));
        close.OnClick(board.OnClose_Unlock_Compound);
        // All three ways to pay share one handler.
        foreach (var option in options)
            option.OnClick(board.OnClick_Unlock_Btn);
        return node;
    }

    /// <summary>
    /// Fills rows of four from the left, centred on X 0, each row 206 lower. Id 5 is column 1 of
    /// row 1: X is (1 - 1.5) * 252 = -126 and Y is -38 - 206 = -244. The row relies on id / Columns
    /// being a whole-number division before it is multiplied.
    /// </summary>
    static Vector2 PlaceOf(int id) => new((id % Columns - (Columns - 1) / 2f) * Pitch.X, FirstRowY - id / Columns * Pitch.Y);

    /// <summary>
    /// Builds one slot from back to front: light, twin mark, car, badge. The car comes after the
    /// mark so that the green does not hide it.
    /// </summary>
    static Node AddSlot(Node slots, int id)
    {
        var slot = slots.AddChild($"equip_Item_{id}", PlaceOf(id).X, PlaceOf(id).Y, SlotSize.X, SlotSize.Y);
        slot.Add(new Image());
        slot.Add(new Button());
        var light = slot.AddGlow(Color.White, 0, 0, 250);
        var twinMark = BoardEffects.AddTwinMark(slot);
        var piece = slot.AddCar(4, 4, PieceKit.BoardSize).Node;
        slot.Add(new QZ_EquipCompound_Item
        {
            m_Light_Img = light,
            m_Prompt_Img_Obj = twinMark,
            m_Equip_Img_Obj = piece,
            m_Level_Text = slot.AddLevelBadge(-84, -62, 68),
        });
        return slot;
    }

    static (Node Strip, Text Time) AddAutoMergeStrip(Node board)
    {
        // The button has no picture of its own; it is 96 high while the visible pill is 72, which
        // makes it easier to hit.
        var strip = board.AddButton("AutoMode_Btn", null, 0, StripY, 720, 96);
        strip.AddImage(Art.Ui("pill"), 0, 0, 720, 72);
        strip.AddIcon("auto_merge", -326, 0, 88);
        strip.AddLabel("txt_board_auto_merge", -100, 0, 340, 48, 34).Aligned(Align.Left).Tinted(Theme.Pale);
        strip.AddImage(Art.Ui("plus"), 324, 0, 64, 64);
        return (strip, strip.AddText("Time", 180, 0, 200, 52, 40));
    }

    /// <summary>
    /// Returns the whole screen as the panel, so that hiding it also hides the window and the
    /// balance bar.
    /// </summary>
    static (Node Panel, Node Close, Node[] Options, Text[] Prices) AddUnlockPanel(Node parent)
    {
        const float ButtonY = -270;
        var screen = parent.AddScreen("Unlock_Compound");
        var (panel, _, close) = screen.AddWindow("txt_board_unlock_title", height: 780, width: 820);
        screen.AddBalanceBar();
        panel.AddRays(Theme.Cyan, 0, 130, 560);
        panel.AddImage(Art.Ui("slot"), 0, 130, SlotSize.X * 1.2f, SlotSize.Y * 1.2f).Node
            .AddIcon("lock", 0, 0, 170).Node.Add(new Breathe(0.05f, 1.4f));
        panel.AddLabel("txt_board_unlock_info", 0, -100, 700, 150, 40).Tinted(Theme.Pale);
        // The three buttons lie on the same spot, so they are alternatives and one at a time
        // should be visible.
        var gold = panel.AddPriceButton("UnlockGold_Btn", "gold", 0, ButtonY, 440);
        var jewels = panel.AddPriceButton("UnlockJewel_Btn", "jewel", 0, ButtonY, 440);
        var free = panel.AddTextButton("UnlockFree_Btn", ButtonStyle.Green, "txt_board_unlock_free", 0, ButtonY, 440);
        // Order matters, as the component gets plain arrays: gold, jewels, free. Prices has two
        // entries in the same order, and the free button has none.
        return (screen, close, [gold.Node, jewels.Node, free], [gold.Price, jewels.Price]);
    }
}
