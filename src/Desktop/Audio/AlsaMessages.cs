using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop.Audio;

/// <summary>
/// Linux's sound library prints every card it fails to find to standard error; while the sound card is
/// looked for, its messages are dropped so that a machine without one shows just the game's warning.
/// </summary>
internal static class AlsaMessages
{
    private static IntPtr _setHandler;

    /// <summary>Drops the library's messages until <see cref="Restore"/>; does nothing where it is not installed.</summary>
    public static unsafe void Silence()
    {
        if (!Find()) return;
        ((delegate* unmanaged[Cdecl]<IntPtr, int>)_setHandler)((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Ignore);
    }

    /// <summary>Gives the library back its own reporting.</summary>
    public static unsafe void Restore()
    {
        if (_setHandler != IntPtr.Zero) ((delegate* unmanaged[Cdecl]<IntPtr, int>)_setHandler)(IntPtr.Zero);
    }

    private static bool Find()
    {
        if (_setHandler != IntPtr.Zero) return true;
        // The library stays loaded, so the handler stays in place for the sound card's own loading of it.
        return OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out IntPtr library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out _setHandler);
    }

    // The library's handler takes a format and variable arguments; the fixed ones are all this needs.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
