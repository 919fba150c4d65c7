/*
 * Builds the overlay on which a drone box opens, as three hidden stages in one place: a rattling
 * crate, a bursting crate and the revealed drone. DroneBoxShow shows them in turn with fixed waits
 * of half a second, so the clip lengths here and the waits there must be changed together. Nothing
 * calls the clips by name; each one is its animator's AutoPlay clip.
 */
namespace Roadforge.Game;

public static class DroneBoxLayout
{
    /// <summary>
    /// Both crates and the reveal use this height, so the drone appears where the crate burst.
    /// </summary>
    const float CrateY = 110;
    const float CrateSize = 520;

    /// <summary>The hidden overlay of a box's opening; add it to a screen after everything that it should cover.</summary>
    public static DroneBoxShow Build(Node screen)
    {
        var overlay = screen.AddScreen("OpenUAVGift");
        overlay.AddBackdrop();

        var reveal = overlay.AddChild("OpenGift_UAV_Item").Hidden();
        reveal.AddRays(Theme.Cyan, 0, CrateY, 1300);
        reveal.AddSparkles(0, CrateY, 350);
        reveal.AddConfetti(0, CrateY);
        reveal.AddRibbon("txt_dronebox_title", 0, 560, 820).Node.Parent!.Add(new PopIn());
        // Breathing acts on this wrapper and springing on the picture inside it, so the two
        // effects do not work on the same node.
        var hover = reveal.AddChild("Hover", 0, CrateY).Add(new Breathe(0.04f, 1.6f)).Node;
        var drone = hover.AddImage(null, 0, 0, 400, 400, "UAV_Img");
        drone.Node.Springing();

        return overlay.Add(new DroneBoxShow
        {
            m_UAV_Gift_Anim_Obj = AddRattlingCrate(overlay),
            m_Open_Anim_Obj = AddBurstingCrate(overlay),
            m_OpenGift_UAV_Item_Obj = reveal,
            m_UAV_Img = drone,
            m_UAV_Name_Text = reveal.AddText("UAV_Name_Text", 0, -230, 940, 130, 100).Gilded(),
            m_Close_Gift_Btn_Obj = overlay
                .AddTextButton("Close_Gift_Btn", ButtonStyle.Gold, "txt_gain_confirm", 0, -480, 520, 150).Add(new PopIn()).Node,
        });
    }

    static Node AddRattlingCrate(Node overlay)
    {
        var stage = overlay.AddChild("UAV_Gift_Anim", 0, CrateY).Hidden();
        var glow = stage.AddGlow(Theme.Cyan, 0, 0, 1000).Node;
        var crate = stage.AddIcon("crate_closed", 0, 0, CrateSize).Node;
        // The closed crate fades between 0.48 and 0.5 seconds, just as the open one is shown,
        // because this stage stays visible for another half second behind the burst. It ends at
        // scale 0.9, where the burst's crate starts, so the swap makes no jump.
        var rattle = new AnimationClip("rattle", 0.52f)
            .Animate(crate, Channel.Rotation, (0, 0), (0.1f, 7), (0.18f, -9), (0.26f, 11), (0.34f, -12), (0.42f, 12), (0.5f, 0))
            .Animate(crate, Channel.Scale, (0, 0.6f), (0.14f, 1), (0.42f, 1.08f), (0.5f, 0.9f))
            .Animate(crate, Channel.Opacity, (0.48f, 1), (0.5f, 0))
            .Animate(glow, Channel.Opacity, (0, 0), (0.5f, 1));
        return stage.Add(new Animator(rattle) { AutoPlay = rattle.Name }).Node;
    }

    static Node AddBurstingCrate(Node overlay)
    {
        var stage = overlay.AddChild("Open_Anim", 0, CrateY).Hidden();
        var rays = stage.AddRays(Theme.Cyan, 0, 60, 1300);
        var crate = stage.AddIcon("crate_open", 0, 0, CrateSize).Node;
        var flash = stage.AddGlow(Color.White, 0, 80, 1200).Node;
        // Lasts as long as DroneBoxShow's second wait; a longer clip would be cut off when the
        // stage is hidden.
        var burst = new AnimationClip("burst", 0.5f)
            .Animate(crate, Channel.Scale, Ease.OutBack, (0, 0.9f), (0.2f, 1.15f))
            .Animate(rays, Channel.Scale, Ease.OutQuad, (0, 0.2f), (0.3f, 1))
            .Animate(flash, Channel.Scale, Ease.InQuad, (0, 0.2f), (0.5f, 1.8f));
        return stage.Add(new Animator(burst) { AutoPlay = burst.Name }).Node;
    }
}
