using System.Reflection;
using System.Runtime.InteropServices;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// The two things the backend asks SDL directly, past MonoGame: which video driver it chose (to tell a
/// real window from SDL's fallback to drawing offscreen) and the address of glFinish (MonoGame has no
/// way to wait until the GPU has drawn everything). MonoGame has already loaded SDL, so this finds the
/// same library; on a machine where that fails both answers are simply unknown.
/// </summary>
internal static class SdlNative
{
    private static readonly string[] Names = { "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib", "libSDL2.so" };
    private static IntPtr _library;
    private static bool _tried;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetDriverFn();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddressFn([MarshalAs(UnmanagedType.LPStr)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    internal delegate void GlFinishFn();

    private static IntPtr Library
    {
        get
        {
            if (_tried) return _library;
            _tried = true;
            foreach (var name in Names)
                if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out _library)) break;
            return _library;
        }
    }

    private static T Export<T>(string name) where T : Delegate =>
        Library != IntPtr.Zero && NativeLibrary.TryGetExport(Library, name, out var p) ? Marshal.GetDelegateForFunctionPointer<T>(p) : null;

    /// <summary>The video driver SDL is using ("x11", "wayland", "offscreen", ...), or null when unknown.</summary>
    public static string CurrentVideoDriver()
    {
        var fn = Export<GetDriverFn>("SDL_GetCurrentVideoDriver");
        var p = fn?.Invoke() ?? IntPtr.Zero;
        return p == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(p);
    }

    /// <summary>glFinish of the current GL context; null when it cannot be found.</summary>
    public static GlFinishFn GlFinish()
    {
        var get = Export<GetProcAddressFn>("SDL_GL_GetProcAddress");
        var p = get?.Invoke("glFinish") ?? IntPtr.Zero;
        return p == IntPtr.Zero ? null : Marshal.GetDelegateForFunctionPointer<GlFinishFn>(p);
    }
}
