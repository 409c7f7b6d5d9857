using System.Numerics;
using System.Runtime.InteropServices;

namespace Makeover.Desktop.Window;

/// <summary>
/// The left button's presses and releases on X11, straight from the X server. The window library owns
/// the window's own button events, so this listens on a second connection to XInput 2's raw button events,
/// which any number of clients may take. They carry no place, so the pointer is asked where it is as
/// they are read (the window library may not have seen the move that came just before them yet).
/// Touch screens come as the same button events.
/// </summary>
internal sealed unsafe class X11PointerButtons : IPointerButtons
{
    private const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1;
    private const int LeftButton = 1;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly byte _leftPhysical;
    private readonly delegate* unmanaged<IntPtr, int> _pending;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int> _nextEvent;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int> _getEventData;
    private readonly delegate* unmanaged<IntPtr, IntPtr, void> _freeEventData;
    private readonly delegate* unmanaged<IntPtr, int> _closeDisplay;
    private readonly delegate* unmanaged<IntPtr, IntPtr, IntPtr*, IntPtr*, int*, int*, int*, int*, uint*, int> _queryPointer;
    private readonly IntPtr _event = Marshal.AllocHGlobal(192); // sizeof(XEvent) on 64-bit systems
    private static bool s_failed;

    private readonly IntPtr _root;

    private X11PointerButtons(IntPtr display, int opcode, byte leftPhysical, IntPtr x11)
    {
        _display = display;
        _root = ((delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XDefaultRootWindow"))(display);
        _opcode = opcode;
        _leftPhysical = leftPhysical;
        _pending = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XPending");
        _nextEvent = (delegate* unmanaged<IntPtr, IntPtr, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        _getEventData = (delegate* unmanaged<IntPtr, IntPtr, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        _freeEventData = (delegate* unmanaged<IntPtr, IntPtr, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        _closeDisplay = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        _queryPointer = (delegate* unmanaged<IntPtr, IntPtr, IntPtr*, IntPtr*, int*, int*, int*, int*, uint*, int>)
            NativeLibrary.GetExport(x11, "XQueryPointer");
    }

    /// <summary>The listener, or null off X11 or where the server has no XInput 2.</summary>
    public static X11PointerButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXi.so.6", out var xi)) return null;
        try
        {
            var display = DisplayCheck.TakeConnection();
            if (display == IntPtr.Zero) display = ((delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay"))(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (Listen(display, x11, xi) is { } opcode)
                return new X11PointerButtons(display, opcode, LeftPhysicalButton(display, x11), x11);
            ((delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Selects the raw button events of the master pointers on the root window; the XInput opcode, or null.</summary>
    private static int? Listen(IntPtr display, IntPtr x11, IntPtr xi)
    {
        var queryExtension = (delegate* unmanaged<IntPtr, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var root = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var sync = (delegate* unmanaged<IntPtr, int, int>)NativeLibrary.GetExport(x11, "XSync");
        var setErrorHandler = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var queryVersion = (delegate* unmanaged<IntPtr, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        var selectEvents = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");

        int opcode, firstEvent, firstError;
        var name = "XInputExtension\0"u8;
        fixed (byte* n = name)
            if (queryExtension(display, n, &opcode, &firstEvent, &firstError) == 0) return null;
        // Raw events of master devices came with XInput 2.1.
        int major = 2, minor = 2;
        if (queryVersion(display, &major, &minor) != 0 || major < 2 || (major == 2 && minor < 1)) return null;

        // struct XIEventMask { int deviceid; int mask_len; unsigned char *mask; }
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        long* mask = stackalloc long[2];
        *(int*)mask = AllMasterDevices;
        *((int*)mask + 1) = 4;
        mask[1] = (long)bits;

        // Xlib's own handler ends the process on any error, so ours stands in while the server answers.
        s_failed = false;
        var previous = setErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, IntPtr, int>)&OnError);
        selectEvents(display, root(display), (IntPtr)mask, 1);
        sync(display, 0);
        setErrorHandler(previous);
        return s_failed ? null : opcode;
    }

    [UnmanagedCallersOnly]
    private static int OnError(IntPtr display, IntPtr error)
    {
        s_failed = true;
        return 0;
    }

    /// <summary>Raw events name the physical button; a left-handed mapping puts the game's button elsewhere.</summary>
    private static byte LeftPhysicalButton(IntPtr display, IntPtr x11)
    {
        var getMapping = (delegate* unmanaged<IntPtr, byte*, int, int>)NativeLibrary.GetExport(x11, "XGetPointerMapping");
        byte* map = stackalloc byte[32];
        int count = getMapping(display, map, 32);
        for (int i = 0; i < count; i++)
            if (map[i] == LeftButton) return (byte)(i + 1);
        return LeftButton;
    }

    /// <inheritdoc/>
    public void Read(List<bool> transitions, ref Vector2 pointer)
    {
        // Asking the X server where the pointer is waits for its answer, so it is asked only in a frame with a press or release.
        bool? over = null;
        while (_pending(_display) > 0)
        {
            _nextEvent(_display, _event);
            // XGenericEventCookie: int type; ulong serial; Bool send_event; Display*; int extension; int evtype; uint cookie; void* data.
            byte* e = (byte*)_event;
            if (*(int*)e != GenericEvent || *(int*)(e + 32) != _opcode) continue;
            if (_getEventData(_display, _event) == 0) continue;
            int type = *(int*)(e + 36);
            // XIRawEvent: ... int evtype; ulong time; int deviceid; int sourceid; int detail; ...
            byte* raw = *(byte**)(e + 48);
            int button = *(int*)(raw + 56);
            if (button == _leftPhysical)
            {
                over ??= PointerOver(ref pointer);
                // The server reports presses anywhere on the screen; a release always ends the game's press.
                if (type == RawButtonRelease || (type == RawButtonPress && over.Value)) transitions.Add(type == RawButtonPress);
            }
            _freeEventData(_display, _event);
        }
    }

    /// <summary>Takes the pointer's place from the X server; true when it is over the window.</summary>
    private bool PointerOver(ref Vector2 pointer)
    {
        IntPtr root, child;
        int rootX, rootY, x, y;
        uint buttons;
        // Raylib gives no X window to ask about, so the pointer is taken on the screen and moved by the window's place.
        if (_queryPointer(_display, _root, &root, &child, &rootX, &rootY, &x, &y, &buttons) == 0) return false;
        pointer = new Vector2(rootX, rootY) - Raylib_cs.Raylib.GetWindowPosition();
        return pointer.X >= 0 && pointer.Y >= 0 && pointer.X < Raylib_cs.Raylib.GetScreenWidth() && pointer.Y < Raylib_cs.Raylib.GetScreenHeight();
    }

    public void Dispose()
    {
        _closeDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }
}
