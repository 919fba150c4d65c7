/*
 * Tests the desktop program's services around the game: frame pacing, the native heap, web
 * addresses, the logs and the system language. The tests share no state. Pacing and the timing of
 * the heap's return run on a fake clock that the test moves by hand. The other heap tests read
 * /proc of their own process, and the log tests write to a data folder of their own.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Roadforge.Desktop;

namespace Roadforge.Tests;

public sealed class HostServiceTests
{
    [Theory]
    [InlineData(144)]
    [InlineData(60)]
    [InlineData(59.94)]
    [InlineData(17)]
    public void Sixty_frames_run_in_a_second_at_any_rate_of_drawing(double picturesPerSecond)
    {
        // Each turn costs the drawing time and then whatever wait the pacer asks for, both added
        // to the fake clock. At 17 pictures a second a turn must yield three or four frames on
        // average, as 60 / 17 is about 3.5.
        var clock = new FakeTimeProvider();
        var (pacer, end, frames) = (new FramePacer(clock), clock.GetUtcNow().AddSeconds(10), 0);
        while (clock.GetUtcNow() < end)
        {
            frames += pacer.TakeFrames();
            clock.Advance(TimeSpan.FromSeconds(1 / picturesPerSecond));
            clock.Advance(pacer.Wait);
        }
        Assert.InRange(frames, 596, 601);

        // After a minute's standstill the 3600 missed frames must not be made up: two calls
        // together give 5 at most.
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.InRange(pacer.TakeFrames() + pacer.TakeFrames(), 1, 5);
    }

    [Fact]
    public void The_native_heap_is_handed_back_only_in_time_to_spare_and_not_more_often_than_it_fills()
    {
        var (clock, times) = (new FakeTimeProvider(), 0);
        var givingBack = new SpareTimeGiveBack(clock, () => times++);
        var (room, every, tick) = (SpareTimeGiveBack.Room, SpareTimeGiveBack.Every, TimeSpan.FromTicks(1));

        // Refused at once, because the interval already counts from the construction.
        Assert.False(givingBack.Spend(TimeSpan.FromSeconds(1)));
        clock.Advance(every);
        // One tick short of the room is refused. The refusal does not restart the interval, so the
        // full room is granted with no further wait.
        Assert.False(givingBack.Spend(room - tick));
        Assert.False(givingBack.Spend(TimeSpan.Zero));
        Assert.True(givingBack.Spend(room));
        Assert.False(givingBack.Spend(TimeSpan.FromSeconds(1)));
        // After a grant the interval starts anew, and one tick less than it is still too early.
        clock.Advance(every - tick);
        Assert.False(givingBack.Spend(room));
        clock.Advance(tick);
        Assert.True(givingBack.Spend(room));
        Assert.Equal(2, times);
    }

    [Fact]
    public void Handing_the_native_heap_back_lets_the_system_have_the_pages_that_it_held_free()
    {
        const int Blocks = 512, BlockBytes = 64 << 10;
        var blocks = new nint[Blocks];
        // Together the blocks make 32 MiB. A byte is written to each page because an untouched
        // page would not count as resident.
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(BlockBytes);
            for (var offset = 0; offset < BlockBytes; offset += Environment.SystemPageSize)
                Marshal.WriteByte(blocks[i], offset, 1);
        }
        // Kept, so that what is freed below lies inside the heap, which freeing alone would not give back.
        var fence = Marshal.AllocHGlobal(BlockBytes);
        foreach (var block in blocks)
            Marshal.FreeHGlobal(block);

        // Measured after the blocks are freed, so that the fall is put down to GiveBack and not to
        // the freeing.
        var held = ResidentBytes();
        Assert.True(NativeHeap.GiveBack());
        var given = held - ResidentBytes();
        Marshal.FreeHGlobal(fence);
        // Half of the 32 MiB is enough, which leaves room for what else the process takes up
        // meanwhile.
        Assert.InRange(given, Blocks * BlockBytes / 2, long.MaxValue);

        static long ResidentBytes() => long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
    }

    [Fact]
    public void A_large_block_made_after_a_larger_one_was_freed_still_has_a_mapping_of_its_own()
    {
        const int Freed = 16 << 20, Made = 4 << 20;
        // Must come before the blocks below, as freeing the 16 MiB one is what would raise the
        // limit.
        Assert.True(NativeHeap.MapLargeBlocksApart());
        // Left to itself, the C library would now make blocks of up to this size inside its heap.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(Freed));
        var block = Marshal.AllocHGlobal(Made);
        try
        {
            // As the textures' storage is looked for: among the private mappings of no file.
            var holding = File.ReadAllLines("/proc/self/maps")
                .Select(line => TextureStorage.MappingOf(Encoding.ASCII.GetBytes(line)))
                .SingleOrDefault(mapping => mapping?.Start <= block && block < mapping?.End);
            Assert.NotNull(holding);
            // The 64 KiB on top allow for the allocator's header and rounding to pages.
            Assert.InRange(holding.Value.End - holding.Value.Start, Made, Made + (1 << 16));
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }

    [Theory]
    [InlineData("https://example.org/a b?c=1", "https://example.org/a%20b?c=1")]
    [InlineData("HTTP://example.org", "http://example.org/")]
    [InlineData("", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/env", null)]
    [InlineData("javascript:alert(1)", null)]
    public void Only_web_addresses_are_opened(string address, string? opened) =>
        Assert.Equal(opened, DesktopDevice.WebAddress(address));

    [Fact]
    public void Event_logs_are_capped_json_lines_without_the_attribution_key()
    {
        using var data = new DataFolder();
        using (var directory = new DataDirectory(data.Path))
        using (var logs = new LogFiles(directory, bytesPerFile: 1000))
        {
            logs.Start("secret key", "app 7");
            logs.SendEvent("level", "name", "\"{a}\"\n");
            for (var i = 0; i < 200; i++)
                logs.LogEvent("tick", "number", i);
        }

        Assert.Equal(
            ["app 7", "\"{a}\"\n"],
            File.ReadLines(data["attribution.jsonl"]).Select(line => (string?)JsonNode.Parse(line)!["value"]));
        Assert.DoesNotContain("secret", data.Read("attribution.jsonl"));
        var analytics = Directory.GetFiles(data.Path, "analytics*").Order().SelectMany(File.ReadLines).ToList();
        // 200 events in 2300 characters would leave under 12 for each, so the bound holds only if
        // old ones are dropped. Ordering by name must put the newest file last for the check of
        // the last event.
        Assert.InRange(analytics.Sum(line => line.Length), 900, 2300);
        Assert.Equal(199, (int?)JsonNode.Parse(analytics[^1])!["value"]);
    }

    /// <summary>
    /// LC_ALL goes before LC_MESSAGES and that before LANG, and an empty variable counts as unset.
    /// Encoding and modifier are cut off, so sr_RS.UTF-8@latin gives sr-RS; C, POSIX and unreadable
    /// names give the empty name of the invariant culture.
    /// </summary>
    [Theory]
    [InlineData("zh_TW.UTF-8", "en_US.UTF-8", "en_US.UTF-8", "zh-TW")]
    [InlineData(null, "es_MX", "en_US.UTF-8", "es-MX")]
    [InlineData("", null, "zh_CN.GB18030", "zh-CN")]
    [InlineData(null, null, "sr_RS.UTF-8@latin", "sr-RS")]
    [InlineData(null, null, "C.UTF-8", "")]
    [InlineData("POSIX", null, "en_US", "")]
    [InlineData(null, null, null, "")]
    [InlineData(null, null, "not a locale!", "")]
    public void The_system_language_is_that_of_the_locale_for_messages(string? all, string? messages, string? lang, string name)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(name, DesktopDevice.LanguageOfLocale(variable => variables[variable]).Name);
    }

    [Fact]
    public void The_game_log_goes_on_in_its_last_file_then_in_numbered_ones_keeping_the_last_two_and_whole_lines()
    {
        using var data = new DataFolder();
        using var directory = new DataDirectory(data.Path);
        var lines = 0;
        // Each run opens the log anew, as a new start of the program would, while the line count
        // goes on.
        void Run(int count)
        {
            using var logs = new LogFiles(directory, bytesPerFile: 300);
            for (var i = 0; i < count; i++)
                logs.Info($"line {lines++} {new string('x', 40)}");
        }

        // A line takes 77 or 78 bytes, so four fill a file.
        Run(3);
        Run(1);
        Assert.Equal(["game.log"], Names());
        Run(20);
        Assert.Equal(["game_004.log", "game_005.log"], Names());

        var kept = Names().SelectMany(name => File.ReadLines(data[name])).ToList();
        Assert.All(kept, line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} INFO line \d+ x{40}$", line));
        Assert.Equal(Enumerable.Range(lines - kept.Count, kept.Count).Select(line => $"line {line}"),
            kept.Select(line => string.Join(' ', line.Split(' ')[3..5])));
        Assert.Equal(8, kept.Count);

        using (var logs = new LogFiles(directory))
            logs.Error("failed", new InvalidOperationException("inner"));
        Assert.EndsWith(" EROR failed\nSystem.InvalidOperationException: inner\n", data.Read("game_005.log"));

        string[] Names() => Directory.GetFiles(data.Path, "game*.log").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
    }

    [FullDiskFact]
    public void A_full_disk_leaves_lines_out_and_the_log_goes_on_once_a_file_can_be_written()
    {
        using var data = new DataFolder();
        // The device opens like a file and fails on writing, so the lost line must not surface as
        // an exception, even on disposal.
        File.CreateSymbolicLink(data["game.log"], FullDiskFactAttribute.Full);
        using var directory = new DataDirectory(data.Path);
        using (var logs = new LogFiles(directory))
            logs.Info("left out at the end");

        // The next numbers are folders, which cannot be opened as files.
        var taken = Enumerable.Range(1, 3).Select(number => Directory.CreateDirectory(data[$"game_00{number}.log"])).ToList();
        var rolling = new LogFiles(directory, bytesPerFile: 300);
        for (var i = 0; i < 8; i++)
            rolling.Info($"left out {i} {new string('x', 40)}");
        // With the folders gone their numbers can be used again, and the next line goes to 001.
        taken.ForEach(folder => folder.Delete());
        for (var i = 0; i < 3; i++)
            rolling.Info($"written {i}");
        rolling.Dispose();

        // The first 29 characters are the time stamp, 23, and the level with its spaces, 6.
        Assert.Equal(["written 0", "written 1", "written 2"], File.ReadLines(data["game_001.log"]).Select(line => line[29..]));
    }
}

/// <summary>A test that needs a device on which every write fails for want of room.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public const string Full = "/dev/full";

    public FullDiskFactAttribute()
    {
        // Setting Skip makes xUnit report the test as skipped instead of running it.
        if (!File.Exists(Full))
            Skip = $"There is no {Full} here.";
    }
}
