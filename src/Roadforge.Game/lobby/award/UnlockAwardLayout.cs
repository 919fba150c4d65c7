/*
 * Builds the node tree of the unlock award screen and hands its parts to a QZ_UnlockEquip_Award
 * component, which is added last because it takes references to nearly everything made before it.
 * The tree has two halves: a presentation, where two old pieces and a new one share a stage, and
 * an award panel with a single and a multiplied card side by side. The private helpers each build
 * one repeated part and return the pieces that code fills later, such as car pictures, level texts
 * and icons. Build returns the screen node, not the component.
 */
namespace Roadforge.Game;

public static class UnlockAwardLayout
{
    /// <summary>
    /// Distance of each card and its button from the panel's middle. Cards are 420 wide, so at 228
    /// each spans 18 to 438, which leaves a gap of 36 between them and 62 to the panel's edge at
    /// 500.
    /// </summary>
    const float CardX = 228;

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_UnlockEquip_Award");
        screen.AddStage();

        var presentation = screen.AddChild("Presentation");
        AddForge(presentation, 220);
        // The stage has the same height as the forge, 220, so pieces at the stage's origin stand
        // in the middle of the ring. Change both together.
        var stage = presentation.AddChild("Stage", 0, 220);
        // Both old pieces are made at the stage's origin, on top of each other, and nothing here
        // moves them apart.
        PieceView[] oldPieces = [AddOldPiece(stage), AddOldPiece(stage)];
        var newPiece = AddNewPiece(stage);
        var figures = stage.AddChild("Figures", 0, -590);
        figures.Add(new PopIn());
        // AddRibbon returns its text, so the PopIn goes on that text's parent to move the ribbon
        // and its title together.
        presentation.AddRibbon("txt_unlock_title", 0, 720).Node.Parent!.Add(new PopIn());
        var confirm = presentation.AddTextButton("Confirm_Btn", ButtonStyle.Gold, "txt_unlock_confirm", 0, -620, 520, 140);
        confirm.Add(new PopIn());

        const float AwardWidth = 1000, AwardHeight = 960;
        var award = screen.AddPanel(0, 0, AwardWidth, AwardHeight);
        award.Name = "Award";
        award.AddRays(Theme.Violet, 0, 0, 2200).DrawsBehindParent = true;
        award.AddRibbon("txt_unlock_award_title", 0, 458);
        award.AddLabel("txt_unlock_award_info", 0, 336, 860, 64, 40).Tinted(Theme.Pale);
        var single = AddCard(award, -CardX, "row", Theme.Cyan);
        var tripled = AddCard(award, CardX, "row_lit", Theme.Gold);
        var tag = tripled.Node.AddImage(Art.Ui("tag"), 140, 232, 140, 84).Node;
        // Taken from the component's own factor, so that the tag and the award cannot disagree. It
        // is written once, when the screen is built.
        tag.AddText("Factor", 0, 2, 110, 70, 56).Value = $"x{QZ_UnlockEquip_Award.doubleVar}";
        tag.Add(new Label_Anim());

