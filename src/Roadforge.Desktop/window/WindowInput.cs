/*
 * Turns the mouse and focus events that SDL reports into calls on a pointer. The constructor
 * registers a static callback with SDL and passes a handle to this object as its state; the
 * callback finds the object through that handle and lets it sort the event by kind. Positions are
 * converted to canvas units on the way. Dispose must run to end this, since SDL keeps the callback
 * until it is taken off.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>
/// Queues the mouse's events for a pointer as SDL receives them. Asking for the mouse's state once a frame would miss
/// every click that begins and ends between two frames.
/// </summary>
sealed unsafe class WindowInput : IDisposable
{
    const byte LeftButton = 1;
    const byte FocusLost = 13;

    readonly nint window;
    /// <summary>
    /// Asked anew at each event, so that input goes to whichever pointer is current then.
    /// </summary>
    readonly Func<Pointer> pointer;
    readonly GCHandle<WindowInput> handle;

    public WindowInput(nint window, Func<Pointer> pointer)
    {
        (this.window, this.pointer, handle) = (window, pointer, new(this));
        Sdl.SDL_AddEventWatch(Watcher, GCHandle<WindowInput>.ToIntPtr(handle));
    }

    static delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> Watcher => &Watch;

    public void Dispose()
    {
        // The watch goes before the handle: an event that came in between would otherwise reach
        // Watch with a freed handle.
        Sdl.SDL_DelEventWatch(Watcher, GCHandle<WindowInput>.ToIntPtr(handle));
        handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Watch(nint state, SdlEvent* received)
    {
        GCHandle<WindowInput>.FromIntPtr(state).Target.Handle(*received);
        // SDL ignores what an event watch returns.
        return 0;
    }

    void Handle(in SdlEvent received)
    {
        switch (received)
        {
            case { Kind: SdlEventKind.MouseMove }:
                pointer().Move(OnCanvas(received));
                break;
            case { Kind: SdlEventKind.MouseDown, Button: LeftButton }:
                pointer().Press(OnCanvas(received));
                break;
            case { Kind: SdlEventKind.MouseUp, Button: LeftButton }:
                pointer().Release(OnCanvas(received));
                break;
            case { Kind: SdlEventKind.MouseWheel }:
                pointer().Wheel(received.WheelNotches);
                break;
            case { Kind: SdlEventKind.Window, WindowChange: FocusLost }:
                pointer().Lift();
                break;
        }
    }

    Vector2 OnCanvas(in SdlEvent received)
    {
        Sdl.SDL_GetWindowSize(window, out var width, out var height);
        // Half a unit is added to aim at the middle of the mouse's cell: 0 becomes 0.5. The
        // window's size is read for each event, so a resize counts at once.
        return Letterbox.Within(width, height).ToCanvas(new(received.X + 0.5f, received.Y + 0.5f));
    }
}

enum SdlEventKind : uint
{
    Window = 0x200,
    MouseMove = 0x400,
    MouseDown,
    MouseUp,
    MouseWheel,
}

/// <summary>The fields of an SDL event that are read here. Which of them mean anything depends on the kind.</summary>
[StructLayout(LayoutKind.Explicit)]
readonly struct SdlEvent
{
    [FieldOffset(0)] public readonly SdlEventKind Kind;
    [FieldOffset(12)] public readonly byte WindowChange;
    [FieldOffset(16)] public readonly byte Button;
    /// <summary>
    /// Motion and button events both keep their position here; in a wheel event these bytes mean
    /// something else.
    /// </summary>
    [FieldOffset(20)] public readonly int X;
    [FieldOffset(24)] public readonly int Y;
    [FieldOffset(32)] public readonly float WheelNotches;
}
