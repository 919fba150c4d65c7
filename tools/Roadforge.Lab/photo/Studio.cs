using System.Globalization;
using Roadforge.Desktop;

namespace Roadforge.Lab;

/// <summary>The shots command: runs the shot sets, saves their pictures and reports what is wrong in them.</summary>
sealed class Studio(string folder, QZ_Config.Lang language, SkiaFonts fonts, Darkroom darkroom)
{
    readonly HashSet<string> names = [];
    int faults;
    int mostDrawCalls;

    /// <param name="only">A part of the class name of the sets to run.</param>
    public static int Run(string folder, QZ_Config.Lang language, string only)
    {
        var sets = typeof(ShotSet).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ShotSet)) && !type.IsAbstract).OrderBy(type => type.Name).ToList();
        var chosen = sets.FindAll(type => type.Name.Contains(only, StringComparison.OrdinalIgnoreCase));
        if (chosen.Count == 0)
            throw new StartException($"No shot set matches. There are: {string.Join(", ", sets.Select(set => set.Name))}");

        using var screen = VirtualScreen.UnlessDisplayed();
        Sdl.StartVideo();
        using var fonts = new SkiaFonts();
        using var darkroom = new Darkroom(fonts);
        var studio = new Studio(Directory.CreateDirectory(folder).FullName, language, fonts, darkroom);
        chosen.ForEach(studio.Take);
        return studio.Conclude();
    }

    public HeadlessGame Launch(GameSetup setup)
    {
        // A system language that the game does not know makes it choose its default.
        setup.Settings.defaultLang = (int)language;
        return new(setup with { Fonts = fonts, SystemLanguage = CultureInfo.InvariantCulture });
    }

    public void Snap(string name, string[] excused)
    {
        darkroom.Save(World.Current, Path.Combine(folder, name + ".png"));
        var drawCalls = darkroom.Renderer.DrawCalls;
        mostDrawCalls = Math.Max(mostDrawCalls, drawCalls);
        Console.WriteLine($"  {name}.png: {darkroom.Renderer.List.Pages.Length} quads in {drawCalls} draw calls");

        if (!names.Add(name))
            Report("another shot has the same name");
        if (drawCalls > Bench.MostDrawCalls)
            Report($"more than {Bench.MostDrawCalls} draw calls");
        foreach (var fault in TextAudit.Run(World.Current).Where(fault => !$"{fault.Node}".Split('/').Intersect(excused).Any()))
            Report($"{fault}");
    }

    void Take(Type set)
    {
        Console.WriteLine(set.Name);
        try
        {
            ((ShotSet)Activator.CreateInstance(set)!).TakeIn(this);
        }
        catch (Exception failure)
        {
            // One broken set must not cost the pictures of the others.
            Report($"{failure}");
        }
    }

    void Report(string fault)
    {
        faults++;
        Console.WriteLine($"    FAULT {fault}");
    }

    int Conclude() => Verdict.Print(new { language = $"{language}", shots = names.Count, mostDrawCalls, faults }, faults == 0);
}
