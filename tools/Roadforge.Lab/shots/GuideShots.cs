/*
 * Plays the tutorial through a Pupil, snapping each instruction before following it; the loop ends
 * only when Pupil.IsDone turns true.
 */
namespace Roadforge.Lab;

public sealed class GuideShots : ShotSet
{
    protected override void Take()
    {
        var game = Launch(Pupil.WithTutorial(new() { UsesLocalAdverts = true }));
        var pupil = new Pupil(game);
        while (!Pupil.IsDone)
        {
            pupil.AwaitInstruction();
            game.Wait(0.8f);
            Snap($"guide_{Pupil.Step:D2}");
            game.Wait(1.5f);
            pupil.Follow();
            pupil.AwaitNextStep();
        }
    }
}
