/*
 * Tests the kill trial itself, which must notice rewards lost or doubled when the game dies. One
 * test plants a known payment fault, kills a real run and compares the reported totals. The other
 * feeds hand-written log lines to the bookkeeping, so its arithmetic is checked without running a
 * game.
 */
namespace Roadforge.Tests;

public sealed class KillTrialTests(Desk desk) : IClassFixture<Desk>
{
    // Killed after the chain of gold, jewels and gear has been paid, so the plain run is whole.
    [WindowFact]
    public void A_reward_paid_twice_or_never_is_found_by_the_kill_trial_as_doubled_or_lost()
    {
        (string Plant, Totals Lost, Totals Doubled)[] cases =
        [
            ("", default, default),
            ("gold-twice", default, new(900, 0, 0, 0)),
            ("gold-never", new(900, 0, 0, 0), default),
            ("jewels-twice", default, new(0, 20, 0, 0)),
            ("jewels-never", new(0, 20, 0, 0), default),
        ];
        foreach (var (plant, lost, doubled) in cases)
        {
            // The empty plant is the control run, which must report neither loss nor doubling.
            var outcome = new KillTrial(desk, plant).KillIn(KillWindow.Chain, seed: 1, isLate: true);

            Assert.Empty(outcome.Faults);
            // The plant stands on both sides so that a failure names its case.
            Assert.Equal((plant, lost, doubled), (plant, outcome.Lost, outcome.Doubled));
        }
    }

    [Fact]
    public void The_books_of_a_kill_count_what_the_saved_frames_owed_and_leave_out_the_frame_that_was_cut_short()
    {
        string[] lines =
        [
            "10 totals 100 5 0 5 0",
            "10 aims anywhere 500",
            "11 expects prize 0 30 0 0 0",
            "11 totals 100 5 0 5 0",
            "12 owed prize 0 30 0 0 0",
            "12 owed - 40 0 0 0 0",
            "12 granted - 40 0 0 0 0",
            "13 totals 140 5 0 5 0",
            "14 owed - 7 0 0 0 0",
        ];

        // The 40 gold owed in frame 12 is granted there and cancels out, and the 7 owed in frame
        // 14 comes after the last frame. That leaves the prize of 30 jewels.
        var books = KillBooks.Read(lines, lastFrame: 13);

        Assert.Equal(new Totals(0, 30, 0, 0), books.Outstanding);
        Assert.Empty(books.Notes);
        Assert.Equal((new Totals(0, 30, 0, 0), default(Totals)), KillTrial.Compare(default, books.Outstanding));
        // 60 jewels arrived where 30 were due, so 30 are doubled. With nothing arrived, the same
        // 30 are lost.
        Assert.Equal((default(Totals), new Totals(0, 30, 0, 0)), KillTrial.Compare(new(0, 60, 0, 0), books.Outstanding));
    }
}
