/*
 * Builds the wheel screen and hands its nodes to a QZ_Tunetable, which wires the clicks itself
 * when it is created. The slots are children of the disc and turn with it, while the hub and the
 * pointer hang on the wheel node and stay still. Slot positions and the spin both rest on
 * SlotDegrees, so they have to change together.
 */
namespace Roadforge.Game;

public static class WheelLayout
{
    const float WheelY = 130;
    const float WheelSize = 920;

    /// <summary>Below the reward popup's button, so that a double click on that pays for no further spin.</summary>
    const float ButtonY = -640;

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_Tunetable");
        screen.AddStage();
        screen.AddRays(Theme.Gold, 0, WheelY, 1800);
        screen.AddBalanceBar();
        screen.AddRibbon("txt_tunetable_title", 0, 750);

        var wheel = screen.AddChild("Tunetable", 0, WheelY).Add(new PopIn(from: 0.5f, seconds: 0.3f)).Node;
        var disc = wheel.AddImage(Art.Ui("wheel_face"), 0, 0, WheelSize, WheelSize, "Award_List").Node;
        wheel.AddImage(Art.Ui("wheel_hub"), 0, 0, 170, 170);
        var pointer = wheel.AddImage(Art.Ui("wheel_pointer"), 0, WheelSize / 2 + 6, 121, 154, "Pointer").Node;
        // WheelFlapper sets the pointer's rotation each frame, and this is the point it swings
        // about.
        pointer.Pivot = new(0.5f, 0.65f);
        pointer.Add(new WheelFlapper(disc));

        // A row, so that the advert spin stands in the middle when there is no jewel spin.
        var paid = screen.AddLine("Spins", 0, ButtonY, 960, 150, 40);
        var jewels = paid.AddPriceButton("JewelLotto_Btn", "jewel", 0, 0, 420, 150);
        var advert = paid.AddAdvertButton("FreeLotto_Btn_1", "txt_tunetable_spin", 0, 0, 420, 150);
        // The count sits on the advert button and so moves with it when the row closes up.
        var count = advert.AddImage(Art.Ui("tag"), 160, 72, 124, 64, "Count").Node.AddText("AwardNum_Text", 0, 2, 104, 52, 42);
        // Stands apart from the row, because QZ_Tunetable shows either this button or the paid
        // ones.
        var free = screen.AddTextButton("FreeLotto_Btn_2", ButtonStyle.Gold, "txt_tunetable_free", 0, -520, 580, 160);
        free.Add(new Breathe(0.03f, 1.1f));
        var info = screen.AddImage(Art.Ui("pill"), 0, -440, 880, 96, "AwardInfo").Node;
        info.AddIcon("clock", -400, 4, 104);

        // Initialisers run from top to bottom, so the shield is added last and comes after the
        // close button and the spins it has to cover.
        return screen.Add(new QZ_Tunetable
        {
            m_Retrun_Btn_Obj = screen.AddButton("Close_Btn", Art.Ui("close"), 450, 760, 104, 104),
            m_Tunetable_Obj = wheel,
            m_Award_List_Obj = disc,
            m_Items = [.. Enumerable.Range(0, QZ_Tunetable.SlotCount).Select(id => AddSlot(disc, id))],
            m_AwardNum_Text_Obj = count,
            m_FreeLotto_Btn_Obj_1 = advert,
            m_JewelLotto_Btn_Obj = jewels.Node,
            m_JewelPrice_Text = jewels.Price,
            m_FreeLotto_Btn_Obj_2 = free,
            m_AwardInfo_Text_Obj = info,
            m_Refill_Text = info.AddText("Refill_Text", 36, 0, 750, 84, 38),
            m_TunetablePanel_Obj = screen.AddShield("TunetablePanel"),
        }).Node;
    }

    static QZ_TunetableItem AddSlot(Node disc, int id)
    {
        var slot = disc.AddChild("Slot_" + id);
        // The minus sign makes the disc's angle cancel the slot's: slot 2 stands at -120, and a
        // disc turned to 120 brings it to 0, under the pointer. The picture and the amount lie 208
        // and 314 out from the disc's centre, so turning the slot node carries them round the rim.
        slot.LocalRotation = -id * QZ_Tunetable.SlotDegrees;
        return slot.Add(new QZ_TunetableItem
        {
            id = id,
            m_Gold_Img_Obj = slot.AddImage(null, 0, 208, 140, 140, "Gold_Img"),
            m_Text_Obj = slot.AddText("Amount_Text", 0, 314, 270, 64, 52),
        });
    }
}
