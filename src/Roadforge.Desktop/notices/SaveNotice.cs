using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>A strip over the game that tells of a damaged save for a while, and of failing writes as long as they fail.</summary>
public sealed class SaveNotice
{
    const float RecoverySeconds = 15;

    readonly World world;
    readonly Recovery recovery;
    readonly Node strip;
    readonly Text text;

    public SaveNotice(World world, Recovery recovery)
    {
        (this.world, this.recovery) = (world, recovery);
        strip = world.Canvas.AddChild("SaveNotice", 0, 700, 1020, 170);
        strip.Add(new Image(Resources.Sprite("Sprites/ui/rounded")) { Color = Color.Hex(0xc22f45) });
        text = strip.AddChild("Text", 0, 0, 950, 140).Add(new Text { FontSize = 40, Outline = Color.Hex(0x10132b) });
        Refresh();
    }

    string? Message =>
        world.Store.Fault is not null ? "Your progress cannot be saved. Is the disk full? The game keeps trying."
        : Time.RealSeconds > RecoverySeconds ? null
        : recovery switch
        {
            Recovery.RestoredBackup => "Your save was damaged. The backup from the last start has been restored.",
            Recovery.StartedAnew => "Your save was damaged and has been set aside. There is no backup, so the game starts anew.",
            _ => null,
        };

    /// <summary>After each frame, once its writes have been tried.</summary>
    public void Refresh()
    {
        var message = Message;
        strip.SetActive(message is not null);
        if (message is null)
            return;
        text.Value = message;
        strip.MoveToFront();
    }
}
