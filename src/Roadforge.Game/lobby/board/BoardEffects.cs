/*
 * Makes the templates and nodes for the board's short-lived effects: loose pieces, rising income,
 * gift boxes, merge flashes, twin marks and the merge cover. BoardLayout calls these methods while
 * it builds the board and gives most results to QZ_EquipCompound; the twin marks go to the slots.
 * A template's lambda describes one instance, while the two Add methods attach a node to the board
 * or slot at once.
 */
namespace Roadforge.Game;

/// <summary>The things that come and go on the merge board.</summary>
static class BoardEffects
{
    public static Template LoosePiece() => new("Piece", node =>
    {
        node.Size = new(PieceKit.BoardSize);
        node.LocalRotation = PieceKit.Tilt;
        node.Add(new Image());
    });

    /// <summary>
    /// Instances are reused, so whatever differs between payments must be set in AddGold_Anim.Init
    /// and cleared in its Rewind, not here.
    /// </summary>
    public static Template IncomeText() => new("Income", node =>
    {
        var amount = node.AddText("Amount_Text", 50, 84, 220, 48, 38).Tinted(Theme.Gold);
        amount.Node.Add(new QZ_AnimScale { time = 0.15f, scale = Vector2.One });
        node.Add(new AddGold_Anim { m_Gold_Text = amount });
    }, recycles: true);

    /// <summary>A box that drops onto its slot and hops there, asking to be opened.</summary>
    public static Template GiftBox(string icon, Color light) => new("Gift_Btn", node =>
    {
        const float Size = 168;
        node.Size = BoardLayout.SlotSize;
        node.Add(new Button());
        node.AddRays(light, 0, 0, 250);
        node.AddImage(Art.Ui("ring"), 0, -60, 150, 150, "Ring").Tinted(light.WithAlpha(0.7f)).Node
            .Add(new QZ_Quan_Anim_1 { time = 0.8f, endPos = 40 });
        // Drop carries GiftBox_Anim and the box inside it does the hopping, so the two movements
        // act on different nodes.
        var drop = node.AddChild("Drop", 0, 220);
        drop.Add(new GiftBox_Anim());
        var box = drop.AddIcon(icon, 0, -Size / 2, Size).Node;
        // With the pivot on its bottom edge the box squashes against the ground rather than round
        // its middle. Its base rests at -84, half of Size, and the hop lifts it by 26 to -58 and
        // back.
        box.Pivot = new(0.5f, 0);
        box.Sequence()
            .Wait(0.3f)
            .Then(box.TweenScale(new Vector2(1.18f, 0.8f), 0.1f))
            .Then(box.TweenScale(new Vector2(0.94f, 1.08f), 0.12f))
            .With(box.TweenLocalY(26 - Size / 2, 0.2f))
            .Then(box.TweenScale(1, 0.18f))
            .With(box.TweenLocalY(-Size / 2, 0.18f).Eased(Ease.InQuad))
            .Wait(0.25f)
            .Looped(Tween.Forever);
        node.Add(new QZ_OpenGIft_Btn());
    });

    public static Template MergeFlash()
    {
        const float Seconds = 0.45f;
        // Made outside the lambda, so that all flashes from this template share one burst
        // template.
        var burst = UiTemplates.Burst(Theme.Cyan, 420, sparkles: 10);
        return new("MergeFlash", node =>
        {
            node.AddRays(Theme.Gold.WithAlpha(0.7f), 0, 0, 560);
            var core = node.AddGlow(Color.White, 0, 0, 300).Node;
            core.TweenScale(0, Seconds / 2).Eased(Ease.InQuad);
            burst.Instantiate(node);
            var rings = node.AddChild("Rings");
            rings.AddImage(Art.Ui("ring"), 0, 0, 260, 260).Tinted(Theme.Gold).IsAdditive = true;
            rings.AddImage(Art.Ui("ring"), 0, 0, 400, 400).Tinted(Theme.Cyan).IsAdditive = true;
            rings.Add(new QZ_Quan_Anim());
            // The fade sets the flash's lifetime: after 0.45 seconds the node goes with all its
            // children. The core has shrunk to nothing by half that time.
            node.TweenOpacity(0, Seconds).Eased(Ease.InQuad).OnComplete(node.Destroy);
        });
    }

    public static Node AddTwinMark(Node slot)
    {
        var mark = slot.AddChild("Twin").Hidden();
        mark.AddImage(Art.Ui("rounded"), 0, 0, slot.Size.X - 12, slot.Size.Y - 12).Tinted(Theme.Green.WithAlpha(0.6f));
        // The zero size is never kept, as PromptCompound_Anim sets startSize when it is created.
        // For a slot of 244 by 198 the frame closes in from 304 by 258 to 260 by 214.
        mark.AddImage(Art.Ui("frame"), 0, 0, 0, 0).Tinted(Theme.Green).Node.Add(new PromptCompound_Anim
        {
            startSize = slot.Size + new Vector2(60),
            endSize = slot.Size + new Vector2(16),
            time = 0.2f,
        });
        return mark;
    }

    /// <summary>It is no bigger than a slot, so that a quick hand can go on to the next pair.</summary>
    public static Node AddMergeCover(Node board)
    {
        var cover = board.AddChild("Cover", 0, 0, BoardLayout.SlotSize.X, BoardLayout.SlotSize.Y);
        // Takes the pointer, so that the slot beneath cannot be grabbed while the cover is shown.
        cover.Add(new Image { TakesPointer = true });
        cover.AddRays(Theme.Cyan, 0, 20, 400).Add(new PopIn(from: 0.1f, seconds: QZ_EquipCompound_Item.MergeSeconds));
        return cover;
    }
}
