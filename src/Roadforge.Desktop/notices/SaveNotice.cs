using Roadforge.Engine;
using Roadforge.Game;

namespace Roadforge.Desktop;

/// <summary>A strip over the game that tells of a damaged save for a while, and of failing writes as long as they fail.</summary>
sealed class SaveNotice
{
    const float RecoverySeconds = 15;

    readonly World world;
    readonly Recovery recovery;
    readonly Node strip;
    readonly Text text;

    public SaveNotice(World world, Recovery recovery)
    {
        (this.world, this.recovery) = (world, recovery);
        strip = world.Canvas.AddChild("SaveNotice", 0, 872, 1056, 152);
        strip.Add(new Image(Resources.Sprite("Sprites/ui/rounded")) { Color = Color.Hex(0xc22f45) });
        text = strip.AddChild("Text", 0, 0, 990, 130).Add(new Text { FontSize = 40, Outline = Theme.Ink });
        Refresh();
    }

    string? TextKey =>
        world.Store.Fault is not null ? "txt_save_failing"
        : recovery == Recovery.NotNeeded || Time.RealSeconds > RecoverySeconds ? null
        : recovery == Recovery.RestoredBackup ? "txt_save_restored"
        : "txt_save_lost";

    /// <summary>After each frame, once its writes have been tried.</summary>
    public void Refresh()
    {
        var key = TextKey;
        strip.SetActive(key is not null);
        if (key is null)
            return;
        text.Value = QZ_Config.GetTxt(key);
        strip.MoveToFront();
    }
}
