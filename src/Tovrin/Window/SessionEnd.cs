using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tovrin.Window;

/// <summary>
/// Quits in order when Windows logs off or shuts down. Windows may end the process as soon as the window has answered
/// the end of the session, so the game is shut down and saved before the answer, not on the next turn of the loop.
/// The message is sent straight to the window's procedure, past the library's queue, so the procedure is wrapped.
/// </summary>
internal static unsafe partial class SessionEnd
{
    private const int WindowProcedure = -4;
    private const uint EndSession = 0x0016;

    private static IntPtr libraryProcedure;
    private static Action? quitNow;

    public static void Watch(GameWindow window, Action quit)
    {
        if (!OperatingSystem.IsWindows() || window.SystemHandle is not (var handle and not 0))
            return;
        quitNow = quit;
        delegate* unmanaged[Stdcall]<IntPtr, uint, UIntPtr, IntPtr, IntPtr> ours = &OnMessage;
        libraryProcedure = SetWindowLongPtrW(handle, WindowProcedure, (IntPtr)ours);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static IntPtr OnMessage(IntPtr window, uint message, UIntPtr ending, IntPtr reason)
    {
        // A zero first parameter means that another program has cancelled the end of the session.
        if (message == EndSession && ending != 0)
            quitNow?.Invoke();
        return CallWindowProcW(libraryProcedure, window, message, ending, reason);
    }

    [LibraryImport("user32.dll")]
    private static partial IntPtr SetWindowLongPtrW(IntPtr window, int index, IntPtr value);

    [LibraryImport("user32.dll")]
    private static partial IntPtr CallWindowProcW(IntPtr procedure, IntPtr window, uint message, UIntPtr first, IntPtr second);
}