        // Closing the award takes it once, so that it cannot be lost.
        var close = award.AddButton("Close_Btn", Art.Ui("close"), AwardWidth / 2 - 30, AwardHeight / 2 - 24, 104, 104);
        var awardScreen = screen.Add(new QZ_UnlockEquip_Award
        {
            m_Panel_Obj_1 = presentation,
            m_Equip_List_Obj = stage,
            m_OldEquips = oldPieces,
            m_NewEquip = newPiece,
            m_Name_Text = newPiece.Node.AddText("Name", 0, -400, 960, 110, 88).Gilded(),
            m_Figures_Obj = figures,
            m_Attack_Text = AddFigure(figures, -235, "attack", "txt_unlock_attack"),
            m_Gold_Text = AddFigure(figures, 235, "income", "txt_unlock_income"),
            m_Confirm_Btn_Obj = confirm,
            m_Panel_Obj_2 = award,
            m_Draw_Item_Obj = single.Node,
            m_Award_Img_1 = single.Icon,
            m_AawrdInfo_Text_1 = single.Info,
            m_Draw_Btn_Obj = award.AddTextButton("Draw_Btn", ButtonStyle.Green, "txt_unlock_draw", -CardX, -350, 420),
            m_DoubleDraw_Item_Obj = tripled.Node,
            m_Award_Img_2 = tripled.Icon,
            m_AawrdInfo_Text_2 = tripled.Info,
            m_DoubleDraw_Btn_Obj = award.AddAdvertButton("DoubleDraw_Btn", "txt_unlock_double_draw", CardX, -350, 420),
        });
        // Hooked up after the component exists, since the handler is one of its methods.
        close.OnClick(awardScreen.OnClick_Retrun_btn);
        return screen;
    }

    /// <summary>The lit ring that the two cars meet in, there from the first frame.</summary>
    static void AddForge(Node presentation, float y)
    {
        var forge = presentation.AddChild("Forge", 0, y);
        forge.AddRays(Theme.Violet, 0, 0, 1700);
        forge.AddImage(Art.Ui("podium"), 0, 0, 640, 640).Tinted(Color.White.WithAlpha(0.55f));
        forge.AddImage(Art.Ui("podium_ring"), 0, 0, 640, 640).Node.Add(new Spin(-45));
        forge.AddGlow(Theme.Cyan.WithAlpha(0.7f), 0, 0, 560).Node.Add(new Breathe(0.12f, 0.5f));
        forge.AddSparkles(0, 0, 380);
    }

    /// <summary>
    /// The car has no sprite and the badge no level yet; both travel in the PieceView for code to
    /// fill.
    /// </summary>
    static PieceView AddOldPiece(Node stage)
    {
        var piece = stage.AddChild("OldPiece");
        piece.AddGlow(Theme.Cyan.WithAlpha(0.6f), 0, 0, 560);
        return new(piece, piece.AddCar(0, 0, 400), piece.AddLevelBadge(-130, -120, 100));
    }

    static PieceView AddNewPiece(Node stage)
    {
        var piece = stage.AddChild("NewPiece");
        piece.AddRays(Theme.Gold, 0, 0, 1400);
        var podium = piece.AddImage(Art.Ui("podium"), 0, 0, 640, 640).Node;
        podium.AddImage(Art.Ui("podium_ring"), 0, 0, 640, 640).Node.Add(new Spin(30));
        // The ring is a child of the podium, so this one PopIn brings in both.
        podium.Add(new PopIn(from: 0.2f, seconds: 0.3f));
        piece.AddGlow(Theme.Cyan.WithAlpha(0.8f), 0, 0, 700);
        var car = piece.AddCar(0, 0, 560);
        // Plays whenever the car is enabled: it starts at X 700 facing 90 degrees, reaches X 0
        // after 0.4 seconds and turns by -60 in the second half. It therefore ends at 30 degrees,
        // not at the tilt that AddCar set.
        car.Node.Add(new QZ_EquipAnim());
        piece.AddSparkles(0, 0, 400);
        piece.AddConfetti(0, 0);
        return new(piece, car, piece.AddLevelBadge(-240, -220, 140));
    }

    /// <summary>
    /// Returns the value text, still empty. Cards are 450 wide and stand at -235 and 235, which
    /// leaves 20 between them.
    /// </summary>
    static Text AddFigure(Node figures, float x, string icon, string key)
    {
        var card = figures.AddChild("Figure", x).AsCard(450, 170).Node;
        card.AddIcon(icon, -146, 2, 120);
        card.AddLabel(key, 66, 42, 270, 44, 32).Aligned(Align.Left).Tinted(Theme.Pale);
        return card.AddText("Value", 66, -18, 270, 70, 54).Aligned(Align.Left);
    }

    static (Node Node, Image Icon, Text Info) AddCard(Node panel, float x, string background, Color light)
    {
        var card = panel.AddImage(Art.Ui(background), x, 0, 420, 520, "Card").Node;
        card.AddRays(light, 0, 70, 420);
        // Made without a sprite, because the prize is known later; the caller passes the image on
        // to the component.
        var icon = card.AddImage(null, 0, 70, 230, 230, "Icon");
        icon.Node.Add(new Breathe(0.04f, 1.6f));
        return (card, icon, card.AddText("Info", 0, -160, 370, 150, 44));
    }
}
