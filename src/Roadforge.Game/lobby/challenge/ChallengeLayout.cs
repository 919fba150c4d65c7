/*
 * Builds the lobby's challenge button and the window that offers to skip its cool-down, both under
 * the lobby node passed in. The nodes go back in tuples, from which LobbyLayout sets QZ_Main's
 * members, and QZ_Main picks by ChallengeStage which texts show. The node names that are text keys
 * matter to that code too, since it reads the key back from the name.
 */
namespace Roadforge.Game;

public static class ChallengeLayout
{
    public static (ChallengeButton Button, Text Locked, Node Runs, Text RunsLeft, Text CoolTime) BuildButton(
        Node lobby, float x, float y)
    {
        const float TextX = 48;
        const float TextWidth = 228;
        const float SecondLine = -20;
        var button = lobby.AddButton("ChallengeGame_Btn", Art.Button(ButtonStyle.Grey), x, y, 360, 146);
        button.Add(new QZ_Scale_Anim { startScale = 1, endScale = 1.04f, animTime = 0.5f });
        var swords = button.AddIcon("challenge", -120, Kit.FaceY, 88).Node;
        button.AddLabel("txt_main_challenge", TextX, 30, TextWidth, 52, 42);

        var locked = button.AddText("txt_main_challenge_locked", TextX, SecondLine, TextWidth, 40, 28);
        var padlock = locked.Node.AddIcon("lock", 0, 0, 60).Node;
        // The padlock is a child of the locked text, so it shows and hides with it, but it is laid
        // over the swords.
        padlock.Position = swords.Position + new Vector2(22, -24);
        // Both texts below lie in the same place, and QZ_Main shows one of them at a time.
        var runs = button.AddChild("Runs", TextX, SecondLine);
        var runsLeft = runs.AddText("txt_main_challenge_runs", 0, 0, TextWidth, 40, 30);
        var usedUp = runs.AddText("UsedUp", 0, 0, TextWidth, 40, 30).Tinted(Theme.Red);

        // One countdown on a tab above the button says enough; the short one stays hidden.
        var coolTime = button.AddText("txt_main_challenge_cool", 76, 84, 216, 38, 28).Tinted(Theme.Gold);
        coolTime.Node.AddImage(Art.Ui("pill"), 0, 0, 248, 46).Node.DrawsBehindParent = true;
        var countdown = swords.AddText("Countdown", 0, -36, 100, 34, 28);
        countdown.Node.Hide();
        return (new(button, countdown, usedUp), locked, runs, runsLeft, coolTime);
    }

    public static (Node Node, OfferWindow Offer, Text Time) BuildWindow(Node lobby)
    {
        var screen = lobby.AddScreen("RecoverChallengeCool_UI");
        var offer = OfferWindow.Add(screen, "txt_challenge_title", "challenge", Theme.Violet, 880);
        offer.Picture.AddIcon("clock", 120, -80, 140);
        return (screen, offer, offer.Panel.AddInset(0, -130, 768, 150).AddText("txt_challenge_wait", 0, 0, 720, 126, 42));
    }
}
