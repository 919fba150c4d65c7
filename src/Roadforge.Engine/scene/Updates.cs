namespace Roadforge.Engine;

[Flags]
enum Phase
{
    Step = 1,
    Frame = 2,
    LateFrame = 4,
}

/// <summary>Calls the running components in the order in which they started; hidden and idle ones are not visited.</summary>
sealed class Updates
{
    readonly List<Component> newcomers = [];
    readonly List<Component> stepping = [];
    readonly List<Component> framing = [];
    readonly List<Component> lateFraming = [];

    public void Admit(Component component) => newcomers.Add(component);

    public void StartNewcomers()
    {
        for (var i = 0; i < newcomers.Count; i++)
        {
            var component = newcomers[i];
            if (!component.IsAwake)
                continue;
            component.StartIfDue();
            Enlist(stepping, Phase.Step, component);
            Enlist(framing, Phase.Frame, component);
            Enlist(lateFraming, Phase.LateFrame, component);
        }
        newcomers.Clear();
    }

    public void Step() => Call(stepping, Phase.Step, static component => component.Step());

    public void Frame() => Call(framing, Phase.Frame, static component => component.Frame());

    public void LateFrame() => Call(lateFraming, Phase.LateFrame, static component => component.LateFrame());

    static void Enlist(List<Component> list, Phase phase, Component component)
    {
        if (((component.ListedIn | component.IdleIn) & phase) != 0)
            return;
        component.ListedIn |= phase;
        list.Add(component);
    }

    void Call(List<Component> list, Phase phase, Action<Component> hook)
    {
        StartNewcomers();
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsAwake)
                hook(component);
            if (component.IsAwake && (component.IdleIn & phase) == 0)
                list[kept++] = component;
            else
                component.ListedIn &= ~phase;
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
