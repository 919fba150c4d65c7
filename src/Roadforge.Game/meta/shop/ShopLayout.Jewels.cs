/*
 * Builds the jewel list that the tabbed shop and the stand-alone jewel panel share. AddJewelShelf
 * adds the discount pack, the greeting, the free rows, the sold-out picture, the reminder and the
 * packs in that order, and returns the nodes that JewelSeller drives. One free row and one pack
 * are instantiated here; JewelSeller asks FillRows for as many as the tables hold. The rows'
 * amounts and pile pictures are left empty for their components to set.
 */
namespace Roadforge.Game;

public static partial class ShopLayout
{
    /// <summary>
    /// Three packs and two gaps fill a row: (930 - 28) / 3 is about 300.7 wide.
    /// </summary>
    static readonly Vector2 PackSize = new((RowWidth - 2 * Gap) / 3, 420);

    static JewelShelf AddJewelShelf(Node list)
    {
        var discounts = AddDiscountPack(AddSection(list, "Discounts").Add(new PurchaseOnly()).Node);

        var greeting = list.AddChild("Greeting", 0, 0, RowWidth, 270);
        greeting.AddIcon("mechanic", -330, -16, 270);
        greeting.AddSpeech(greeting.AddBubble(156, 6, 610, 220), "txt_jewelshop_greeting").Node.Add(new TextNode());
        var free = AddSection(list, "FreeJewels");
        new Template("FreeJewel_Item", BuildFreeRow).Instantiate(free);

        // JewelSeller shows this node once no free row is active. It is a sibling of the free
        // section, so hiding the rows does not hide it.
        var soldOut = list.AddChild("SoldOut", 0, 0, RowWidth, 764).Hidden();
        soldOut.AddRays(Theme.Cyan, 0, 90, 700);
        soldOut.AddShowpiece(Art.Icon("sign_in"), 0, 90, 340);
        soldOut.AddLabel("txt_jewelshop_sold_out", 0, -210, 860, 150, 58).Gilded();
        // Added to the list and not to the sold-out node, so it shows whether or not free rows are
        // left.
        var tomorrow = list.AddInset(0, 0, RowWidth, 150);
        tomorrow.AddIcon("clock", -370, 0, 104);
        tomorrow.AddLabel("txt_jewelshop_tomorrow", 60, 0, 720, 110, 38).Tinted(Theme.Pale);

        var packs = list.AddChild("Packs", 0, 0, RowWidth);
        packs.Add(new GridLayout(3, PackSize) { Spacing = Gap, FitsChildren = true });
        packs.Add(new PurchaseOnly());
        new Template("Jewel_Item", BuildPack).Instantiate(packs).Hide();
        return new(discounts, free, soldOut, packs);
    }

    /// <summary>A column that takes only the room of what it shows.</summary>
    static Node AddSection(Node list, string name) =>
        list.AddChild(name, 0, 0, RowWidth).Add(new LineLayout { Spacing = Gap, FitsChildren = true }).Node;

    static DiscountPack AddDiscountPack(Node section)
    {
        var card = section.AddChild("Discounts_Item");
        card.AsCard(RowWidth, 600).Sprite = Art.Ui("row_lit");
        card.AddCardRays(Theme.Cyan, -210, 50, 640);
        card.AddLabel("txt_jewelshop_deal", 16, 232, 420, 66, 52).Gilded();
        card.AddShowpiece(Art.Icon("jewel_pile_6"), -210, 50, 220);
        card.AddText("Plus", 0, 40, 100, 120, 110).Gilded().Value = "+";
        card.AddGlow(Theme.Gold.WithAlpha(0.5f), 210, 50, 340);
        card.AddIcon("clock", -390, -212, 68);
        var oldPrice = card.AddText("OldPrice_Text", 0, -212, 200, 50, 34).Tinted(Theme.Pale);
        // Added after the old price and at the same spot, so that it lies across the text as a
        // strike.
        card.AddBlock(Theme.Red, 0, -212, 190, 3, "Strike").Node.LocalRotation = 6;
        // The box is 210 wide around x -240, so the text starts at -345, just right of the clock,
        // which ends at -356.
        var countdown = card.AddText("Countdown_Text", -240, -212, 210, 56, 44).Aligned(Align.Left);
        return new()
        {
            m_Discounts_Obj = card,
            m_Discounts_JewelItem_Text = card.AddText("Jewels_Text", -210, -104, 340, 66, 58),
            m_Discounts_Item_Obj =
                new(card, card.AddImage(null, 210, 50, 180, 180), card.AddText("Bonus_Text", 210, -104, 400, 66, 58)),
            m_Discounts_OldPrice_Text = oldPrice,
            m_Discounts_Promotion_Text = new(countdown, NumberForms.Hours),
            tags = new(card.AddSaleTag("txt_jewelshop_off", -345, 244, 220, tilt: 10),
                card.AddSaleLabel("txt_shop_hot", 360, 244, 180, tilt: -10), AddMoneyButton(card, 275, -212, 310)),
        };
    }

    static void BuildFreeRow(Node row)
    {
        row.AsCard(RowWidth, 250).Sprite = Art.Ui("row_lit");
        row.AddCardRays(Theme.Cyan, -290, 2, 560);
        // The picture has no sprite until JewelRow.Show picks a pile by the row's place. The
        // component is made before the button, whose click handler is one of its methods.
        var item = row.Add(new QZ_JewelShop_Item_Free
        {
            m_Pile_Img = row.AddShowpiece(null, -290, 2, 200),
            m_Add_JewelNum_Text = row.AddText("Jewels_Text", -30, -30, 240, 110, 104).Gilded(),
        });
        row.AddSaleLabel("txt_shop_free_tag", -30, 62, 220, tilt: 4);
        row.AddAdvertButton("FreeDraw_Btn", "txt_shop_take", 272, 2, 324, 124).OnClick(item.OnClick_FreeDraw_Btn);
    }

    static void BuildPack(Node card)
    {
        card.AsCard(PackSize.X, PackSize.Y);
        card.AddGlow(Theme.Cyan.WithAlpha(0.5f), 0, 60, 320);
        var item = card.Add(new QZ_JewelShop_Item
        {
            m_Pile_Img = card.AddImage(null, 0, 60, 188, 188, "Pile"),
            m_Add_JewelNum_Text = card.AddText("Jewels_Text", 0, -56, 260, 60, 52).Gilded(),
            tags = new(card.AddSaleTag("Tag_Text", -72, 178, 146, tilt: 8),
                card.AddSaleLabel("txt_shop_hot", 76, 178, 140, tilt: -8), AddMoneyButton(card, 0, -140, 260)),
        });
        // AddMoneyButton hands back the price text, so the button that takes the click is reached
        // as the text's parent.
        item.tags.m_Price_Text.Node.Parent!.OnClick(item.OnClick_Buy_Btn);
    }

    static Text AddMoneyButton(Node parent, float x, float y, float width) =>
        parent.AddButton("Buy_Btn", Art.Button(ButtonStyle.Green), x, y, width, 104)
            .AddText("txt_shop_price", 0, Kit.FaceY, width - 40, 60, 46);
}
