/*
 * Plays a range of seeds one after another and passes only if none of them gives a finding. Play
 * launches one seed's game and lets the monkey act in stretches that each end in a rescue; an
 * exception thrown on the way becomes that seed's finding and ends it. One Reach is handed to
 * every seed, so the summary's counts are totals over the run.
 */
using System.Diagnostics;

namespace Roadforge.Lab;

/// <param name="Trail">The moves that led up to it.</param>
public sealed record SoakFinding(int Seed, long Frame, string Kind, string Message, string[] Trail);

/// <summary>The soak test: a monkey plays, a watchman checks every frame, and a rescuer looks for the way back.</summary>
public static class Soak
{
    const int FramesPerMinute = 60 * Time.FramesPerSecond;

    public static int Run(int firstSeed, int seeds, int minutes)
    {
        var (reach, watch) = (new Reach(), Stopwatch.StartNew());
        List<SoakFinding> findings = [];
        foreach (var seed in Enumerable.Range(firstSeed, seeds))
        {
            var finding = Play(seed, minutes, reach);
            Console.WriteLine($"seed {seed}: {finding?.Kind ?? "nothing found"} ({watch.Elapsed.TotalSeconds:F0} s)");
            if (finding is null)
                continue;
            findings.Add(finding);
            foreach (var line in finding.Trail.Append($"frame {finding.Frame}: {finding.Message}"))
                Console.WriteLine("    " + line);
            Console.WriteLine($"    Replay it with: ./lab monkey --seed {seed} --minutes {minutes}");
        }
        return Verdict.Print(new
        {
            firstSeed,
            seeds,
            minutes,
            seconds = (int)watch.Elapsed.TotalSeconds,
            actions = reach.Actions,
            screens = reach.Screens.Count,
            buttons = reach.Buttons.Count,
            restarts = reach.Restarts,
            rescues = reach.Rescues,
            rewards = reach.Rewards,
            advertsPaid = reach.AdvertsPaid,
            rewardsCutOffByKills = reach.RewardsCutOffByKills,
            findings = findings.Select(found => new { seed = found.Seed, kind = found.Kind, frame = found.Frame }),
        }, findings.Count == 0);
    }

    /// <summary>Plays one seed up to its first finding. It ends with a rescue and an orderly quit, after the minutes.</summary>
    public static SoakFinding? Play(int seed, int minutes, Reach reach)
    {
        // The launch, the monkey and the rescuer draw from this one generator in turn, so an added
        // or reordered draw changes the rest of what a seed plays.
        var random = new Random(seed);
        var game = StartingPoint.Launch(seed, random);
        var watchman = new Watchman(game, reach);
        var monkey = new Monkey(game, watchman, random);
        var end = (long)minutes * FramesPerMinute;
        try
        {
            while (watchman.Frames < end)
            {
                // A stretch lasts from one to just under seven minutes of frames, cut at the end,
                // so that the last stretch gets its rescue too.
                var rescueAt = Math.Min(end, watchman.Frames + random.Next(FramesPerMinute, 7 * FramesPerMinute));
                while (watchman.Frames < rescueAt)
                    monkey.Act();
                monkey.Note("rescue");
                new Rescuer(game, random).StartLevel();
                reach.Rescues++;
            }
            // Besides quitting, this adds the last launch's rewards and paid adverts to reach.
            watchman.Restart(default, killed: false);
            return null;
        }
        catch (Exception failure)
        {
            // A Finding keeps its own kind and message, while any other exception is told in full,
            // stack trace included.
            var (kind, message) = failure is Finding found ? (found.Kind, found.Message) : (FindingKind.Exception, $"{failure}");
            return new(seed, watchman.Frames, $"{kind}", message, [.. monkey.Trail]);
        }
    }
}
