using System.Numerics;
using System.Runtime.InteropServices;

namespace Makeover.Desktop.Window;

/// <summary>
/// The left button's presses and releases on Windows, from a mouse hook on the game's own thread:
/// Windows calls it for every mouse message as the window library takes the message from the queue,
/// so a press and a release that come together are both seen, each with its own place. Touch and pen
/// taps come as the same messages. There is one game window per process, so the hook's state is too.
/// </summary>
internal sealed unsafe partial class Win32PointerButtons : IPointerButtons
{
    private const int MouseHook = 7, TakenFromQueue = 0, HitClientArea = 1;
    private const int LeftDown = 0x0201, LeftUp = 0x0202, LeftDoubleClick = 0x0203;

    // struct MOUSEHOOKSTRUCT { POINT pt; HWND hwnd; UINT wHitTestCode; ULONG_PTR dwExtraInfo; }
    [StructLayout(LayoutKind.Sequential)]
    private struct MouseHookInfo
    {
        public int X, Y;
        public IntPtr Window;
        public uint HitTest;
        public UIntPtr ExtraInfo;
    }

    private static readonly List<(bool Down, Vector2 At)> s_heard = new();
    private static IntPtr s_window;
    private readonly IntPtr _hook;

    private Win32PointerButtons(IntPtr hook) => _hook = hook;

    public static Win32PointerButtons? TryOpen()
    {
        if (!OperatingSystem.IsWindows()) return null;
        var hook = SetWindowsHookExW(MouseHook, (IntPtr)(delegate* unmanaged<int, IntPtr, IntPtr, IntPtr>)&OnMouse, IntPtr.Zero, GetCurrentThreadId());
        return hook == IntPtr.Zero ? null : new Win32PointerButtons(hook);
    }

    [UnmanagedCallersOnly]
    private static IntPtr OnMouse(int code, IntPtr message, IntPtr info)
    {
        if (code == TakenFromQueue && s_window != IntPtr.Zero)
        {
            var mouse = (MouseHookInfo*)info;
            int kind = (int)message;
            // A press counts on the game's view; a release ends the game's press wherever it is made.
            bool press = (kind is LeftDown or LeftDoubleClick) && mouse->Window == s_window && mouse->HitTest == HitClientArea;
            if (press || kind == LeftUp)
            {
                var at = new Point { X = mouse->X, Y = mouse->Y };
                ScreenToClient(s_window, &at);
                s_heard.Add((press, new Vector2(at.X, at.Y)));
            }
        }
        return CallNextHookEx(IntPtr.Zero, code, message, info);
    }

    /// <inheritdoc/>
    public void Read(List<bool> transitions, ref Vector2 pointer)
    {
        s_window = (IntPtr)Raylib_cs.Raylib.GetWindowHandle();
        foreach (var (down, at) in s_heard)
        {
            transitions.Add(down);
            pointer = at;
        }
        s_heard.Clear();
    }

    public void Dispose()
    {
        UnhookWindowsHookEx(_hook);
        s_window = IntPtr.Zero;
        s_heard.Clear();
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Point
    {
        public int X, Y;
    }

    [LibraryImport("user32.dll")]
    private static partial IntPtr SetWindowsHookExW(int hookKind, IntPtr procedure, IntPtr module, uint threadId);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool UnhookWindowsHookEx(IntPtr hook);

    [LibraryImport("user32.dll")]
    private static partial IntPtr CallNextHookEx(IntPtr hook, int code, IntPtr message, IntPtr info);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool ScreenToClient(IntPtr window, Point* point);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetCurrentThreadId();
}
