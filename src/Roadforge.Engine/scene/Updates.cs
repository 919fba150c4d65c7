/*
 * Admitted components wait in one list until StartNewcomers starts them and enlists them for each
 * phase in which they are not idle. World.RunFrame then runs the step phase once per clock step,
 * and the two frame phases once. A component's ListedIn bits mirror the lists that hold it, so
 * list and bit must change together.
 */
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
        // Starting a component may admit others; reading Count afresh lets this same pass reach
        // them, where a foreach would throw.
        for (var i = 0; i < newcomers.Count; i++)
        {
            var component = newcomers[i];
            // A sleeper is dropped unstarted by the clear below, and needs admitting again.
            if (!component.IsAwake)
                continue;
            component.StartIfDue();
            Enlist(stepping, Phase.Step, component);
            Enlist(framing, Phase.Frame, component);
            Enlist(lateFraming, Phase.LateFrame, component);
        }
        newcomers.Clear();
    }

    public void Step() => Call<StepHook>(stepping, Phase.Step);

    public void Frame() => Call<FrameHook>(framing, Phase.Frame);

    public void LateFrame() => Call<LateFrameHook>(lateFraming, Phase.LateFrame);

    static void Enlist(List<Component> list, Phase phase, Component component)
    {
        // Prevents double calls: with ListedIn 1 and IdleIn 4, only Frame (2) gets past.
        if (((component.ListedIn | component.IdleIn) & phase) != 0)
            return;
        component.ListedIn |= phase;
        list.Add(component);
    }

    // The hook is a type rather than a delegate, so that each phase's loop calls its hook directly.
    void Call<THook>(List<Component> list, Phase phase) where THook : struct, IHook
    {
        StartNewcomers();
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsAwake)
                default(THook).Call(component);
            // Asked again, because the hook itself may have changed either answer.
            if (component.IsAwake && (component.IdleIn & phase) == 0)
            {
                // Survivors close up in order: if B of A, B, C sleeps, C moves to index 1 and one
                // tail entry is cut.
                if (kept != i)
                    list[kept] = component;
                kept++;
            }
            else
            {
                component.ListedIn &= ~phase;
            }
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    interface IHook
    {
        void Call(Component component);
    }

    readonly struct StepHook : IHook
    {
        public void Call(Component component) => component.Step();
    }

    readonly struct FrameHook : IHook
    {
        public void Call(Component component) => component.Frame();
    }

    readonly struct LateFrameHook : IHook
    {
        public void Call(Component component) => component.LateFrame();
    }
}
